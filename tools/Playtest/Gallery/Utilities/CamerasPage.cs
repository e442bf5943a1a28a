/*
 * Sets up a small world for trying out camera behaviours on a tile that walks about. Build lays
 * out the floor, the player, and a post with a sign, then gathers the camera components on one rig
 * object, which follows the player and aims at the player and the middle as a group. The buttons
 * work through closures over those components: they change offsets, heading and lock, start a
 * shake, or send the player on a walk.
 */
using OM.Tevra.Utilities;
using OM.Tevra.Utilities.Cameras;
using Quenfold.Art;
using Quenfold.Engine.Cameras;

namespace Playtest.Gallery.Utilities;

public sealed class CamerasPage : Page
{
    static readonly Vector3 Near = new(0, 15, -22), Far = new(0, 30, -22);

    public override string Title => "Cameras";

    public override string Caption =>
        "The camera follows the red tile, but waits while it goes back. The sign faces it and takes clicks.";

    public override void Build(PageFrame frame)
    {
        Diorama.Create(frame, Near, Vector3.Zero);
        Diorama.AddFloor(7, 7);
        var player = Diorama.AddTile(new SceneObject("Player"), Palette.Red, Icons.Star, size: 1.3f).Transform;
        player.SceneObject.Tag = VirtualCameraNoLookBack.PlayerTag;
        var post = new SceneObject("Post").Transform;
        Diorama.AddTile(post, Palette.Turquoise, Icons.Diamond);
        post.Position = new Vector3(-2.2f, 0, 2);
        AddSign(post).Clicked += () => frame.Status.Text = $"Welcome to {RandomExtensions.GetRandomCityName()}";

        var rig = new SceneObject("Rig");
        rig.Add(new CameraRig());
        var follow = rig.Add(new CirclingFollow { Target = player, Offset = Near });
        var middle = new SceneObject("Middle").Transform;
        var aim = rig.Add(new GroupAim { Targets = [player, middle], Offset = Vector3.UnitY });
        rig.Add(new CameraNoise());
        rig.Add(new VirtualCameraNoLookBack());
        var axisLock = rig.Add(new VirtualCameraAxisLock());
        var shake = rig.Add(new CameraShake());

        frame.AddButton("Sideways", () => Stroll(Vector3.UnitX * 2.5f));
        frame.AddButton("Go back", () => Stroll(Vector3.UnitZ * -2.5f));
        // One full sine wave: the heading reaches 55 at a quarter of the progress, passes 0 at
        // half, reaches -55 at three quarters and ends at 0.
        frame.AddButton("Orbit", () =>
            Tween.Progress(3, share => follow.Heading = 55 * float.SinPi(2 * share)).WithEase(Ease.InOutSine));
        // Only an offset of exactly Near leads to Far, so a click midway through the rise turns
        // back to Near.
        frame.AddButton("Rise", () => follow.DOCameraOffSet(follow.Offset == Near ? Far : Near, 1));
        // The aim starts at a height of 1, so the first click raises it to 2.5 and a click from
        // anywhere above 1 lowers it again.
        frame.AddButton("Look up", () => aim.DOCameraAimOffSet(Vector3.UnitY * (aim.Offset.Y > 1 ? 1 : 2.5f), 1));
        frame.AddButton("Lock X", () =>
        {
            axisLock._lockX = !axisLock._lockX;
            frame.Status.Text = axisLock._lockX ? "The camera keeps to x = 0" : "The camera is free";
        });
        frame.AddButton("Shake", () => shake.Shake(intensity: 4, duration: 1));
        frame.AddButton("Rumble", () => shake.Shake(intensity: 1.5f, frequency: 2, duration: 1, isSmooth: false));

        void Stroll(Vector3 to)
        {
            // A walk goes out and back, 1.4 seconds each way. Clicks during it are ignored, since
            // a second walk would start from the point reached midway and return to that.
            if (!player.IsTweening())
                player.MoveTo(to, 1.4f).WithEase(Ease.InOutSine).WithLoops(2, LoopKind.BackAndForth);
        }
    }

    static Button AddSign(Transform post)
    {
        var sign = post.AddRect("Sign", Vector2.Zero, new Vector2(0, 2.8f));
        // Brings layout units down to the world's: the button of 110 by 48 becomes about 2.9 by
        // 1.2.
        sign.LocalScale = new Vector3(0.026f);
        sign.Add(new WorldCanvas());
        sign.Add(new BillboardUI());
        return sign.AddButton("Town", Palette.Orange, new Vector2(110, 48));
    }
}
