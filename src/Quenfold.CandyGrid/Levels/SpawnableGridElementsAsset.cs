namespace Quenfold.CandyGrid.Levels;

/// <summary>The kind of asset that is set aside for the pieces a level may spawn. It has no settings.</summary>
public sealed class SpawnableGridElementsAsset;
