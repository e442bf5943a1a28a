using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using WexelSDK.DataModels;

namespace WexelSDK;

/// <summary>The small values and texts that go over the wire.</summary>
public static partial class Utilities
{
    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public static long Timestamp() => Clock.Now.ToUnixTimeMilliseconds();

    public static bool IsConnected() => Application.Device.IsOnline;

    /// <summary>The backend also knows "cellular", but a desktop reaches any network through a local one.</summary>
    public static string ConnectionType() => IsConnected() ? "wifi" : "notReachable";

    /// <summary>The backend's code for a language tag such as "pt-BR". Some are not the standard ones.</summary>
    public static string GetISOCODE(string language) => language.Split('-', '_')[0].ToUpperInvariant() switch
    {
        "BE" => "BY",
        "HE" or "IW" => "IW",
        "ID" or "IN" => "IN",
        "NB" or "NN" or "NO" => "NO",
        "BS" or "HR" or "SH" or "SR" => "SH",
        ("AF" or "AR" or "BG" or "CA" or "CS" or "DA" or "DE" or "EL" or "ES" or "ET" or "EU" or "FI" or "FO" or "FR"
            or "HU" or "IS" or "IT" or "JA" or "KO" or "LT" or "LV" or "NL" or "PL" or "PT" or "RO" or "RU" or "SK"
            or "SL" or "SV" or "TH" or "TR" or "UK" or "VI" or "ZH") and var code => code,
        _ => "EN",
    };

    /// <summary>HMAC-SHA256, in lower-case hexadecimal.</summary>
    public static string SignString(string data, string secretKey) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secretKey), Encoding.UTF8.GetBytes(data)));

    /// <summary>One flat object in which every value is quoted: {"a": "1","b": "x"}.</summary>
    public static string BuildCustomJson(CustomData customData)
    {
        string[] members =
        [
            .. Members(customData.fields), .. Members(customData.fieldsDouble),
            .. Members(customData.fieldsFloat), .. Members(customData.fieldsLong),
        ];
        var json = $"{{{string.Join(',', members)}}}";
        WexelLogger.Log($"-----> {json}");
        return json;
    }

    public static string ToLowerString(WexelRequest.RequestType requestType) =>
        requestType.ToString().ToLowerInvariant();

    /// <summary>Does nothing: the game goes on behind the offline prompt.</summary>
    public static void PauseGame() { }

    /// <inheritdoc cref="PauseGame"/>
    public static void ResumeGame() { }

    /// <summary>How durations and frame rates are reported.</summary>
    internal static double ToTenths(double value) => Math.Round(value, 1, MidpointRounding.ToEven);

    static IEnumerable<string> Members<T>(OrderedDictionary<string, T> map) => map.Select(entry =>
        $"{Quoted(entry.Key)}: {Quoted(Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "")}");

    // The library's encoders also escape letters that JSON allows, which would change what the backend sees.
    static string Quoted(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var letter in text)
        {
            if (letter < ' ')
                quoted.Append($"\\u{(int)letter:x4}");
            else if (letter is '"' or '\\')
                quoted.Append('\\').Append(letter);
            else
                quoted.Append(letter);
        }
        return quoted.Append('"').ToString();
    }
}
