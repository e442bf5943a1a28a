using OM.Tevra.Waits;

namespace OM.Tevra.UI.Loading;

/// <summary>A screen whose label steps through a ring of texts, to show that something is going on.</summary>
public abstract class LoadingLabel : Component
{
    const float SecondsPerText = 0.5f;

    public required Label loadingText { get; init; }
    public IReadOnlyList<string> loadingTextArray { get; init; } = ["LOADING.", "LOADING..", "LOADING...", "LOADING"];

    protected virtual bool IsFinished => false;

    protected override void OnCreate() => StartRoutine(CycleTexts());

    IEnumerator<Wait> CycleTexts()
    {
        var currentIndex = 0;
        loadingText.Text = loadingTextArray[currentIndex];
        while (!IsFinished)
        {
            yield return BetterWaitForSeconds.Wait(SecondsPerText);
            currentIndex = (currentIndex + 1) % loadingTextArray.Count;
            loadingText.Text = loadingTextArray[currentIndex];
        }
    }
}
