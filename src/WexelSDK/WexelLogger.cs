/*
 * Writes the client's debug lines through the engine's log, but only while a client exists in the
 * scene and has its log mode on. The Print methods pick out fields of an answer or body and pass
 * them to Log as one line. Their text is built before Log checks the mode, so they cost a little
 * even when nothing is written.
 */
using WexelSDK.DataModels;

namespace WexelSDK;

/// <summary>The client's debug lines, which appear only in its log mode.</summary>
public static class WexelLogger
{
    /// <summary>Whether <see cref="Log"/> writes anything.</summary>
    public static bool IsOn => Wexel.Instance is { isLogModeActive: true };

    public static void Log(string text)
    {
        // The engine's Log needs its full name here, since the plain name means this method.
        if (IsOn)
            Quenfold.Engine.Log.Info(text);
    }

    /// <summary>An error line, whatever the log mode.</summary>
    public static void LogWarning(string text) => Quenfold.Engine.Log.Error(text);

    public static void PrintUserResponse(UserResponse response) => Log(
        $"Printed Response Data :{typeof(ComplianceContent)} {response.country_code} {response.user_id} "
        + response.is_first_open);

    public static void PrintInitResponse(InitResponse response) =>
        Log($"Printed Response Data :{response.ab_test_id} {response.update_ab} {response.user_tag}");

    public static void PrintProgressionData(ProgressionData data) =>
        Log($"Printed Progression Data :{data.type} : {data.level}");

    public static void PrintInitRequest(InitData data) => Log(
        $"Printed Init Data : {data.ab_test_id} {data.api} {data.app_version} {data.country_code} {data.session_id} "
        + data.session_num);
}
