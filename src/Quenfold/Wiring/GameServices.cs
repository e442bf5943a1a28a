/*
 * Gives the application a default for each outside service, as a factory; a service that it has
 * already stays in place.
 */
using OM.Tevra.Configuration;
using Quenfold.Ads;
using Quenfold.Prompts;
using Quenfold.Services.Ads;
using Quenfold.Services.Ads.Placeholders;
using Quenfold.Services.Analytics;
using Quenfold.Services.Attribution;
using Quenfold.Services.Backend;
using Quenfold.Services.Haptics;
using Quenfold.Services.Social;

namespace Quenfold.Wiring;

/// <summary>The one place that says who stands behind each outside service.</summary>
static class GameServices
{
    public static void Provide(Application application)
    {
        // Fetched once and captured by the factories that need an app ID. GameAssets.Register must
        // have run before this.
        var configs = GameConfigsSO.GetGameConfigsSO()!;
        application.ProvideDefault<IHaptics>(() => new StillHaptics());
        application.ProvideDefault<IAdMediation>(() => new PlaceholderAdMediation(new PlaceholderArt()));
        application.ProvideDefault<IAnalytics>(() => new LoggingAnalytics());
        application.ProvideDefault<IAttribution>(() => new LoggingAttribution { AppId = configs.bundleID });
        application.ProvideDefault<ISocial>(() => new LoggingSocial { AppId = configs.socialAppID });
        application.ProvideDefault<IHttpPoster>(() => new HttpPoster());
        // Takes the poster from the application and does not make one, so a poster supplied from
        // outside serves the controller too.
        application.ProvideDefault<IWexelController>(
            () => new DesktopWexelController(Application.Service<IHttpPoster>(), new ConsentPopUp()));
    }
}
