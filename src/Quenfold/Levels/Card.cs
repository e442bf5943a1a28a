using Quenfold.Puzzle.Board;

namespace Quenfold.Levels;

/// <summary>A card of the heap. Layer 0 is the lowest; X and Z place its centre, in half cards.</summary>
public sealed record Card(int Layer, int X, int Z, CardHalf Left, CardHalf Right, bool CanReverse)
{
    /// <summary>Whether the two cards share any ground, seen from above.</summary>
    public bool Overlaps(Card other) => Math.Abs((long)X - other.X) <= 1 && Math.Abs((long)Z - other.Z) <= 1;

    public bool Covers(Card other) => Layer > other.Layer && Overlaps(other);
}

/// <summary>Half of a card. Two equal halves complete a zone.</summary>
public sealed record CardHalf(ColorType Color, int Shape)
{
    /// <summary>Shapes are numbered from 1 to this.</summary>
    public const int ShapeCount = 6;

    public override string ToString() => $"{Color} {Shape}";
}
