using OM.Tevra.Startup;
using OM.Tevra.Waits;

namespace OM.Tevra.UI.Loading;

/// <summary>
/// Fills a bar while the start-up runs. Each of the two waits for the other before the level is loaded.
/// </summary>
public sealed class LoadingScreen : LoadingLabel
{
    const float FirstFill = 0.3f, SecondFill = 0.7f;
    const float ShortestPhase = 0.5f, LongestPhase = 1, LastPhase = 0.3f, SetupPatience = 10;

    static readonly PerRun<bool> Completed = new();

    public required Image filledImage { get; init; }

    /// <summary>Set once the bar is full, and never cleared.</summary>
    public static bool LoadingScreenCompleted => Completed.Value;

    protected override bool IsFinished => LoadingScreenCompleted;

    protected override void OnCreate()
    {
        base.OnCreate();
        StartRoutine(FillBar());
    }

    IEnumerator<Wait> FillBar()
    {
        yield return Fill(FirstFill, Dice.Range(ShortestPhase, LongestPhase));
        yield return Fill(SecondFill, Dice.Range(ShortestPhase, LongestPhase));
        yield return new WaitUntilWithTimeout(() => SystemInitializer.SystemSetupCompleted, SetupPatience);
        yield return Fill(1, LastPhase);
        Completed.Value = true;
    }

    Wait Fill(float amount, float seconds)
    {
        filledImage.FillTo(amount, seconds);
        return Wait.Seconds(seconds);
    }
}
