using OM.Tevra.Storage;
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Flow;

namespace Quenfold.Puzzle.Tutorial;

public enum FtueType { OnScrew, OnHole, OnZone }

/// <summary>The tutorial. Level 1 guides two taps with a hand; level 2 adds one more hint.</summary>
public sealed class FtueManager : Component
{
    const string MarkerKey = "ftue";
    const float PulseScale = 0.8f, PulseSeconds = 0.5f;
    const float SecondsToThirdText = 0.5f;

    Step step;
    (Transform At, Vector3 Offset)? pointing;

    enum Step { Idle, FirstCard, SecondCard, FreePlay }

    /// <summary>The two guided cards. A level that names none is not guided.</summary>
    public required Cell? chosen1 { get; init; }

    /// <inheritdoc cref="chosen1"/>
    public required Cell? chosen2 { get; init; }

    public required SceneObject handSprite { get; init; }

    /// <summary>From the card to the hand, on the screen.</summary>
    public Vector3 offset { get; init; }

    public required SceneObject text1 { get; init; }
    public required SceneObject text2 { get; init; }
    public required SceneObject text3 { get; init; }
    public required SceneObject text4 { get; init; }
    public List<Cell> allCells { get; set; } = [];
    public bool handActive { get; private set; }

    public static bool Teaches(int level) => level is 1 or 2;

    public void OpenCellFtue()
    {
        if (chosen1 is null || !Advance(from: Step.Idle))
            return;

        text1.IsActive = true;
        Guide(chosen1);
    }

    public void OpenCellFtue2()
    {
        if (chosen2 is not null && Advance(from: Step.FirstCard))
            Guide(chosen2);
    }

    /// <summary>Ends the guided taps.</summary>
    public void ChangeText1()
    {
        if (!Advance(from: Step.SecondCard))
            return;

        handActive = handSprite.IsActive = text1.IsActive = false;
        text2.IsActive = true;
        DefineNotClickable(allCells, true);
        Tween.After(SecondsToThirdText, () => text3.IsActive = true);
    }

    public void ChangeText2() => text4.IsActive = true;

    /// <param name="value">Whether the cards can be tapped.</param>
    public void DefineNotClickable(List<Cell> notClickable, bool value) =>
        notClickable.ForEach(cell => cell.cellCollider.CanClick = value);

    public IEnumerator<Wait> HandTapAnimation(Transform obje, Vector3 offset)
    {
        handActive = handSprite.IsActive = true;
        pointing = (obje, offset);
        PlaceHand();

        var hand = handSprite.Transform;
        var baseScale = hand.LocalScale;
        while (handActive)
        {
            hand.ScaleTo(baseScale * PulseScale, PulseSeconds);
            yield return Wait.Seconds(PulseSeconds);
            hand.ScaleTo(baseScale, PulseSeconds);
            yield return Wait.Seconds(PulseSeconds);
        }
    }

    public void CloseHand() { }

    protected override void OnFirstFrame()
    {
        var level = PlayerPrefKeys.CurrentLevel;
        if (Teaches(level))
            Preferences.SetInt(MarkerKey, level);
        if (level == 2)
            ChangeText2();
    }

    // A window can change its shape while the hand is pointing.
    protected override void OnAfterFrame() => PlaceHand();

    /// <summary>Each step runs once: a card that has been sent can still be tapped while it shrinks away.</summary>
    bool Advance(Step from)
    {
        if (step != from)
            return false;

        step++;
        return true;
    }

    void Guide(Cell chosen)
    {
        DefineNotClickable(GameplayReferences.Instance!.cellActiviteControl.allCells, false);
        StartRoutine(HandTapAnimation(chosen.Transform, offset));
        chosen.cellCollider.CanClick = true;
    }

    void PlaceHand()
    {
        if (handActive && pointing is var (at, shift))
            handSprite.Transform.Position = Camera.Main!.WorldToScreen(at.Position) + shift;
    }
}
