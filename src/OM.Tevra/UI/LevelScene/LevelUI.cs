using System.Globalization;

namespace OM.Tevra.UI.LevelScene;

public enum LevelUIStage { Success, CurrentLevel, Locked }

/// <summary>One level's button. It holds a label, a button and "StatusHolder" with each stage's marker.</summary>
public sealed class LevelUI : Component
{
    int levelID;
    LevelUIController? controller;
    Label levelText = null!;
    Transform successPanel = null!, currentLevelPanel = null!, lockedPanel = null!;
    Button button = null!;

    /// <summary>May be called once the button has been active.</summary>
    public void Setup(int levelID, LevelUIController controller, LevelUIStage stage)
    {
        this.levelID = levelID;
        this.controller = controller;
        levelText.Text = levelID.ToString(CultureInfo.InvariantCulture);
        successPanel.SetActive(stage == LevelUIStage.Success);
        currentLevelPanel.SetActive(stage == LevelUIStage.CurrentLevel);
        lockedPanel.SetActive(stage == LevelUIStage.Locked);

        button.TakesClicks = Enum.IsDefined(stage)
            ? stage != LevelUIStage.Locked
            : throw new ArgumentOutOfRangeException(nameof(stage), stage, "There is no such stage.");
    }

    protected override void OnCreate()
    {
        levelText = this.GetInChildren<Label>()!;
        button = this.GetInChildren<Button>()!;

        var holder = Transform.Child("StatusHolder");
        successPanel = holder.Child("SuccessPanel");
        currentLevelPanel = holder.Child("CurrentLevelPanel");
        lockedPanel = holder.Child("LockedPanel");

        button.Clicked += () => controller?.OnLevelUIClicked(levelID);
    }
}
