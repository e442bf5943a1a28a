/*
 * Builds the settings sheet with its two switch rows and gives them, the close button and the
 * opener to one SettingsUI. AddSwitch makes a row whose SwitchButton listens to the row's own
 * click, and Build then adds the SettingsUI's handlers to the same clicks.
 */
using Quenfold.Art;
using Quenfold.Puzzle.Settings;

namespace Quenfold.Scenes.Hud;

/// <summary>Builds the settings panel, closed.</summary>
public static class SettingsPanel
{
    static readonly Vector2 TrackSize = new(100, 52);

    public static SettingsUI Build(ISceneMember screen, Button opener)
    {
        var (sheet, card) = screen.AddSheet("Settings panel", new Vector2(420, 360));
        card.AddTitle("SETTINGS", Palette.Blue);

        var settings = sheet.Add(new SettingsUI
        {
            settingsButton = opener,
            soundSwitch = AddSwitch(card, "Sound", Icons.SoundOn, height: 80),
            vibrationSwitch = AddSwitch(card, "Vibration", Icons.Vibration, height: -4),
            closeButton = card.AddButton("Close", Palette.Green, new Vector2(230, 68), new Vector2(0, -112)),
        });
        opener.Clicked += settings.OpenSetting;
        settings.closeButton.Clicked += settings.HandleCloseButtonClick;
        // AddSwitch has already attached the switch's own handler, and handlers run in the order
        // they were added, so the switch reacts first and the settings second.
        settings.soundSwitch.toggleButton.Clicked += settings.HandleSoundSliderClick;
        settings.vibrationSwitch.toggleButton.Clicked += settings.HandleVibrationSliderClick;
        return settings;
    }

    /// <summary>The whole row is the switch's button.</summary>
    static SwitchButton AddSwitch(Image card, string name, Stencil icon, float height)
    {
        // Rows are 72 high, so heights of 80 and -4 leave a gap of 12 between them.
        var row = card.AddBox(new Vector2(364, 72), Palette.Sand.Lighter(0.4f), new Vector2(0, height), corner: 22);
        row.AddIcon(icon, 44, Palette.Ink, new Vector2(40, 0), Anchor.Left);
        var label = row.AddLabel(name, 27, new Vector2(160, 40), new Vector2(156, 0), Anchor.Left, Palette.Ink);
        label.Alignment = Anchor.Left;

        var track = row.AddBox(TrackSize, Palette.Grey, new Vector2(-62, 0), Anchor.Right);
        // Half of what the track is longer than it is high: (100 - 52) / 2 = 24. The knob is 42
        // wide, so at either end its edge reaches 24 + 21 = 45 of 50, the same 5 units that it
        // keeps above and below.
        var travel = new Vector2((TrackSize.X - TrackSize.Y) / 2, 0);
        // One unit larger than the track, so that no grey shows around its edge. The knob is added
        // later and so lies over it.
        var overlay = track.AddBox(TrackSize + Vector2.One, Palette.Green);
        var toggle = row.Add(new SwitchButton
        {
            toggleButton = row.Add(new Button { Face = track.Transform }),
            greenOverlay = overlay.SceneObject,
            toggleCircle = track.AddBox(new Vector2(TrackSize.Y - 10), Color.White, travel).Rect,
            circleOffPos = track.AddRect("Off", Vector2.Zero, -travel),
            circleOnPos = track.AddRect("On", Vector2.Zero, travel),
        });
        toggle.toggleButton.Clicked += toggle.HandleToggleSliderClick;
        return toggle;
    }
}
