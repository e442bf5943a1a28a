/*
 * Keeps the expected level and money and compares them with the stored ones on each checked frame,
 * after booking newly opened slots and a changed outcome. CheckFrame applies to any frame of an
 * open level; CheckAtRest asks more, such as where each half lies, and needs SecondsToRest of
 * undisturbed running first. The books carry over from launch to launch, while the known scene,
 * open slots and outcome start afresh when the player's level object changes. The first broken
 * rule throws GameFault, which ends that game.
 */
using OM.Tevra.Economy;
using OM.Tevra.Storage;
using Playtest.Headless;
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Flow;
using Quenfold.Puzzle.Hud;
using Quenfold.Puzzle.Zones;

namespace Playtest.Monkey;

/// <summary>
/// Marks a broken rule of the game, as opposed to a crash, so that the report can print the message
/// without a stack trace.
/// </summary>
sealed class GameFault(string message) : Exception(message)
{
    public static void Unless(bool holds, string message)
    {
        if (!holds)
            throw new GameFault(message);
    }
}

sealed class Tally
{
    /// <summary>
    /// Launches is raised by MonkeyGame, which also reads it to recognise the first launch; the
    /// referee raises the others.
    /// </summary>
    public int Wins, Losses, Purchases, Launches;
}

/// <summary>Watches a game, keeps its own books of level and money, and throws at whatever must not happen.</summary>
sealed class Referee(int level, float money)
{
    /// <summary>Longer than any queue of flights and the loss check after it.</summary>
    public const float SecondsToRest = 6;

    readonly Composer composer = new();
    GameplayReferences? scene;
    /// <summary>
    /// Runs parallel to the player's bases: the same index means the same slot.
    /// </summary>
    bool[] wasOpen = [];
    Outcome outcome;

    public int Level { get; private set; } = level;
    public float Money { get; private set; } = money;
    public Tally Tally { get; } = new();

    /// <summary>Whether a level has had its first frame.</summary>
    public static bool IsLevelOpen => GameplayReferences.Instance?.control.allCellsNotClear.Count > 0;

    public static List<Cell> FittingCards(Player player) =>
        player.Cards
            .Where(card => IsUncovered(card) && player.Level.zoneController.ReturnPlaceableZone(card, false).ok)
            .ToList();

    public static void CheckLog(HeadlessRun run)
    {
        if (run.Errors is [var first, ..])
            throw new GameFault($"The log has an error: {first}");
    }

    public void CheckFrame(Player player)
    {
        // A new level or a relaunch brings a new scene. Slots open at this point are the starting
        // ones and must not be booked as purchases.
        if (scene != player.Level)
        {
            (scene, outcome) = (player.Level, Outcome.Playing);
            wasOpen = [.. player.Bases.Select(each => each.isActive)];
            GameFault.Unless(!Preferences.Has(InGameUI.OwedMoneyKey), "The last win has not been paid.");
        }

        // Purchases go first because they are checked against the outcome of the frame before. A
        // slot bought in the very frame that ends the level is therefore accepted.
        BookPurchases(player);
        BookOutcome(player);
        // A win is booked in full at once, while the game may still owe the prize. With 300 in
        // hand and 50 owed, the books must say 350.
        var held = GameEconomy.PlayerMoney + Preferences.GetInt(InGameUI.OwedMoneyKey);
        var stored = PlayerPrefKeys.CurrentLevel;
        if (held != Money || stored != Level)
            throw new GameFault($"Level {stored} with {held} should be level {Level} with {Money}.");

        foreach (var card in player.Cards)
        {
            // A NaN or an infinity in any of the three positions carries into the sum, so one test
            // covers them all.
            var sum = card.left.Transform.Position + card.right.Transform.Position + card.Transform.Position;
            GameFault.Unless(float.IsFinite(sum.LengthSquared()), "A card's position is not a number.");
        }
    }

    public void CheckAtRest(Player player)
    {
        GameFault.Unless(player.IsAtRest, "The board does not come to rest.");
        // A finished level need not be playable, so this only counts while the outcome is Playing.
        var isPlayable = player.CanPlay && FittingCards(player).Exists(card => card.cellCollider.CanClick);
        GameFault.Unless(player.Outcome != Outcome.Playing || isPlayable, "The board is stuck but not lost.");
        // Exactly one of the two panels must be active after the end: both at once fails just as
        // neither does.
        GameFault.Unless(
            player.Outcome == Outcome.Playing || player.Hud.successPanel.IsActive != player.Hud.failPanel.IsActive,
            "The level has ended without its panel.");
        GameFault.Unless(player.Cards.Where(IsUncovered).All(player.CanReach), "The centre of an open card is hidden.");
        CheckHalves(player);

        foreach (var quad in composer.Compose())
            GameFault.Unless(float.IsFinite((quad.BottomLeft + quad.TopRight).LengthSquared()), "A NaN is drawn.");
    }

