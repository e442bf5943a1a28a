/*
 * Sends numbered toasts and switches a click blocker on for two seconds, using one toast overlay
 * and one blocker that are made when the page is built.
 */
using Quenfold.Art;
using Quenfold.Scenes;

namespace Playtest.Gallery.Widgets;

public sealed class MessagesPage : Page
{
    const float BlockSeconds = 2;

    public override string Title => "Toasts and blocker";
    public override string Caption => "A toast rises, stays and fades. The blocker takes every click for a while.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        frame.Area.AddLogo(new Vector2(0, -50)).LocalScale = new Vector3(0.8f);
        var (toasts, blocker) = (Overlays.Toasts(), Overlays.Blocker(frame.Canvas));
        var sent = 0;

        frame.AddButton("Toast", () => toasts.SpawnMessage($"This is toast {++sent}"));
        frame.AddButton("Block", () =>
        {
            blocker.SetBlockerPanelActive(true);
            // A timer has to lift the blocker, because while it takes every click no button could.
            Tween.After(BlockSeconds, () => blocker.SetBlockerPanelActive(false));
        });
    }
}
