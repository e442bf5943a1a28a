namespace OM.Tevra.UI.LevelScene;

/// <summary>What the buttons of a level-select screen report to. A screen derives from it to act on a click.</summary>
public class LevelUIController : Component
{
    public required LevelUI template { get; init; }
    public bool UnlockAll { get; init; }

    /// <summary>What holds the buttons, known from the first frame on.</summary>
    public Transform? content { get; private set; }

    public bool isLoadingScene { get; protected set; }

    public virtual void OnLevelUIClicked(int buttonId) { }

    protected override void OnFirstFrame() => content = template.Transform.Parent;
}
