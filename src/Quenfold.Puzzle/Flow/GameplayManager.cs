/*
 * Ties a level's manager to the puzzle's events. While it is enabled, the win and loss tests and
 * the final win or loss reach the abstract methods, and the first frame starts Initialization.
 * Subclasses drive gameState themselves; HasEnded only reads it.
 */
namespace Quenfold.Puzzle.Flow;

public enum GameState
{
    /// <summary>
    /// Has to stay first: a new manager's gameState is the enum's zero value, and QuenfoldManager
    /// opens play only from this state.
    /// </summary>
    OnStart,

    /// <summary>Presses are accepted.</summary>
    OnGame,
    Pause,
    AnimationWaited,

    /// <summary>The level has ended. This is final for the scene.</summary>
    OnFinish,
}

public enum GameType;

/// <summary>Starts a level and hears of its end.</summary>
public abstract class GameplayManager : Component
{
    public GameState gameState { get; set; }
    public GameType gameType { get; init; }
    public bool CanContinueGame { get; set; }
    public bool HasEnded => gameState == GameState.OnFinish;

    public abstract Task Initialization();
    public abstract void OnSuccessControlEvent();
    public abstract void OnFailControlEvent();
    public abstract void Success();
    public abstract void Fail();

    protected override void OnEnable()
    {
        GameControlEvents.OnSuccessControlEvent += OnSuccessControlEvent;
        GameControlEvents.OnFailControlEvent += OnFailControlEvent;
        GameControlEvents.OnSuccessEvent += Success;
        GameControlEvents.OnFailEvent += Fail;
    }

    /// <summary>
    /// The frame does not wait for the task, so events can arrive before Initialization is through.
    /// </summary>
    protected override void OnFirstFrame() => Routine.Follow(Initialization());

    protected override void OnDisable()
    {
        GameControlEvents.OnSuccessControlEvent -= OnSuccessControlEvent;
        GameControlEvents.OnFailControlEvent -= OnFailControlEvent;
        GameControlEvents.OnSuccessEvent -= Success;
        GameControlEvents.OnFailEvent -= Fail;
    }
}
