/*
 * Builds a page where effects are tried on a board of symbol tiles. Build sets up the camera, the
 * board from AddGrid, the ring from AddRing and the effect buttons. The local variable chosen
 * names the tile that single-tile effects act on, and the ring hangs under it as its mark. An
 * effect button raises isBusy, and the effect's callback, Done or Win, lowers it again. Quake
 * moves the camera instead of a tile, so it stays outside that lock.
 */
using Quenfold.Art;
using Quenfold.Engine.Cameras;
using Quenfold.Puzzle.Feedback;
using Quenfold.Puzzle.Grids;
using Quenfold.Puzzle.Pools;

namespace Playtest.Gallery.Utilities;

public sealed class FeedbackPage : Page
{
    const float TileSize = 1.7f, Gap = 1.2f;

    /// <summary>Each cell is the number of its tile's symbol.</summary>
    static readonly DrawnGrid<int> Layout = new(new[,] { { 0, 1, 2, 3 }, { 1, 2, 3, 4 }, { 2, 3, 4, 5 } });

    public override string Title => "Feedback effects";

    public override string Caption =>
        "A grid generated from a pool. Click a tile to choose it, then try an effect on it or on all of them.";

    public override void Build(PageFrame frame)
    {
        var camera = Diorama.Create(frame, new Vector3(0, 0, -20), Vector3.Zero);
        var grid = AddGrid();
        List<SceneObject> tiles = [.. grid.Cast<SceneObject>()];
        var ring = AddRing();
        // Null lasts just until Choose on the next line, before a button or a frame can read it.
        Transform chosen = null!;
        Choose(grid[1, 1]);

        var rig = new SceneObject("Rig", transform: new Transform { LocalPosition = camera.Transform.Position });
        rig.Add(new CameraNoise());
        var cameraShake = rig.Add(new GameCameraShake { virtualCamera = rig.Add(new CameraRig()) });
        var praise = frame.Status.Add(new SuccessText());
        var effects = FeedbackController.AddTo(frame);
        effects.waveAnimation.duration = 0.3f;

        // An effect returns to the state that it found, so two at once would leave their marks.
        var isBusy = false;
        // The lambda reads chosen at the click, so the effect meets the tile that is current then.
        AddEffect("Flash", () => effects.failClick.FailColor(chosen.Get<MeshView>()!, 4, Palette.Red, Done));
        AddEffect("Pulse", () => effects.scaleChanger.AnimateScaleUpDown(chosen, 1.25f, 0.15f, Done));
        // The lottery ends in Win, which moves the ring to the drawn tile before it releases the
        // lock.
        AddEffect("Lottery", () => effects.StartRoutine(
            effects.highlightEffect.HighlightRandomObjects(0.12f, Palette.Gold, tiles, Win)));
        AddEffect("Jiggle", () => effects.shake.AddShakePosition(chosen, Vector3.UnitX * 0.35f, 0.4f, doCompl: Done));
        AddEffect("Rattle", () => effects.shake.AddShakeRotation(chosen, Vector3.UnitZ * 18, 0.4f, doCompl: Done));
        AddEffect("Wobble", () => effects.shake.AddShakeScale(chosen, new Vector3(0.35f), 0.4f, doCompl: Done));
        AddEffect("Wave", () => Routine.Follow(Wave()));
        frame.AddButton("Quake", () => cameraShake.ShakeCamera(2.5f, 0.5f));
        frame.Add(new EachFrame(() =>
        {
            if (Pointer.WentDown && Diorama.UnderPointer(camera) is { } tile)
                Choose(tile);
        }));

        // Dropping the world placement makes the ring keep its local offset, so it lands round the
        // new tile instead of staying where it was.
        void Choose(SceneObject tile) => ring.SetParent(chosen = tile.Transform, keepWorldPlacement: false);

        void AddEffect(string name, Action play) => frame.AddButton(name, () =>
        {
            if (isBusy)
                return;

            (isBusy, frame.Status.Text) = (true, "");
            // The flag is up before this call, so an effect that calls back at once still leaves
            // it down.
            play();
        });

        async Task Wave()
        {
            await effects.waveAnimation.StartWaveAnimation(grid, CancellationToken.None);
            Done();
        }

        void Win(SceneObject tile)
        {
            Choose(tile);
            Done();
        }

        void Done()
        {
            isBusy = false;
            praise.WriteSuccessText();
        }
    }

    static SceneObject[,] AddGrid()
    {
        var board = new SceneObject("Board").Transform;
        board.Position = new Vector3(-3.3f, -3.4f, 0);
        var pool = board.Add(new ObjectPool());
        // Twelve cells cover the 3 by 4 numbers in Layout; a larger layout needs a larger count.
        pool.AddToPool(ObjeType.Zone, parent => new SceneObject("Cell", parent).Add(new SortGroup()).SceneObject, 12);

        // A wave takes every element to one local height, so each tile has a cell of its own to move in.
        var grid = new SceneObject[Layout.Columns, Layout.Rows];
        // The callback fills the array that is returned straight afterwards, and Build reads
        // grid[1, 1] at once, so the cells must be made before this call returns.
        GridGenerator.GenerateTemplateInt<SortGroup>(
            board, Layout, ObjeType.Zone, Gap, Gap, pool, [], (symbol, column, row, _, cell) =>
            {
                var tile = cell.Component!.AddChild("Tile");
                Diorama.AddTile(tile, Palette.Turquoise, Icons.Symbols[symbol], TileSize);
                // The box is centred one unit up, so it spans heights 0.15 to 1.85 above the
                // tile's own origin.
                tile.Add(new HitBox { Centre = Vector3.UnitY, Size = new Vector3(TileSize, TileSize, 0.1f) });
                grid[column, row] = tile.SceneObject;
            });
        return grid;
    }

    static Transform AddRing()
    {
        var rim = new Plate(Rect.Sized(2.05f, 2.18f).Moved(0, 0.92f)) { Corners = 0.58f, Rim = 0.08f };
        return new SceneObject("Choice").Add(new MeshView
        {
            Mesh = new Mesh(new MeshPart(rim, Matrix4x4.Identity)),
            Materials = [new Material(Palette.Gold)],
        }).Transform;
    }
}
