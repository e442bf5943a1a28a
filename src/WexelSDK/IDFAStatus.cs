/*
 * Turns a status text into one of four values; the match is exact, so "authorized" in lower case
 * gives NotDetermined.
 */
namespace WexelSDK;

public enum IDFAStatus { Authorized, Denied, Restricted, NotDetermined }

public static class IDFAUtilities
{
    public static IDFAStatus GetType(string text) => text switch
    {
        nameof(IDFAStatus.Authorized) => IDFAStatus.Authorized,
        nameof(IDFAStatus.Denied) => IDFAStatus.Denied,
        nameof(IDFAStatus.Restricted) => IDFAStatus.Restricted,
        _ => IDFAStatus.NotDetermined,
    };
}
