namespace Playtest.Gallery;

/// <summary>A page's own few lines of game code. They run once everything else has moved.</summary>
sealed class EachFrame(Action step) : Component
{
    protected override void OnAfterFrame() => step();
}
