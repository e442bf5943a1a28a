namespace OM.Tevra.Developer;

// Empty on purpose: places for a developer's experiments.

public sealed class Test : Component;

public sealed class InputShortcut : Component;

public sealed class Refresh;
