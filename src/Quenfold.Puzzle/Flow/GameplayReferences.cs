using OM.Tevra.Patterns;
using Quenfold.Puzzle.Board;
using Quenfold.Puzzle.Feedback;
using Quenfold.Puzzle.Taps;
using Quenfold.Puzzle.Tutorial;
using Quenfold.Puzzle.Zones;

namespace Quenfold.Puzzle.Flow;

/// <summary>How the pieces of a level find each other.</summary>
public sealed class GameplayReferences : Singleton<GameplayReferences>
{
    public required InputController input { get; init; }
    public required QuenfoldManager manager { get; init; }
    public required CellActivitiesControl control { get; init; }
    public required AnimationQueueManager queueManager { get; init; }
    public required FeedbackController feedbackController { get; init; }
    public required FtueManager ftueManager { get; init; }
    public required CardColorSO colorSO { get; init; }
    public required int levelEndMoney { get; init; }

    /// <summary>The controller writes itself here when it is enabled.</summary>
    public ZoneController zoneController { get; set; } = null!;

    public CellActivitiesControl cellActiviteControl => control;
    public List<Tile> tileGOList { get; } = [];
    public bool onEditorMode { get; init; }

    /// <summary>One entry for each zone update in progress; a base may have several.</summary>
    public List<ZoneBase> zoneUpdatingList { get; } = [];

    /// <summary>The pending loss check. Every flight and every landing cancels it.</summary>
    public Tween? failControlTween { get; set; }

    public Tween? successControlTween { get; set; }
}
