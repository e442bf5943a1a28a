namespace OM.Tevra.Storage;

/// <summary>The place for whatever a game stores about each of its stages.</summary>
public sealed class StageData : DataEntity<StageData>;
