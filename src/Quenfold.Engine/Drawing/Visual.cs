namespace Quenfold.Engine.Drawing;

/// <summary>
/// A component that is drawn: under a canvas in tree order, in the world from back to front by its object's position.
/// </summary>
public abstract class Visual : Component
{
    /// <summary>In the world, a higher order is drawn over a lower one wherever the two stand.</summary>
    public int Order { get; init; }

    /// <summary>The painter is already placed at this object.</summary>
    protected internal abstract void Draw(Painter painter);
}

/// <summary>Has everything below it drawn as one piece, in tree order: a small canvas within the world.</summary>
public class SortGroup : Visual
{
    protected internal override void Draw(Painter painter) { }
}
