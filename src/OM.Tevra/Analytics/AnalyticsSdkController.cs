using OM.Tevra.Configuration;
using Quenfold.Services.Analytics;

namespace OM.Tevra.Analytics;

/// <summary>Switches the analytics SDK on once it has checked its dependencies.</summary>
public sealed class AnalyticsSdkController : Component
{
    static readonly PerRun<AnalyticsSdkController?> First = new();

    public static AnalyticsSdkController? Instance => First.Value;

    protected override void OnCreate()
    {
        if (!GameConfigsSO.GetGameConfigsSO()!.IsAnalyticsActive)
            return;

        if (Instance.Exists())
        {
            SceneObject.IsActive = false;
            SceneObject.Destroy();
        }
        else
        {
            First.Value = this;
            SceneObject.SurvivesLoads = true;
        }

        Routine.Follow(SwitchOn(Application.Service<IAnalytics>()));
    }

    static async Task SwitchOn(IAnalytics analytics)
    {
        // From here on this may be a worker thread: it must touch nothing but the SDK and the log.
        var status = await analytics.PrepareDependencies().ConfigureAwait(false);
        analytics.SetCollectionEnabled(true);
        if (status == DependencyCheck.Available)
            analytics.FetchDefaultInstance();
        else
            Log.Error($"Not all of the analytics SDK's dependencies could be resolved: {status}");
    }
}
