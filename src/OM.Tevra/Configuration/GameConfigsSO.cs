using System.Text.Json.Serialization;

namespace OM.Tevra.Configuration;

/// <summary>The product's identifiers and switches. Most are there for whoever packages the game.</summary>
public sealed class GameConfigsSO
{
    public const string CONFIGSFILEPATH = "GameConfigs";

    public string companyName = "";
    public string teamID = "";
    public string productName = "";
    public string bundleID = "";
    public string version = "";
    public int iosBuildNo;
    public string iosAppID = "";
    public int drdBuildNo;
    public string drdAppID = "";
    public string socialAppID = "";
    public string socialClientToken = "";
    public string wexelAppID = "";
    public string wexelAppSecret = "";
    public bool IsAdEnabled;
    public string AdMediationAppID = "";
    public string ios_rewardedId = "", ios_interID = "", ios_bannerID = "";
    public string drd_rewardedId = "", drd_interID = "", drd_bannerID = "";

    /// <summary>Whether the attribution SDK is switched on.</summary>
    public bool IsMmpActive;

    public string attributionDevKey = "";
    public bool IsAnalyticsActive;

    [JsonIgnore]
    public Picture? icon;

    public GameConfigsSO() { }

    /// <summary>
    /// The start of another product's configuration: the same maker and numbers, but no store entries.
    /// </summary>
    public GameConfigsSO(GameConfigsSO other)
    {
        iosBuildNo = other.iosBuildNo;
        drdBuildNo = other.drdBuildNo;
        bundleID = other.bundleID;
        socialAppID = other.socialAppID;
        companyName = other.companyName;
        teamID = other.teamID;
        productName = other.productName;
        version = other.version;
        AdMediationAppID = GameSettings.GameSettingsSo?.defaultAdMediationKey ?? "";
    }

    /// <summary>The same object on every call, or null if the asset is missing.</summary>
    public static GameConfigsSO? GetGameConfigsSO() => Assets.Load<GameConfigsSO>(CONFIGSFILEPATH);
}
