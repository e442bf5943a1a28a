/*
 * Tests small scene helpers: the link between animation code and an AnimationMachine, a scrolling
 * material and a coloured trail. Each test builds its objects in the scene that SceneTest
 * provides, runs it for a set time, and reads back parameters, errors or what was drawn. The
 * constructor adds the camera first.
 */
using Quenfold.Puzzle.Animation;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Puzzle.Animation;

public class AnimationHelperTests : SceneTest
{
    public AnimationHelperTests() => ObjectAt(z: -10).Add(new Camera());

    [Theory]
    [InlineData(6, 0.75f, null)]
    [InlineData(5, 0, "Animator parameter count is not equal to enum")]
    [InlineData(0, 0, "Animator is null")]
    public void A_controller_drives_only_an_animation_that_fits_it(int parameters, float shown, string? error)
    {
        var (actor, pose) = (ObjectAt(), 0f);
        // Zero stands for an actor with no machine at all, not for a machine without parameters.
        if (parameters > 0)
        {
            // The enum has six names, so taking five leaves the last one out and the count no
            // longer matches.
            actor.Add(new AnimationMachine
            {
                Parameters = Enum.GetNames<AnimationTemplate.AnimationType>()[..parameters],
                SpeedParameter = "Speed",
                Clip = new Clip(1, _ => { }),
                Transitions = [new(null, new Clip(1, share => pose = share), machine => machine.TakeTrigger("Attack"))],
            });
        }

        actor.Add(new TestAnimation());
        Run.Run(0.5f);

        // The one-second clip stands at 0.75 after half a second, so it must be running at 1.5
        // times its normal speed.
        Assert.Equal(shown, pose, 0.01f);
        Assert.Equal(error, Run.Errors.SingleOrDefault());
        ExpectedErrors = Run.Errors.Count;
    }

    [Fact]
    public void Switches_and_numbers_reach_the_parameters_of_their_names()
    {
        var machine = ObjectAt().Add(new AnimationMachine
        {
            Parameters = Enum.GetNames<AnimationTemplate.AnimationType>(),
            Clip = new Clip(1, _ => { }),
        });
        var controller = machine.Add(new TestAnimation());

        controller.SetBool(AnimationTemplate.AnimationType.Jump, true);
        controller.SetInt(AnimationTemplate.AnimationType.Health, 7);

        // Parameters keep the order of the enum, with Jump second and Health last. A switch that
        // is on is stored as 1.
        Assert.Equal([0, 1, 0, 0, 0, 7], machine.Parameters.Select(name => machine[name]));
    }

    [Fact]
    public void A_scrolled_material_draws_another_part_of_its_picture()
    {
        var material = new Material(Color.White) { Picture = new Picture(2, 2) };
        // The mover and the square share one material, so the shift shows in what is drawn.
        var mover = AddSquare(ObjectAt(), material).Add(new MaterialOffsetMover { materialOffset = material });

        Run.Step(0.1f);
        mover.ChangeMaterialOffset();

        Assert.Equal(Rect.Unit.Moved(-0.5f, 0), Drawn().Single().Plate.Source);
    }

    [Fact]
    public void A_trail_takes_its_objects_colour_fades_to_half_and_goes_when_the_object_rests()
    {
        var red = new Color(1, 0, 0);
        var trail = ObjectAt().Add(new Trail());
        TrailColorChanger.AddTrailColor(AddSquare(trail, new Material(red)), trail);

        trail.Transform.MoveTo(Vector3.UnitX, 1);
        Run.Run(0.4f);
        // The object itself is drawn last and is left out, which leaves the pieces of its trail.
        var pieces = Drawn()[..^1];
        Assert.Equal((red, red.WithAlpha(0.5f)), (pieces[0].Colors.TopLeft, pieces[^1].Colors.TopRight));

        // 1.6 seconds have now passed, 0.6 since the move ended. Only the square may remain.
        Run.Run(1.2f);
        Assert.Single(Drawn());
    }
}
