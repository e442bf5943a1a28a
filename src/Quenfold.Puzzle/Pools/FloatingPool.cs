using OM.Tevra.Pooling;

namespace Quenfold.Puzzle.Pools;

public enum FloatingType { Locked, NoMove, NoMoney, NoMatch }

/// <summary>Hands out the labels that float over the table, in turn.</summary>
public sealed class FloatingPool : PlacingPool<FloatingType, SceneObject>;
