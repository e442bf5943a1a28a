using OM.Tevra.Utilities;

namespace Quenfold.Puzzle.Grids;

/// <summary>Generates a level on a grid, then lets it settle for a second. Quitting cuts that short.</summary>
public abstract class BaseGridManager : Component
{
    const float SettleSeconds = 1;

    public required LevelGridData levelGridData { get; init; }
    public float offsetGridX, offsetGridY, offsetGridZoneX, offsetGridZoneY;

    /// <summary>That of the latest generation.</summary>
    public CancellationTokenSource? CancellationTokenSource { get; private set; }

    public static void Shuffle<T>(List<T> list) => EnumerableExtensions.ShuffleWith(list, Dice.Range);

    public Task Initialization() => Generate();

    /// <summary>A cancellation ends it early, and is no error.</summary>
    public async Task Generate()
    {
        CancellationTokenSource = new CancellationTokenSource();
        var token = CancellationTokenSource.Token;
        await Generating();

        // No frame follows a quit, so the cancellation itself has to end the wait.
        var settled = new TaskCompletionSource();
        Tween.After(SettleSeconds, () => settled.TrySetResult());
        using (token.Register(() => settled.TrySetResult()))
            await settled.Task;
    }

    protected abstract Task Generating();

    protected override void OnQuit() => CancellationTokenSource?.Cancel();
}
