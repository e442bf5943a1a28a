/*
 * Builds the frame's list of quads by walking the scene and letting each live visual draw into one
 * shared painter. Canvases are drawn in tree order, while world visuals are first gathered into a
 * list and sorted. The painter must be cleared before it is pointed at the screen or a camera,
 * because clearing also takes in the screen size that the projection needs. Without a camera the
 * world is left out, but canvases are still drawn.
 */
using System.Runtime.InteropServices;

namespace Quenfold.Engine.Drawing;

/// <summary>Says what the open scene looks like: backdrop canvases, then the world, then the other canvases.</summary>
public sealed class Composer
{
    readonly Painter painter = new();
    readonly List<Entry> world = [];

    /// <summary>What the screen is cleared to.</summary>
    public Color Background { get; private set; }

    /// <summary>The frame's quads, back to front. They are good until the next call.</summary>
    public ReadOnlySpan<Quad> Compose()
    {
        var camera = Camera.Main;
        Background = camera?.Background ?? Color.Black;
        painter.Clear();
        DrawCanvases(backdrops: true);
        if (camera is not null)
            DrawWorld(camera);
        DrawCanvases(backdrops: false);
        return painter.Quads;
    }

    void DrawCanvases(bool backdrops)
    {
        painter.LookAtScreen();
        foreach (var canvas in Canvas.Shown)
        {
            // Reads as (SortOrder < 0) == backdrops, so each shown canvas is drawn in just one of
            // the two passes.
            if (canvas.SortOrder < 0 == backdrops)
                DrawInTreeOrder(canvas.Transform);
        }
    }

    void DrawWorld(Camera camera)
    {
        painter.LookThrough(camera);
        // Entries are drawn by rising distance along this axis. With the camera looking along +z,
        // objects at z 10 and 5 get -10 and -5, so the farther one is painted first.
        Gather(Stage.Roots, camera.SortAxis ?? -camera.Transform.Forward);
        CollectionsMarshal.AsSpan(world).Sort();
        foreach (var entry in world)
        {
            if (entry.Visual is SortGroup group)
                DrawInTreeOrder(group.Transform);
            else
                Draw(entry.Visual);
        }
        world.Clear();
    }

    void Gather(IReadOnlyList<Transform> transforms, Vector3 sortAxis)
    {
        for (var i = 0; i < transforms.Count; i++)
        {
            var transform = transforms[i];
            if (transform.SceneObject.IsActive && GatherOwn(transform, sortAxis))
                Gather(transform.Children, sortAxis);
        }
    }

    /// <returns>Whether the objects below are to be gathered one by one.</returns>
    bool GatherOwn(Transform transform, Vector3 sortAxis)
    {
        foreach (var component in transform.SceneObject.Components)
        {
            if (component is Visual { IsLive: true } visual)
                world.Add(new Entry(visual, Vector3.Dot(transform.Position, sortAxis), world.Count));
            // Canvases have a pass of their own, and a group draws its subtree as one entry. A
            // group that is not live therefore hides all that is below it.
            if (component is Canvas or SortGroup)
                return false;
        }
        return true;
    }

    void DrawInTreeOrder(Transform transform)
    {
        foreach (var component in transform.SceneObject.Components)
        {
            if (component is Visual { IsLive: true } visual)
                Draw(visual);
        }
        for (var i = 0; i < transform.Children.Count; i++)
        {
            var child = transform.Children[i];
            // A nested canvas is left to DrawCanvases, which would otherwise paint it a second
            // time.
            if (child.SceneObject.IsActive && child.Get<Canvas>() is null)
                DrawInTreeOrder(child);
        }
    }

    void Draw(Visual visual)
    {
        // Sets the visual's own plane before it draws; otherwise its plates would land in the
        // plane of the visual before it.
        painter.Place(visual.Transform.ToWorld);
        Log.Guard(static drawing => drawing.visual.Draw(drawing.painter), (visual, painter));
    }

    readonly record struct Entry(Visual Visual, float Height, int Index) : IComparable<Entry>
    {
        /// <summary>
        /// The sort is not stable, so the gathering index settles ties and keeps equal entries from
        /// swapping between frames.
        /// </summary>
        public int CompareTo(Entry other) =>
            Visual.Order != other.Visual.Order ? Visual.Order.CompareTo(other.Visual.Order)
            : Height != other.Height ? Height.CompareTo(other.Height)
            : Index.CompareTo(other.Index);
    }
}
