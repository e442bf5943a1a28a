using Quenfold.Art;
using Quenfold.CandyGrid.Elements;
using Quenfold.CandyGrid.Input;
using Quenfold.CandyGrid.Levels;
using Quenfold.CandyGrid.Model;
using Quenfold.CandyGrid.View;
using static Quenfold.CandyGrid.Elements.GridElement_Candy;

namespace Quenfold.Scenes;

/// <summary>The match-three board on the game's table. A cell is one world unit across.</summary>
public static class CandyGridScene
{
    public const string Name = "CandyGrid";

    const float FrameWidth = 0.19f, FrameThickness = 0.11f, AppearSeconds = 0.12f;

    // Each layer is drawn for all cells before the next, so that the cells merge into one board around its holes.
    enum Depth { FrameSide, Frame, Floor, Tile, Candy, Sparks }

    /// <param name="poolRatio">Candies of each colour for each cell.</param>
    public static GridManager Build(LevelAsset level, float poolRatio = 1)
    {
        Kit.Backdrop();
        var background = AddDisplay(new Vector2(level.gridWidth, level.gridHeight), poolRatio);
        new SceneObject("Input").Add(new SwipeDriver { camera = AddCamera(background) });
        return new SceneObject("GridManager").Add(new GridManager { level = level });
    }

    static Image AddDisplay(Vector2 cells, float poolRatio)
    {
        var display = new SceneObject("GridDisplayer").Add(new GridDisplayer
        {
            horizontalMargin = FrameWidth,
            verticalMargin = FrameWidth,
            gridCellBackgroundTemplate = CellBackground,
            candySize = 0.95f,
            candyRed = Candy(CandyColor.red, Candies.Heart),
            candyBlue = Candy(CandyColor.blue, Candies.Ball),
            candyGreen = Candy(CandyColor.green, Candies.Pillow),
            candyOrange = Candy(CandyColor.orange, Candies.Toffee),
            candyYellow = Candy(CandyColor.yellow, Candies.Star),
            totalCellsToPoolCandiesRatio = poolRatio,
        });
        display.AddChild("CellContainer");
        display.AddChild("GridElementContainer");
        display.AddChild("PoolContainer");

        // It only measures the board: the cells draw the frame, which must follow the holes.
        return display.AddRect("GridBackground", cells + new Vector2(2 * FrameWidth))
            .Add(new Image { Color = Color.Clear });
    }

    static Camera AddCamera(Image background)
    {
        var camera = new SceneObject("Camera").Add(new Camera { FlatHalfHeight = 1, Background = Palette.Table });
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Add(new ScaleToFitGridBackground
        {
            gridBackground = background,
            gameArea = Canvas.Create("Interface").AddStretched("GameArea"),
            margins = new(horizontal: 0.16f, vertical: 0.45f),
            fitEveryFrame = true,
        });
        return camera;
    }

    static SceneObject CellBackground(Transform? parent)
    {
        const float FrameCorner = 0.16f, FloorLap = 0.06f, TileGap = 0.03f, TileCorner = 0.12f;
        var cell = new SceneObject("Cell", parent, new UiRect());

        // A corner smaller than its overhang leaves no notch where two cells meet.
        AddLayer(Depth.FrameSide, Palette.Ivory * Palette.Side, FrameWidth, FrameCorner, FrameThickness);
        AddLayer(Depth.Frame, Palette.Ivory, FrameWidth, FrameCorner);
        AddLayer(Depth.Floor, Palette.TableDeep, FloorLap, FloorLap / 2);
        AddLayer(Depth.Tile, Palette.Table.Darker(0.16f), -TileGap, TileCorner);
        return cell;

        void AddLayer(Depth depth, Color color, float overhang, float corner, float drop = 0)
        {
            var layer = cell.AddStretched(depth.ToString(), -overhang);
            layer.AnchoredPosition = new Vector2(0, -drop);
            layer.Add(new Image { Order = (int)depth, Color = color, Corners = corner });
        }
    }

    static Template Candy(CandyColor color, CandyLook look) => parent =>
    {
        var candy = new SceneObject($"Candy {color}", parent).Add(new GridElement_Candy { color = color });
        var body = candy.AddChild("Body");
        body.Add(new MeshView { Order = (int)Depth.Candy, Mesh = look.Mesh, Materials = [new Material(Color.White)] });

        // A new candy enters on a cell of the board, not from beyond its edge, so it grows there.
        body.Add(new ClipPlayer
        {
            Clip = new Clip(AppearSeconds, share => body.LocalScale = new Vector3(Ease.OutQuad(share))),
        });
        candy.AddChild("ParticleSystem_Pop").Add(new ParticleEmitter
        {
            Order = (int)Depth.Sparks,
            Look = new Plate(Rect.Sized(0.36f, 0.36f)) { Stencil = Icons.Sparkle },
            Colors = [look.Color, look.Color.Lighter(0.45f), look.Color, Color.White],
            Count = 14,
            Seconds = 0.55f,
            Speed = 7,
            Drag = 5,
            Scatter = new Vector3(1, 1, 0),
            Gravity = new Vector3(0, -6, 0),
        });
        return candy.SceneObject;
    };
}
