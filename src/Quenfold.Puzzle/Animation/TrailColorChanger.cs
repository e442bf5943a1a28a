namespace Quenfold.Puzzle.Animation;

public static class TrailColorChanger
{
    /// <summary>Gives a trail the colour of an object, fading to half towards its end.</summary>
    public static void AddTrailColor(MeshView renderer, Trail trail)
    {
        var color = renderer.Material.Color;
        trail.Colors = new ColorRamp([(0, color), (1, color)], [(0, 1), (1, 0.5f)]);
    }
}
