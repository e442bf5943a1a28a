using OM.Tevra.Storage;
using Quenfold.Puzzle.Flow;

namespace Quenfold.Puzzle.Board;

/// <summary>The board: the cards still on it, and the tests that decide a win or a loss.</summary>
public sealed class CellActivitiesControl : Component
{
    /// <summary>How long nothing must move before a board without a fitting card counts as lost.</summary>
    const float LossCheckSeconds = 1.5f;

    GameplayReferences _references = null!;

    public List<Layer> layers { get; } = [];

    /// <summary>The cards whose flight has not started.</summary>
    public List<Cell> allCells { get; } = [];

    /// <summary>Every card of the level, sent or not.</summary>
    public List<Cell> allCellsNotClear { get; } = [];

    public Tween? failtween { get; set; }

    /// <summary>Whether some tile has a slot booked and has not landed in it.</summary>
    public bool HasTilesUnderWay =>
        allCellsNotClear.Exists(static cell => cell.IsPlaced && !(cell.left.moveCompleted && cell.right.moveCompleted));

    public void Initialization()
    {
        layers.ForEach(static layer => layer.UpdateValues(true));
        layers.ForEach(static layer => layer.Initialization());
        if (PlayerPrefKeys.CurrentLevel == 1)
        {
            _references.ftueManager.allCells = [.. allCells];
            _references.ftueManager.OpenCellFtue();
        }
        allCellsNotClear.AddRange(allCells);
    }

    public void ControlSuccess()
    {
        if (_references.manager.HasEnded)
            return;

        _references.successControlTween?.Kill();
        if (allCells.Count == 0)
            GameControlEvents.TriggerOnSuccessEvent();
    }

    public void ControlFail()
    {
        if (_references.manager.HasEnded)
            return;

        GameControlEvents.TriggerUpdateMovability();
        if (_references.zoneUpdatingList.Count > 0)
            return;

        _references.failControlTween?.Kill();
        _references.failControlTween = Tween.After(LossCheckSeconds, CheckBoardAtRest);
    }

    protected override void OnEnable()
    {
        GameControlEvents.OnSuccessControlEvent += ControlSuccess;
        GameControlEvents.OnFailControlEvent += ControlFail;
        _references = GameplayReferences.Instance!;
    }

    protected override void OnDisable()
    {
        GameControlEvents.OnSuccessControlEvent -= ControlSuccess;
        GameControlEvents.OnFailControlEvent -= ControlFail;
    }

    void CheckBoardAtRest()
    {
        // Whatever is still moving ends in a loss test of its own.
        if (HasTilesUnderWay || _references.zoneController.zoneList.Exists(static zone => zone.zoneCompleted))
            return;

        // The last tiles may complete no zone, and then nothing else would test for the win.
        if (allCells.Count == 0)
        {
            ControlSuccess();
            return;
        }

        GameControlEvents.TriggerUpdateMovability();
        var candidates = allCellsNotClear.FindAll(static cell => cell.IsInPlay);
        if (candidates.Count > 0 && !candidates.Exists(static cell => cell.CanMovable))
            GameControlEvents.TriggerOnFailEvent();
    }
}
