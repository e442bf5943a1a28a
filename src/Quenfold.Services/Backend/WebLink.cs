namespace Quenfold.Services.Backend;

public static class WebLink
{
    /// <summary>Opens a web page. Links come from outside, and any other scheme could start a program.</summary>
    public static void Open(string link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
            Application.Device.OpenUrl(url);
        else
            Log.Warning($"The link \"{link}\" is not opened: it is neither http nor https.");
    }
}
