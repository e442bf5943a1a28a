using Quenfold.Art;
using Quenfold.Engine.Cameras;
using Quenfold.Puzzle.Feedback;

namespace Playtest.Gallery.Utilities;

public sealed class FeedbackPage : Page
{
    const int Columns = 4, Rows = 3;
    const float Spacing = 2.2f;

    public override string Title => "Feedback effects";

    public override string Caption =>
        "Click a tile to choose it, then try an effect on it. The lottery and the wave use the whole grid.";

    public override void Build(PageFrame frame)
    {
        var camera = Diorama.Create(frame, new Vector3(0, 0, -20), Vector3.Zero);
        var grid = AddGrid();
        List<SceneObject> tiles = [.. grid.Cast<SceneObject>()];
        var ring = new SceneObject("Choice").Add(new MeshView
        {
            Mesh = new Mesh(new MeshPart(new Plate(Rect.Sized(2.1f, 2.2f).Moved(0, 0.93f)) { Corners = 0.6f, Rim = 0.08f }, Matrix4x4.Identity)),
            Materials = [new Material(Palette.Gold)],
            Order = -1,
        });
        var chosen = tiles[4].Transform;
        Choose(chosen.SceneObject);

        var rig = camera.AddChild("Rig");
        rig.SetParent(null);
        rig.Add(new CameraNoise());
        var cameraShake = rig.Add(new GameCameraShake { virtualCamera = rig.Add(new VirtualCamera()) });
        var (flash, highlight, pulse) = (rig.Add(new FailClick()), rig.Add(new HighlightEffect()), rig.Add(new ScaleChanger()));
        var (shake, waves) = (rig.Add(new Shake()), rig.Add(new WaveAnimation { duration = 0.3f, delayBetweenElements = 0.07f }));
        var praise = frame.Status.Add(new SuccessText());

        // An effect returns to the state that it found, so two at once would leave their marks.
        var isBusy = false;
        AddEffect("Flash", () => flash.FailColor(chosen.Get<MeshView>()!, 4, Palette.Red, Done));
        AddEffect("Pulse", () => pulse.AnimateScaleUpDown(chosen, 1.25f, 0.15f, Done));
        AddEffect("Lottery", () => highlight.StartRoutine(highlight.HighlightRandomObjects(0.09f, Palette.Gold, tiles, winner =>
        {
            Choose(winner);
            Done();
        })));
        AddEffect("Jiggle", () => shake.AddShakePosition(chosen, Vector3.UnitX * 0.35f, 0.4f, doCompl: Done));
        AddEffect("Rattle", () => shake.AddShakeRotation(chosen, Vector3.UnitZ * 18, 0.4f, doCompl: Done));
        AddEffect("Wobble", () => shake.AddShakeScale(chosen, new Vector3(0.35f), 0.4f, doCompl: Done));
        AddEffect("Wave", () => Routine.Follow(Wave()));
        frame.AddButton("Quake", () => cameraShake.ShakeCamera(2.5f, 0.5f));
        frame.Add(new EachFrame(() =>
        {
            if (Pointer.WentDown && Colliders.Cast(camera.RayThrough(Pointer.Position), 100, LayerMask.All) is { } hit)
                Choose(hit.Collider.SceneObject);
        }));

        void Choose(SceneObject tile) => (chosen, ring.Transform.Position) = (tile.Transform, tile.Transform.Parent!.Position);

        void AddEffect(string name, Action play) => frame.AddButton(name, () =>
        {
            if (isBusy)
                return;

            (isBusy, frame.Status.Text) = (true, "");
            play();
        });

        async Task Wave()
        {
            await waves.StartWaveAnimation(grid, CancellationToken.None);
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
        var grid = new SceneObject[Columns, Rows];
        for (var c = 0; c < Columns; c++)
            for (var r = 0; r < Rows; r++)
            {
                var tile = board.AddChild("Cell", new Vector3(c, r, 0) * Spacing).AddChild("Tile");
                Diorama.AddTile(tile, Palette.Green, Icons.Star, 1.7f);
                tile.Add(new BoxCollider { Centre = Vector3.UnitY, Size = new Vector3(1.7f, 1.7f, 0.1f) });
                grid[c, r] = tile.SceneObject;
            }
        return grid;
    }
}
