namespace Playtest.Gallery.Utilities;

/// <summary>A page's own few lines of game code.</summary>
sealed class EachFrame(Action step) : Component
{
    protected override void OnFrame() => step();
}
