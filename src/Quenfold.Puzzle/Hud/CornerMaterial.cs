/*
 * Blends four corner colours over a plate. Names and corners share one order, so an id from IdOf
 * fits the indexer, and Paint passes the corners on in that order, multiplied by the tint's top
 * left colour and the material's own.
 */
namespace Quenfold.Puzzle.Hud;

/// <summary>Colours a plate from four corner colours, which are set by id.</summary>
public sealed class CornerMaterial() : Material(Color.White)
{
    static readonly string[] Names = ["_BottomLeftColor", "_BottomRightColor", "_TopLeftColor", "_TopRightColor"];

    readonly Color[] corners = [Color.White, Color.White, Color.White, Color.White];

    public ref Color this[int id] => ref corners[id];

    /// <summary>
    /// An unknown name gives -1, and the indexer throws on that.
    /// </summary>
    public static int IdOf(string name) => Array.IndexOf(Names, name);

    public override void Paint(Painter painter, in Plate plate, in Gradient tint) =>
        painter.Fill(plate, new Gradient(corners[0], corners[1], corners[2], corners[3]) * (tint.TopLeft * Color));
}
