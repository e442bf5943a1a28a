/*
 * Keeps one bit per layer, 0 to 31; C# wraps larger shifts, so 32 means 0.
 */
namespace Quenfold.Engine.Collision;

/// <summary>A set of collision layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask All = new(~0);

    public static LayerMask Of(int layer) => new(1 << layer);

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
