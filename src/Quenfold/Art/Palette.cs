/*
 * Holds the game's colours as shared constants and translates a puzzle ColorType into one of them
 * through Of. Scenes, prompts and meshes read the fields directly, so changing one value recolours
 * each place that uses it. Static fields are initialised from top to bottom, so a colour built
 * from others must stand below them.
 */
using Quenfold.Puzzle.Board;

namespace Quenfold.Art;

/// <summary>Every colour of the game.</summary>
public static class Palette
{
    public static readonly Color Table = Color.Hex(0x33508F);
    public static readonly Color TableGlow = Color.Hex(0x456BB3);
    public static readonly Color TableDeep = Color.Hex(0x1F2F5C);
    /// <summary>
    /// Shadow and Scrim are the same dark blue and differ only in opacity, 0.42 against 0.72.
    /// </summary>
    public static readonly Color Shadow = Color.Hex(0x0B1230).WithAlpha(0.42f);
    public static readonly Color Scrim = Color.Hex(0x0B1230).WithAlpha(0.72f);

    public static readonly Color Ivory = Color.Hex(0xFFF8E9);
    public static readonly Color Sand = Color.Hex(0xEBDDBE);
    public static readonly Color Ink = Color.Hex(0x2B3A66);
    public static readonly Color FaintInk = Color.Hex(0x6B7596);
    public static readonly Color Grey = Color.Hex(0x8792AD);
    public static readonly Color Gold = Color.Hex(0xFFC933);
    public static readonly Color DeepGold = Color.Hex(0xE08A12);
    public static readonly Color Tray = Color.Hex(0xBFD4FA);

    /// <summary>What the light loses on its way to a covered card, and to the side of anything thick.</summary>
    public static readonly Color Covered = Color.Hex(0x9A9EB4), Side = Color.Hex(0xBDB3AE);

    /// <summary>
    /// The ten colours from here to Cyan are what Of returns for the card colours. Some serve the
    /// interface too: Green also paints the Retry and consent buttons.
    /// </summary>
    public static readonly Color Green = Color.Hex(0x3DB54A);
    public static readonly Color Yellow = Color.Hex(0xFFC81F);
    public static readonly Color Purple = Color.Hex(0x7B3FD4);
    public static readonly Color Red = Color.Hex(0xEE3B3B);
    public static readonly Color Blue = Color.Hex(0x2468E8);
    public static readonly Color Orange = Color.Hex(0xFF8419);
    public static readonly Color Pink = Color.Hex(0xFF6FB5);
    public static readonly Color Turquoise = Color.Hex(0x10A596);
    public static readonly Color Lilac = Color.Hex(0xB79BF5);
    public static readonly Color Cyan = Color.Hex(0x3CCBF4);

    /// <summary>The depths and lights of the candies.</summary>
    public static readonly Color Cherry = Color.Hex(0xB80F35), Caramel = Color.Hex(0xD9500B);
    public static readonly Color Lime = Color.Hex(0xB6F55A), Lemon = Color.Hex(0xFFDE2E);

    /// <summary>
    /// Must stay below the colours it lists, or it would copy their unset defaults.
    /// </summary>
    public static readonly Color[] Confetti = [Yellow, Red, Green, Cyan, Pink, Orange, Ivory];

    /// <summary>
    /// A new ColorType needs an arm here. ColorType.None has none and throws, while CellColor gives
    /// Ivory.
    /// </summary>
    public static Color Of(ColorType color) => color switch
    {
        ColorType.Green => Green,
        ColorType.Yellow => Yellow,
        ColorType.Purple => Purple,
        ColorType.Red => Red,
        ColorType.Blue => Blue,
        ColorType.Orange => Orange,
        ColorType.Pink => Pink,
        ColorType.Turquoise => Turquoise,
        ColorType.Lilac => Lilac,
        ColorType.Cyan => Cyan,
        ColorType.CellColor => Ivory,
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "It has no colour."),
    };
}
