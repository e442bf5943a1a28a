using Quenfold.Art;
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Flow;
using Quenfold.Puzzle.Hud;
using Quenfold.Puzzle.Taps;
using Quenfold.Puzzle.Zones;

namespace Playtest.Headless;

public enum Outcome { Playing, Won, Lost }

/// <summary>Plays whichever level is open in a headless run, with nothing but the pointer.</summary>
public class Player(HeadlessRun run)
{
    public GameplayReferences Level =>
        GameplayReferences.Instance ?? throw new InvalidOperationException("No level is open.");

    public InGameUI Hud => UIManager.Instance!.InGameUI;

    /// <summary>By card number, from the level's first frame on.</summary>
    public IReadOnlyList<Cell> Cards => Level.control.allCellsNotClear;

    public IReadOnlyList<ZoneBase> Bases => Level.zoneController.zoneBaseList;

    /// <summary>The bar's two buttons, then those of any open panels.</summary>
    public List<Button> ShownButtons => Hud.Transform.Root.GetAllInChildren<Button>().FindAll(button => button.IsLive);

    public bool CanPlay => GameplayReferences.Instance?.manager.gameState == GameState.OnGame;

    /// <summary>No tile is under way and no zone is changing. A win or loss may still follow.</summary>
    public bool IsAtRest =>
        !Level.control.HasTilesUnderWay && Level.zoneUpdatingList.Count == 0 && !Level.queueManager.isProcessing;

    public Outcome Outcome =>
        !Level.manager.HasEnded ? Outcome.Playing : Hud.failPanel.IsActive ? Outcome.Lost : Outcome.Won;

    /// <summary>The screen point of the middle of a card's face.</summary>
    public static Vector2 PointOf(Cell card) =>
        Camera.Main!.WorldToScreen(card.Transform.Position + Vector3.UnitY * CardLook.Thickness).AsVector2();

    /// <summary>Whether the pointer, at the card's centre, would be on that card and not on another.</summary>
    public bool CanReach(Cell card)
    {
        var ray = Camera.Main!.RayThrough(PointOf(card));
        return HitBoxes.Cast(ray, InputController.RayLength, Level.input.layerMaskBlock)?.Collider.Get<Cell>() == card;
    }

    /// <summary>Waits through any loading and the intro.</summary>
    public void WaitForPlay() => run.RunUntil(() => CanPlay);

    public void WaitForRest() => run.RunUntil(() => IsAtRest);

    /// <summary>
    /// Presses and releases on a card's centre, in one frame. If the card has gone, or another hides its centre, there
    /// is nothing of it to press, and nothing happens.
    /// </summary>
    /// <returns>Whether this tap sent it.</returns>
    public bool Tap(int card)
    {
        var cell = Cards[card];
        if (cell.IsPlaced || !CanReach(cell))
            return false;

        run.Tap(PointOf(cell));
        return cell.IsPlaced;
    }

    /// <summary>Taps each card and lets the board come to rest.</summary>
    /// <returns>A letter for each tap: "a" if it sent the card, "r" if not.</returns>
    public string Play(params IEnumerable<int> cards) => string.Concat(cards.Select(card =>
    {
        var sent = Tap(card);
        WaitForRest();
        return sent ? 'a' : 'r';
    }));

    /// <summary>Taps where the shown button of that name is.</summary>
    public void Click(string button) => run.Tap(ShownButtons.Single(each => each.SceneObject.Name == button));
}
