/*
 * Listens for paid ad impressions of four kinds and reports the revenue of each. OnFirstFrame
 * subscribes to the mediation SDK, and each impression passes through OnImpressionTrackedEvent,
 * which picks the receivers by the configuration. Analytics and attribution get their own
 * parameter sets, built afresh for each impression.
 */
using OM.Tevra.Configuration;
using Quenfold.Services.Ads;
using Quenfold.Services.Analytics;
using Quenfold.Services.Attribution;

namespace OM.Tevra.Analytics;

/// <summary>Passes ad revenue on to the analytics and attribution SDKs.</summary>
public sealed class ThirdPartyEventManager : Component
{
    const string Currency = "USD";

    static IAdMediation Mediation => Application.Service<IAdMediation>();

    /// <summary>
    /// The subscriptions are made once, on the first frame, so the object is kept across scene
    /// loads.
    /// </summary>
    protected override void OnCreate() => SceneObject.SurvivesLoads = true;

    protected override void OnFirstFrame()
    {
        Track(Mediation.Interstitial, "interstitial");
        Track(Mediation.Rewarded, "rewarded");
        Track(Mediation.Banner, "banner");
        Track(Mediation.AppOpen, "appopen");
    }

    /// <summary>
    /// The callback carries only the unit and the ad's details, so the lambda captures the format
    /// for its kind of ad.
    /// </summary>
    static void Track(IPayingAds ads, string format) =>
        ads.RevenuePaid += (adUnitId, adInfo) => OnImpressionTrackedEvent(adUnitId, adInfo, format);

    static void OnImpressionTrackedEvent(string adUnitId, AdInfo adInfo, string format)
    {
        // Debug builds report no revenue at all, whatever the switches below say.
        if (GameSettings.GameSettingsSo!.isDebugBuild)
            return;

        var configs = GameConfigsSO.GetGameConfigsSO()!;
        // The two switches are independent: either receiver, both or neither may get the
        // impression.
        if (configs.IsAnalyticsActive)
            ReportToAnalytics(adUnitId, adInfo, format);
        if (configs.IsMmpActive)
            ReportToAttribution(adUnitId, adInfo);
    }

    static void ReportToAnalytics(string adUnitId, AdInfo adInfo, string format)
    {
        AnalyticsParameter[] parameters =
        [
            new("ad_platform", Mediation.Name),
            new("ad_source", adInfo.NetworkName),
            new("ad_unit_name", adUnitId),
            new("ad_format", format),
            new("value", adInfo.Revenue),
            new("currency", Currency),
            new("precision", adInfo.RevenuePrecision),
        ];
        var analytics = Application.Service<IAnalytics>();
        // The same parameters go out under two event names, so a change to the array affects both.
        analytics.LogEvent("ad_impression", parameters);
        analytics.LogEvent("custom_ad_impression", parameters);
    }

    static void ReportToAttribution(string adUnitId, AdInfo adInfo)
    {
        var parameters = new OrderedDictionary<string, string>
        {
            ["ad_platform"] = Mediation.Name,
            ["ad_source"] = adInfo.NetworkName,
            ["ad_unit_name"] = adUnitId,
            ["ad_format"] = adInfo.Placement,
            ["precision"] = adInfo.RevenuePrecision,
        };
        var attribution = Application.Service<IAttribution>();
        // Revenue and currency are arguments of their own here, which is why the dictionary leaves
        // them out.
        attribution.LogAdRevenue(adInfo.NetworkName, attribution.MediationId, adInfo.Revenue, Currency, parameters);
    }
}
