using Playtest.Window;

namespace Playtest.Kills;

/// <summary>Where things are on the game's screen of 540 x 960, from the bottom left, and how they look.</summary>
static class ScreenPlaces
{
    public static readonly Vector2 SettingsButton = new(495, 915);
    public static readonly Vector2 SoundSwitch = new(390, 560), VibrationSwitch = new(390, 476);
    public static readonly Vector2 CloseButton = new(270, 368), ContinueButton = new(270, 338);

    /// <summary>The top bar's light buttons, which any panel dims.</summary>
    public static readonly (Vector2 At, Color Color) Bar = (new(475, 930), Color.Hex(0xfff9ec));

    /// <summary>A star of the success panel.</summary>
    public static readonly (Vector2 At, Color Color) Star = (new(270, 570), Color.Hex(0xffd666));

    /// <summary>A locked tray shows its light padlock within this height above its middle, at any zoom.</summary>
    static readonly (int Height, Color Color) Padlock = (25, Color.Hex(0xfff8e9));

    /// <summary>The money's figures in the top bar.</summary>
    static readonly (Vector2 From, Vector2 To) MoneyLabel = (new(65, 905), new(150, 930));

    /// <summary>A switch's track, to the left of its middle: green when on, white under the knob when off.</summary>
    static readonly Vector2 SwitchTrack = new(-35, 0);

    const float Tolerance = 0.1f;

    public static bool Shows(Screenshot shot, (Vector2 At, Color Color) probe) =>
        shot.Shows(probe.Color, probe.At.X, probe.At.Y, Tolerance);

    /// <param name="tray">The middle of the tray's base.</param>
    public static bool IsLocked(Screenshot shot, Vector2 tray) => Enumerable.Range(0, Padlock.Height)
        .Any(up => shot.Shows(Padlock.Color, tray.X, tray.Y + up, Tolerance));

    public static List<Color> MoneyShown(Screenshot shot) =>
    [
        .. from y in Enumerable.Range((int)MoneyLabel.From.Y, (int)(MoneyLabel.To.Y - MoneyLabel.From.Y))
           from x in Enumerable.Range((int)MoneyLabel.From.X, (int)(MoneyLabel.To.X - MoneyLabel.From.X))
           select shot[x, y],
    ];

    /// <returns>Null if no switch shows there.</returns>
    public static bool? IsSwitchOn(Screenshot shot, Vector2 at)
    {
        var (red, green, blue, _) = shot[at.X + SwitchTrack.X, at.Y + SwitchTrack.Y];
        const float Greener = 0.2f, White = 0.9f;
        return green > red + Greener && green > blue + Greener ? true
            : Math.Min(red, Math.Min(green, blue)) > White ? false
            : null;
    }
}
