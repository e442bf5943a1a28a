/*
 * Connects the ad services with the backend client in both directions. The handshake has the
 * consent settings passed on once USER has been answered and any consent prompt accepted. When the
 * start-up ends, Init subscribes to the paid revenue of three ad formats, and each such event
 * becomes a queued ad impression.
 */
using Quenfold.Services.Ads;
using Quenfold.Services.Social;

namespace WexelSDK;

/// <summary>Passes consent on to the ad services, and their revenue on to the backend.</summary>
public static class WexelMediationHandler
{
    static IAdMediation Mediation => Application.Service<IAdMediation>();

    public static void Init()
    {
        // Call Init once per run: a second subscription would report each impression twice.
        Mediation.Interstitial.RevenuePaid += OnImpressionTrackedEvent;
        Mediation.Rewarded.RevenuePaid += OnImpressionTrackedEvent;
        Mediation.Banner.RevenuePaid += OnImpressionTrackedEvent;
    }

    public static void SendComplianceAcceptedCallbacks()
    {
        // A social service that is missing or not yet initialised is skipped, while the mediation
        // is still told.
        if (Application.Service<ISocial>() is { IsInitialized: true } social)
        {
            social.AllowAdvertiserTracking(true);
            social.AllowAdvertiserIdCollection(true);
        }
        Mediation.ForbidSaleOfData(true);
        Mediation.RestrictByAge(false);
        Mediation.SetUserConsent(true);
    }

    /// <summary>
    /// The first bag becomes the request's revenue data, the second its custom data.
    /// </summary>
    public static void OnImpressionTrackedEvent(string adUnitId, AdInfo adInfo) => WexelBase.AdImpressionEvent(
        new CustomData()
            .AddObject("mediation", Mediation.Name)
            .AddObject("sdk_version", Mediation.Version)
            .AddObject("unit", adInfo.UnitId)
            .AddObject("unit_id", adUnitId)
            .AddObject("network", adInfo.NetworkName)
            .AddObject("format", adInfo.Format)
            .AddObject("precision", adInfo.RevenuePrecision)
            .AddObject("name", adInfo.BuyerName)
            .AddObject("revenue", adInfo.Revenue),
        new CustomData()
            .AddObject("waterfall_name", adInfo.Waterfall.Name)
            .AddObject("waterfall_test_name", adInfo.Waterfall.TestName)
            .AddObject("waterfall_latency_millis", adInfo.Waterfall.Milliseconds));
}
