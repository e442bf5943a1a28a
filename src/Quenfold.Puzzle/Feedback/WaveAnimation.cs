namespace Quenfold.Puzzle.Feedback;

/// <summary>Runs a wave diagonally over a grid of objects, from its first element.</summary>
public sealed class WaveAnimation : Component
{
    const float Crest = 1;

    /// <summary>Of one element's rise, and of its fall.</summary>
    public float duration = 1;

    public float delayBetweenElements = 0.05f;

    /// <summary>Cancelling ends the task when the next element comes to rest; the wave itself runs on.</summary>
    public Task<bool> StartWaveAnimation(SceneObject?[,] gridMatrix, CancellationToken cancellation)
    {
        var wave = new TaskCompletionSource<bool>();
        var moving = 0;
        for (var row = 0; row < gridMatrix.GetLength(0); row++)
        {
            for (var column = 0; column < gridMatrix.GetLength(1); column++)
            {
                if (cancellation.IsCancellationRequested)
                    return Task.FromCanceled<bool>(cancellation);
                if (gridMatrix[row, column] is not { IsDestroyed: false } element)
                    continue;

                moving++;
                var swing = element.Transform.MoveLocalYTo(Crest, duration).WithLoops(2, LoopKind.BackAndForth)
                    .WithDelay(delayBetweenElements * (row + column));
                Routine.Follow(AwaitRest(swing));
            }
        }
        return moving == 0 ? Task.FromResult(true) : wave.Task;

        // An element that is destroyed on the way never finishes its tween, and must not hold up the wave.
        async Task AwaitRest(Tween swing)
        {
            await Wait.For(swing);
            if (cancellation.IsCancellationRequested)
                wave.TrySetCanceled(cancellation);
            else if (--moving == 0)
                wave.TrySetResult(true);
        }
    }
}
