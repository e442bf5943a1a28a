using OM.Tevra.Configuration;

namespace OM.Tevra.UI.Loading;

/// <summary>A plainer loading screen, with the product's icon and name and no bar.</summary>
public sealed class SplashLoadingScreen : LoadingLabel
{
    public required Image gameIconAnimation { get; init; }
    public required Label productNameText { get; init; }

    public void Setup()
    {
        var configs = GameConfigsSO.GetGameConfigsSO()
            ?? throw new InvalidOperationException($"There is no asset \"{GameConfigsSO.CONFIGSFILEPATH}\".");
        gameIconAnimation.Picture = configs.icon;
        productNameText.Text = configs.productName.ToUpperInvariant();
    }
}
