/*
 * Runs the feedback effects on bare objects in simulated time and compares colours, transforms and
 * callbacks at chosen moments. A test starts an effect, moves time on with Run, and reads the
 * state part way through and again after the end. Effects report their end either through the
 * Complete callback, which counts in completions, or through the task of a wave. The moments come
 * from the lengths of the effects, so a change to an effect's timing moves the expected values
 * too.
 */
using Quenfold.Engine.Cameras;
using Quenfold.Puzzle.Feedback;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Puzzle.Feedback;

public class FeedbackEffectTests : SceneTest
{
    static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// Starts at zero for each test, because xUnit makes a new instance of the class per test
    /// method.
    /// </summary>
    int completions;

    [Fact]
    public void A_flash_touches_only_its_object_and_is_not_repeated_while_it_runs()
    {
        // Handed to the square as its material. Its green must stay 1 while the view's own falls
        // to 0, which shows that the flash colours a separate material and spares other users of
        // this one.
        var shared = new Material(Color.White);
        var (view, flash) = (AddSquare(ObjectAt(), shared), ObjectAt().Add(new FailClick()));

        flash.FailColor(view, 2, Red, Complete);
        Run.Run(0.1f);
        Assert.Equal((0, 1), (MathF.Round(view.Material.Color.G, 2), shared.Color.G));
        // Comes while the first flash still runs, so it is dropped together with its callback:
        // completions is 1 afterwards, not 2.
        flash.FailColor(view, 2, Red, Complete);
        Run.Run(0.3f);
        Assert.Equal((Color.White, 1), (view.Material.Color, completions));

        // The number counts colour changes: 2 went to red and back to white, while 1 stops at red.
        flash.FailColor(view, 1, Red, Complete);
        Run.Run(0.2f);
        Assert.Equal((Red, 2), (view.Material.Color, completions));
    }

    [Fact]
    public void A_lottery_lights_one_element_at_a_time_and_then_draws_one()
    {
        var effect = ObjectAt().Add(new HighlightEffect());
        List<MeshView> views = [AddSquare(ObjectAt()), AddSquare(ObjectAt()), AddSquare(ObjectAt())];
        MeshView? drawn = null;

        effect.StartRoutine(effect.HighlightRandomObjects(0.2f, Red, views, view => drawn = view));
        var lit = "";
        // Takes one sample per 0.1 seconds, a digit for how many views are red. The limit of 20
        // samples ends the loop if no view is ever drawn.
        for (; drawn is null && lit.Length < 20; Run.Run(0.1f))
            lit += views.Count(view => view.Material.Color == Red);

        // Six flashes of one sample each, then a longer dark pause before the draw. No digit
        // exceeds 1, so two views are never seen lit together.
        Assert.Equal("10101010101000", lit);
        Assert.Contains(drawn, views);
    }

    [Fact]
    public void A_pulse_swells_and_returns()
    {
        var target = ObjectAt();
        target.LocalScale = new Vector3(2);

        target.Add(new ScaleChanger()).AnimateScaleUpDown(target, 1.2f, 0.1f, Complete);
        Run.Run(0.1f);
        // The factor applies to the object's own scale, 2 × 1.2 = 2.4, and the callback waits for
        // the way back.
        Assert.Equal((2.4f, 0), (target.LocalScale.X, completions));
        Run.Run(0.1f);
        Assert.Equal((2, 1), (target.LocalScale.X, completions));
    }

    [Fact]
    public void Shakes_keep_to_their_strength_and_end_at_rest()
    {
        var target = ObjectAt();
        var shake = target.Add(new Shake());

        shake.AddShakePosition(target, doCompl: Complete);
        shake.AddShakeScale(target, Vector3.UnitY / 2, doCompl: Complete);
        shake.AddShakeRotation(target, Vector3.UnitZ * 20, doCompl: Complete);
        Run.Step();
        Assert.True(target is { Position: { X: not 0, Y: 0 }, LocalScale: { X: 1, Y: not 1 }, Angles.Z: not 0 });

        // An exact identity matrix: the three shakes restore position, scale and rotation fully,
        // although they ran on one object at once.
        Run.Run(0.2f);
        Assert.Equal((Matrix4x4.Identity, 3), (target.ToWorld, completions));
    }

