using Quenfold.Services.Backend;
using WexelSDK.DataModels;
using WexelSDK.Native;

namespace WexelSDK;

/// <summary>What the parts of the client share: its settings, the backend's answers and the current session.</summary>
public static partial class WexelBase
{
    public const string WEXEL_REMOTE_DATA_STR = "WEXEL_REMOTE_DATA";

    static readonly PerRun<State> Run = new(() => new State());

    public static string AppID => Settings?.AppID ?? "";
    public static string AppSecret => Settings?.AppSecret ?? "";
    public static string BaseUrl => Settings?.BaseUrl.TrimEnd('/') ?? "";

    /// <summary>Null until USER has been answered, and for the whole run if it fails.</summary>
    public static ref UserResponse? _userResponse => ref Run.Value.UserResponse;

    /// <summary>Null until INIT has been answered, and for the whole run if it fails.</summary>
    public static ref InitResponse? _initResponse => ref Run.Value.InitResponse;

    public static ref string ConsentStatus => ref Run.Value.ConsentStatus;

    public static WexelEnvironment Environment
    {
        get => Run.Value.Environment;
        set
        {
            Run.Value.Environment = value;

            // The first session opens with the first focus, before the start-up has said which build this is.
            Run.Value.Session?.environment = EnvironmentName;
        }
    }

    public static SessionData CurrentSession => Run.Value.Session ??= SessionData.CreateSessionData();

    /// <summary>Each read takes the next number of a stored counter.</summary>
    public static long Order => TakeNumber("WEXEL_ORDER", first: 1);

    /// <inheritdoc cref="Order"/>
    public static long SessionNumber => TakeNumber("WEXEL_SESSION_NUM", first: 0);

    internal static string EnvironmentName => Environment.ToString().ToLowerInvariant();

    static WexelSettingsSO? Settings => Assets.Load<WexelSettingsSO>(WexelSettingsSO.AssetName);

    public static void ShowConsentDialog(ComplianceContent content) => WexelAndroidPlugin.ShowConsentPopUp(
        new ConsentTexts(content.header, content.content, content.tos_text, content.pp_text, content.ok_text));

    internal static void OpenSession() => Run.Value.Session = SessionData.CreateSessionData();

    static int TakeNumber(string key, int first)
    {
        var number = Preferences.GetInt(key, first);
        Preferences.SetInt(key, number + 1);
        return number;
    }

    sealed class State
    {
        public UserResponse? UserResponse;
        public InitResponse? InitResponse;
        public SessionData? Session;
        public WexelEnvironment Environment;
        public string ConsentStatus = nameof(IDFAStatus.NotDetermined);
    }
}
