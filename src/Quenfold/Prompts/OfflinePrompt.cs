/*
 * Builds the offline prompt as a canvas with a scrim, a panel and one button, and returns the
 * canvas's scene object.
 */
using Quenfold.Art;
using WexelSDK.UI;

namespace Quenfold.Prompts;

/// <summary>The look of the backend client's offline prompt.</summary>
public static class OfflinePrompt
{
    /// <summary>
    /// Higher than the consent pop-up's 20,000.
    /// </summary>
    const int SortOrder = 21_000;

    public static SceneObject Build(Transform? parent)
    {
        var canvas = Canvas.Create(NetworkOfflinePrompt.AssetName, SortOrder, parent);
        canvas.AddScrim("Scrim");
        var panel = canvas.AddPanel(new Vector2(440, 280));
        panel.AddTitle("No connection", Palette.Orange, width: 340);
        panel.AddParagraph(
            "Check your internet connection, then try again.", 24, new Vector2(340, 80), new Vector2(0, 38));
        // Gets no click handler here; it is handed to NetworkOfflinePrompt as targetButton.
        var retry = panel.AddButton("Retry", Palette.Green, new Vector2(260, 76), new Vector2(0, -68));
        return canvas.Add(new NetworkOfflinePrompt { targetButton = retry }).SceneObject;
    }
}
