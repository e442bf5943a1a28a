/*
 * Holds the fields that request bodies share, and fills them from the session, the device, the
 * installation and the stored backend answers. A derived body passes through FillForSession,
 * either directly or by way of InSession, which runs CreateBaseData and then adds the session's
 * number. Fields that nothing here assigns, such as platform and user_labels, keep their initial
 * values unless a caller sets them.
 */
using Quenfold.Services;
using WexelSDK.Native;

namespace WexelSDK.DataModels;

/// <summary>The envelope that opens every body. The names and the order of the fields are the wire format.</summary>
public class BaseData
{
    public const string wexelSdkVersion = "v0.2.0";
    public const string wexelApiVersion = "v2";
    public const string NoTag = "NO_TAG";

    public string platform = "android";
    public string environment = WexelBase.EnvironmentName;
    public long creation_date;
    public long session_id;
    public long session_num;
    public double real_time_since_start_up;
    public string user_id = "";
    public bool is_debug;
    public string idfa = "";
    public string idfv = "";
    public string ab_test_id = "";
    public string user_tag = NoTag;
    public List<string> user_labels = [];
    public string country_code = "";
    public string bundle_id = "";
    public string app_version = "";
    public string build_no = "-1";
    public string device_model = "";
    public string os_version = "";
    public string sdk_version = "";
    public string engine_version = "";
    public string lang = "";
    public string timezone_offset = "";
    public string connection_type = "";
    public string consent_status = "";
    public long order;
    public string api = "";

    /// <summary>Fills the envelope, which uses up one number of the stored order counter.</summary>
    public void CreateBaseData(long sessionID)
    {
        creation_date = Utilities.Timestamp();
        session_id = sessionID;
        // Both answers are needed. Until they are there, the user, test and country fields keep
        // their defaults, and user_tag stays "NO_TAG".
        if (WexelBase._initResponse is { } initResponse && WexelBase._userResponse is { } userResponse)
            SetResponseData(initResponse, userResponse);
        TrySetIdfaAndBuildNo();

        var device = Application.Device;
        idfv = Installation.DeviceId;
        os_version = device.OperatingSystem;
        bundle_id = Installation.BundleId;
        app_version = Installation.Version;
        sdk_version = wexelSdkVersion;
        engine_version = Application.EngineVersion;
        device_model = device.Model;
        lang = Utilities.GetISOCODE(device.Language);
        real_time_since_start_up = Clock.Uptime;
        environment = WexelBase.EnvironmentName;
        connection_type = Utilities.ConnectionType();
        api = wexelApiVersion;
        try
        {
            // Written as a time span: "02:00:00" for two hours ahead of UTC, "-05:00:00" for five
            // behind. If the time zone cannot be resolved, the field stays empty and the body is
            // still completed.
            timezone_offset = device.TimeZone.GetUtcOffset(Clock.Now).ToString();
        }
        catch (Exception error) when (error is TimeZoneNotFoundException or InvalidTimeZoneException)
        {
            WexelLogger.Log(error.Message);
        }
        // Reading the property is what uses up the number, so filling one body twice leaves a gap
        // in the sequence. An exception thrown further up costs no number.
        order = WexelBase.Order;
        consent_status = WexelBase.ConsentStatus;
    }

    public void SetResponseData(InitResponse initResponse, UserResponse userResponse)
    {
        ab_test_id = initResponse.ab_test_id;
        user_tag = initResponse.user_tag;
        is_debug = initResponse.is_debug;
        country_code = userResponse.country_code;
        SetUserData(userResponse);
    }

    /// <summary>
    /// Separate from SetResponseData, so that the user can be changed without touching the tag,
    /// test or debug fields.
    /// </summary>
    public void SetUserData(UserResponse userResponse) => user_id = userResponse.user_id;

    public void TrySetIdfaAndBuildNo()
    {
        idfa = WexelAndroidPlugin.IDFA;
        build_no = WexelAndroidPlugin.BuildNo;
    }

    /// <summary>Fills a body as part of the current session.</summary>
    internal static T InSession<T>(T body) where T : BaseData
    {
        // The body's own fields should be set by its initializer or its factory, since this fills
        // just the envelope.
        body.FillForSession(WexelBase.CurrentSession.GetSessionID());
        return body;
    }

    private protected void FillForSession(long sessionID)
    {
        CreateBaseData(sessionID);
        // CreateBaseData is given a session ID alone, so a body filled by calling it directly
        // keeps session_num at 0.
        session_num = WexelBase.CurrentSession.session_num;
    }
}