    /// <summary>
    /// A card with no covers counts as uncovered, because TrueForAll holds for an empty list.
    /// </summary>
    static bool IsUncovered(Cell card) => !card.IsPlaced && card.myControlCells.TrueForAll(cover => cover.IsPlaced);

    /// <summary>Each half is on its card, alone in a zone, or gone together with its match.</summary>
    static void CheckHalves(Player player)
    {
        // Bases without a zone add no slots.
        var slots = player.Bases
            .SelectMany(each => each.zone?.zonePiece ?? [])
            .Where(slot => slot.tile is not null)
            .ToList();
        // At rest a zone may hold one half at most. Two filled slots with the same zone make the
        // distinct count smaller than the total.
        GameFault.Unless(slots.DistinctBy(slot => slot.zone).Count() == slots.Count, "A full zone has not completed.");
        GameFault.Unless(slots.DistinctBy(slot => slot.tile).Count() == slots.Count, "A half is in two slots.");
        GameFault.Unless(slots.TrueForAll(ShowsItsHalf), "A half does not lie in its slot.");

        // What remains are halves of sent cards that lie in no slot, so they should have left with
        // a match.
        var gone = HalvesOf(player, sent: true).Except(slots.Select(slot => slot.tile!)).ToList();
        // Halves leave in twos of the same colour and ID. Four gone of one kind is sound; three
        // means that one disappeared without its match.
        var goneInPairs = gone.CountBy(half => (half.colorType, half.ID)).All(kind => kind.Value % 2 == 0);
        GameFault.Unless(!gone.Exists(IsShown), "A half is left in the air.");
        GameFault.Unless(goneInPairs, "A half is lost.");
        GameFault.Unless(HalvesOf(player, sent: false).All(IsShown), "A half has vanished from its card.");
    }

    static IEnumerable<Tile> HalvesOf(Player player, bool sent) =>
        player.Cards.Where(card => card.IsPlaced == sent).SelectMany(card => new[] { card.left, card.right });

    static bool IsShown(Tile half) => half.SceneObject.IsActiveInTree;

    /// <summary>
    /// A half must be visible and match its slot's position and the scale of the zone's parent,
    /// both to within 0.01, which allows for rounding at the end of a flight.
    /// </summary>
    static bool ShowsItsHalf(ZonePiece slot) =>
        slot.tile is { } half
        && IsShown(half)
        && Vector3.Distance(half.Transform.Position, slot.Transform.Position) < 0.01f
        && Vector3.Distance(half.Transform.WorldScale, slot.zone.Transform.Parent!.WorldScale) < 0.01f;

    void BookPurchases(Player player)
    {
        for (var i = 0; i < wasOpen.Length; i++)
        {
            if (wasOpen[i] || !player.Bases[i].isActive)
                continue;

            GameFault.Unless(outcome == Outcome.Playing, "A slot was sold after the end.");
            // Set at once so that the price is taken off only in the first frame that sees the
            // slot open.
            wasOpen[i] = true;
            Money -= player.Bases[i].price;
            Tally.Purchases++;
        }
    }

    void BookOutcome(Player player)
    {
        if (player.Outcome == outcome)
            return;

        // The only change allowed within one scene is from Playing to an end; a second end or a
        // return to Playing is a fault.
        GameFault.Unless(outcome == Outcome.Playing, "A finished level has changed its outcome.");
        outcome = player.Outcome;
        // A win raises the expected level and money in this same frame, so the comparison that
        // follows already demands that the game has stored both.
        if (outcome == Outcome.Won)
        {
            GameFault.Unless(player.Cards.All(card => card.IsPlaced), "The level was won with cards on the board.");
            (Level, Money) = (Level + 1, Money + player.Level.levelEndMoney);
            Tally.Wins++;
        }
        else
        {
            GameFault.Unless(FittingCards(player).Count == 0, "The level was lost while a card fits.");
            Tally.Losses++;
        }
    }
}