    [Fact]
    public void A_wave_runs_diagonally_over_gaps_and_ends_with_its_last_element()
    {
        var (first, last) = (ObjectAt(), ObjectAt());
        // The elements sit on diagonals 0 + 0 = 0 and 1 + 2 = 3, with empty cells between them
        // that the wave has to pass over.
        SceneObject?[,] grid = { { first.SceneObject, null, null }, { null, null, last.SceneObject } };

        var wave = first.Add(new WaveAnimation()).StartWaveAnimation(grid, CancellationToken.None);

        Run.Run(0.13f);
        Assert.True(first.Position.Y > 0 && last.Position.Y == 0);
        Run.Run(1.02f);
        // The last element peaks at 0.13 + 1.02 = 1.15 seconds and rests one second later. That
        // fits one second up, one down and a delay of 0.05 per diagonal, 3 × 0.05 = 0.15.
        Assert.Equal(1, last.Position.Y, 0.01f);
        Assert.Equal(1, Run.RunUntil(() => wave.IsCompletedSuccessfully), 0.02f);
        Assert.Equal(0, last.Position.Y);
    }

    [Fact]
    public void A_wave_ends_even_if_an_element_is_destroyed_on_the_way()
    {
        SceneObject[,] grid = { { ObjectAt().SceneObject, ObjectAt().SceneObject } };
        var wave = ObjectAt().Add(new WaveAnimation()).StartWaveAnimation(grid, CancellationToken.None);

        Run.Run(0.5f);
        grid[0, 1].Destroy();

        // The wave lasts 0.5 + 1.5 = 2 seconds, the time of the surviving element on diagonal 0.
        // The destroyed one neither holds the task open nor makes it fail.
        Assert.Equal(1.5f, Run.RunUntil(() => wave.IsCompletedSuccessfully), 0.02f);
    }

    [Fact]
    public void A_wave_can_be_cancelled_or_have_nothing_to_move()
    {
        var element = ObjectAt();
        var waves = element.Add(new WaveAnimation());
        using var source = new CancellationTokenSource();
        // With nothing but empty cells the task is already complete on return, without a frame
        // being run.
        Assert.True(waves.StartWaveAnimation(new SceneObject[2, 2], source.Token).IsCompletedSuccessfully);

        var running = waves.StartWaveAnimation(new[,] { { element.SceneObject } }, source.Token);
        source.Cancel();
        Run.RunUntil(() => running.IsCanceled);

        // A token that was cancelled beforehand gives a cancelled task at once, and no tween is
        // left on the element.
        Assert.True(waves.StartWaveAnimation(new[,] { { element.SceneObject } }, source.Token).IsCanceled);
        Assert.False(element.IsTweening());
    }

    [Fact]
    public void The_camera_shake_stops_in_real_time()
    {
        var view = ObjectAt().Add(new Camera()).Transform;
        var rig = ObjectAt().Add(new CameraRig());
        rig.Add(new CameraNoise());
        var shake = rig.Add(new GameCameraShake { virtualCamera = rig });
        Run.Step();

        shake.ShakeCamera(3, 0.5f);
        Run.Step();
        Assert.NotEqual(Vector3.Zero, view.Position);

        // Stops scaled time, so the shake can run out its half second only by unscaled time.
        Clock.TimeScale = 0;
        Run.Run(0.5f);
        Assert.Equal(Vector3.Zero, view.Position);
    }

    [Fact]
    public void Every_word_of_praise_gets_its_turn_on_the_label()
    {
        var label = Canvas.Create("Canvas").AddStretched("Praise").Add(new Label());
        var praise = label.Add(new SuccessText());

        var shown = Enumerable.Range(0, 100).Select(_ =>
        {
            praise.WriteSuccessText();
            return label.Text;
        });

        // The query is lazy, so the hundred writes happen here. If the words are equally likely,
        // the chance that one is missing is about one in a billion.
        Assert.Equal(["Awesome!", "Bravo!", "Excellent!", "Great!", "Wooww!"], shown.Distinct().Order());
    }

    void Complete() => completions++;
}
