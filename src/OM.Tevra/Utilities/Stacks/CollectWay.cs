namespace OM.Tevra.Utilities.Stacks;

/// <summary>The direction in which a stack grows.</summary>
public enum CollectWay { up, back, forward, left, right }
