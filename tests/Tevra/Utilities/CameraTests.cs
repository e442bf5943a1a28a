/*
 * Checks the camera rig: following, aiming, axis lock, shaking and signs that turn with the view.
 * The constructor places a camera, a player at (3, 0, -5) and a rig that follows it at an offset
 * of (0, 4, -10). Each test adds the component it needs to the rig, steps the run and reads the
 * result from view, the camera's own transform. The expected positions are worked out from those
 * starting numbers.
 */
using OM.Tevra.Utilities;
using OM.Tevra.Utilities.Cameras;
using Quenfold.Engine.Cameras;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.Utilities;

public class CameraTests : SceneTest
{
    readonly Transform view, player, rig;
    readonly CirclingFollow follow;
    readonly CameraNoise noise;

    public CameraTests()
    {
        view = ObjectAt().Add(new Camera()).Transform;
        player = ObjectAt(3, 0, -5);
        player.SceneObject.Tag = "Player";
        rig = ObjectAt().Add(new CameraRig()).Transform;
        follow = rig.Add(new CirclingFollow { Target = player, Offset = new Vector3(0, 4, -10) });
        noise = rig.Add(new CameraNoise());
    }

    [Fact]
    public void A_locked_axis_stays_at_zero_and_the_aim_starts_from_there()
    {
        rig.Add(new VirtualCameraAxisLock { _lockY = true });
        rig.Add(new TargetAim { Target = player });

        Run.Step();

        // Player plus offset is (3, 4, -15), and the lock turns the 4 into 0.
        AssertNear(new Vector3(3, 0, -15), view.Position);
        // Seen from height 0 the player is straight ahead; an aim worked out before the lock would
        // tilt down from height 4.
        AssertNear(Vector3.UnitZ, view.Forward);
    }

    [Fact]
    public void Tweened_offsets_move_and_turn_the_main_camera()
    {
        // The middle of the two targets is (3, 2, -5), which the aim offset raises to (3, 5, -5).
        var aim = rig.Add(new GroupAim { Targets = [player, ObjectAt(3, 4, -5)] });
        follow.Heading = 90;

        follow.DOCameraOffSet(new Vector3(0, 5, -2), 1);
        aim.DOCameraAimOffSet(new Vector3(0, 3, 0), 1);
        Run.Run(1.1f);

        // A heading of 90 turns the offset (0, 5, -2) into (-2, 5, 0), so the camera stands at (3
        // - 2, 5, -5), level with the aim point and looking along X.
        AssertNear(new Vector3(1, 5, -5), view.Position);
        AssertNear(Vector3.UnitX, view.Forward);
    }

    [Fact]
    public void The_camera_waits_while_the_player_goes_back_and_follows_again_at_the_usual_distance()
    {
        rig.Add(new VirtualCameraNoLookBack());
        Run.Step();

        Walk(0.5f, frames: 4);
        // The player has gone from -5 to -3, and the camera keeps its distance of 10.
        Assert.Equal(-13, view.Position.Z, 0.01f);
        Walk(-0.05f, frames: 60);
        Walk(0.05f, frames: 30);
        // The player went back 3 and came forward 1.5, so it stands at -4.5. Plain following would
        // give -14.5, but the camera has gone back by just one step of 0.05.
        Assert.Equal(-13.05f, view.Position.Z, 0.01f);
        Walk(0.05f, frames: 70);
        // 70 more steps bring the player to -1, past the point where the camera waited, and the
        // distance is 10 again.
        Assert.Equal(-11, view.Position.Z, 0.01f);

        void Walk(float step, int frames)
        {
            for (; frames > 0; frames--)
            {
                player.Position += Vector3.UnitZ * step;
                Run.Step();
            }
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_shake_lasts_its_time_on_uneven_frames_and_leaves_the_camera_at_rest(bool isSmooth, float halfWay)
    {
        var shake = rig.Add(new CameraShake());
        var ends = 0;
        shake.OnComplete += () => ends++;
        shake.Shake(9, 0.1f);
        // Replaces the shake above while it runs; the end is then announced once, not twice.
        shake.Shake(2, 5, 1, isSmooth);

        RunUnevenly(pairs: 10);
        // Ten pairs of 0.031 + 0.02 make 0.51 seconds, about half of the shake: a smooth one has
        // faded from 2 to 1, the other is still at 2.
        Assert.Equal(halfWay, noise.Strength, 0.1f);
        Assert.NotEqual(rig.Position, view.Position);

        // In total 21 pairs make 1.071 seconds, just past the end.
        RunUnevenly(pairs: 11);
        Assert.Equal((0, 1, 1), (noise.Strength, noise.Pace, ends));
        Assert.Equal(player.Position + follow.Offset, view.Position);

        void RunUnevenly(int pairs)
        {
            for (var i = 0; i < 2 * pairs; i++)
                Run.Step(i % 2 == 0 ? 0.031f : 0.02f);
        }
    }

    [Fact]
    public void A_shake_stands_still_in_a_pause_and_ends_unannounced_when_disabled()
    {
        var shake = rig.Add(new CameraShake());
        shake.OnComplete += () => Assert.Fail("It was announced.");
        shake.Shake(2, 1);

        Clock.TimeScale = 0;
        // Twice the length of the shake, so a timer on unscaled time would have ended it.
        Run.Run(2);
        Assert.Equal(2, noise.Strength);

        shake.Enabled = false;
        Run.Run(0.1f);
        Assert.Equal(0, noise.Strength);
    }

    [Fact]
    public void A_shake_without_noise_says_so_once_and_still_ends()
    {
        // This object has no CameraNoise, so there is nothing to shake, yet the time runs out and
        // OnComplete is called.
        var (shake, ends) = (ObjectAt(name: "Bare").Add(new CameraShake()), 0);
        shake.OnComplete += () => ends++;

        shake.Shake(2, 0.1f);
        Run.Run(0.2f);
        // Disabling after the end must not announce it a second time.
        shake.Enabled = false;

        ExpectedErrors = 1;
        Assert.Contains("Bare", Run.Errors[0]);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_billboard_faces_the_way_the_camera_looks_and_can_be_clicked()
    {
        rig.Add(new TargetAim { Target = player });
        var sign = player.AddRect("Sign", Vector2.One, new Vector2(2, 0));
        sign.Add(new WorldCanvas());
        sign.Add(new BillboardUI());
        var clicks = 0;
        sign.Add(new Button()).Clicked += () => clicks++;
        Run.Run(0.1f);

        Run.Tap(player);
        Run.Tap(sign);

        // The sign is off to the side of the aim, so this tells taking the camera's direction from
        // turning towards the camera.
        AssertNear(view.Forward, sign.Forward);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_billboard_without_a_camera_says_so_once()
    {
        view.SetActive(false);

        ObjectAt().Add(new BillboardUI());
        // Several frames pass, but the error must appear once and not in each of them.
        Run.Run(0.1f);

        ExpectedErrors = 1;
        Assert.Equal(["Main Camera is empty!"], Run.Errors);
    }
}
