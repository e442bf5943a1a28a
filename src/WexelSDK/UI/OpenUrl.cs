using Quenfold.Services.Backend;

namespace WexelSDK.UI;

/// <summary>Opens a web page; for a button to call.</summary>
public sealed class OpenUrl : Component
{
    public required string link { get; init; }

    public void OpenLink() => WebLink.Open(link);
}
