/*
 * Throws balls along an arc that is drawn beforehand. Frame code moves the target to the pointer
 * and redraws the line; Throw launches a ball from the same start, target and apex, so the flight
 * matches the line. A ball then looks after itself: AddBall gives it frame code that stops,
 * shrinks and destroys it.
 */
using OM.Tevra.Utilities;
using Quenfold.Art;
using Quenfold.Puzzle.Animation;

namespace Playtest.Gallery.Utilities;

public sealed class ThrowsPage : Page
{
    const int ArcPieces = 32;

    public override string Title => "Throws";

    public override string Caption =>
        "The line shows the arc to the pointer. Click the board, and a ball flies along it under gravity.";

    public override void Build(PageFrame frame)
    {
        var camera = Diorama.Create(frame, new Vector3(0, 13, -19), new Vector3(0, 1.4f, 0));
        Diorama.AddFloor(9, 7);
        var start = Diorama.AddMark(Palette.Grey);
        start.Position = new Vector3(-3.4f, 0, -2.4f);
        var target = Diorama.AddMark(Palette.Orange);
        target.Position = new Vector3(3, 0, 1);
        var arc = start.Add(new LineView
        {
            Width = 0.1f,
            Colors = new ColorRamp([(0, Palette.Grey), (1, Palette.Orange)], [(0, 1)]),
        });

        var (apex, thrown) = (4.5f, 0);
        frame.AddButton("Low arc", () => apex = 2);
        frame.AddButton("High arc", () => apex = 4.5f);
        frame.AddButton("Throw", Throw);
        frame.Add(new EachFrame(() =>
        {
            if (Diorama.UnderPointer(camera) is not null)
            {
                // The target moves before the click is tested, so a throw goes to the place just
                // clicked.
                target.Position = UsefulFunctions.GetMouseWorldPosition3D(camera).Flattened();
                if (Pointer.WentDown)
                    Throw();
            }
            // Drawn even when the pointer is off the board, so a change of apex shows at once.
            UsefulFunctions.DrawObliquePath(start, target.Position, apex, arc, ArcPieces);
        }));

        void Throw()
        {
            Color[] colors = [Palette.Red, Palette.Green, Palette.Purple, Palette.Pink];
            var ball = AddBall(start.Position, colors[thrown++ % colors.Length]);
            UsefulFunctions.ObliqueLaunch(ball, target.Position, apex);
            frame.Status.Text = $"Thrown {start.Position.FlatDistance(target.Position):0.0} units";
        }
    }

    static Body AddBall(Vector3 position, Color color)
    {
        // The position is set before the trail is added, so the trail begins at the start mark.
        var ball = new SceneObject("Ball", transform: new Transform { LocalPosition = position });
        var trail = ball.Add(new Trail { Width = 0.45f, EndWidth = 0, Seconds = 0.6f, Order = 1 });
        TrailColorChanger.AddTrailColor(ball.Add(new MeshView
        {
            Mesh = new Mesh(
                new MeshPart(Diorama.Dot(Vector2.Zero, 0.7f), Matrix4x4.Identity),
                new MeshPart(Diorama.Dot(new Vector2(-0.12f, 0.13f), 0.2f), Matrix4x4.Identity, Slot: 1)),
            Materials = [new Material(color), new Material(Color.White.WithAlpha(0.7f))],
            Order = 1,
        }), trail);

        var body = ball.Add(new Body());
        ball.Add(new EachFrame(() =>
        {
            // A ball starts at height 0, so just a height below that counts as landed. The test of
            // Enabled lets the landing run once; otherwise each later frame would start another
            // shrink.
            if (!body.Enabled || ball.Transform.Position.Y >= 0)
                return;

            body.Enabled = false;
            // Waiting as long as the trail lasts lets it fade before the ball shrinks and goes.
            ball.Transform.ScaleTo(0, 0.3f).WithDelay(trail.Seconds).WhenDone(ball.Destroy);
        }));
        return body;
    }
}
