/*
 * Shows a character that jumps, pulls faces and plays triggered moves. The jumper carries the
 * position and the jump tween, while its child model carries the clips' lean and lift, so a move
 * can play during a jump without the two overwriting each other. Faces are blend shapes on the
 * model's mesh. Buttons and board clicks lead to JumpTo, Pull or a trigger on the animation
 * machine.
 */
using OM.Tevra.Utilities;
using Quenfold.Art;
using Quenfold.Puzzle.Animation;
using static Quenfold.Puzzle.Animation.AnimationTemplate;

namespace Playtest.Gallery.Utilities;

public sealed class JumpsPage : Page
{
    /// <summary>
    /// These index both BlendShapes and BlendWeights, so they must follow the order in which the
    /// shapes are listed.
    /// </summary>
    const int Gasp = 0, Squint = 1;

    public override string Title => "Jumps and faces";

    public override string Caption =>
        "Click the board for a squash-and-stretch jump. Blend shapes make faces; triggers start moves.";

    public override void Build(PageFrame frame)
    {
        var camera = Diorama.Create(frame, new Vector3(0, 12, -20), new Vector3(0, 1.4f, 0));
        Diorama.AddFloor(9, 7);
        var mark = Diorama.AddMark(Palette.Orange);
        var jumper = new SceneObject("Jumper").Transform;
        var model = jumper.AddChild("Model");
        // The base and both shapes come from Face with the same parts in the same order, which
        // lets one blend into another; only eye and mouth sizes differ.
        var face = model.Add(new MeshView
        {
            Mesh = Face(eye: 0.4f, mouth: new Vector2(0.7f, 0.14f)) with
            {
                BlendShapes = [Face(0.55f, new Vector2(0.5f, 0.55f)), Face(0.08f, new Vector2(1.1f, 0.14f))],
            },
            BlendWeights = new float[2],
            Materials = [new SlabFinish(0.14f) { Color = Palette.Green }, new Material(Palette.Ink)],
        });
        var moves = AddMoves(model);

        frame.AddButton("Gasp", () => Pull(Gasp));
        frame.AddButton("Squint", () => Pull(Squint));
        // The jump goes to the other side: from x = 3 to -3, and from the starting 0 to 3.
        frame.AddButton("Jump", () => JumpTo(new Vector3(jumper.Position.X > 0 ? -3 : 3, 0, Dice.Range(-2f, 2f))));
        frame.AddButton("Attack", () => moves.SetTrigger(AnimationType.Attack));
        frame.AddButton("Cheer", () => moves.SetTrigger(AnimationType.Success));
        frame.Add(new EachFrame(() =>
        {
            if (Pointer.WentDown && Diorama.UnderPointer(camera) is not null)
                JumpTo(UsefulFunctions.GetMouseWorldPosition3D(camera).Flattened());
        }));

        // The first loop raises the weight to full and the second brings it back to 0, so the face
        // ends neutral.
        void Pull(int shape) => face.DOBlendShape(shape, 0, Mesh.FullWeight, 0.6f).WithLoops(2, LoopKind.BackAndForth);

        void JumpTo(Vector3 place)
        {
            // A jump still under way is finished first, so two tweens don't pull at the jumper
            // together.
            jumper.CompleteTweens();
            mark.Position = place;
            jumper.DOFancyJump(place, jumpPower: 2.2f, duration: 0.8f, bumpHeight: 0.6f, stretchHeight: 1.35f);
        }
    }

    static Mesh Face(float eye, Vector2 mouth)
    {
        return new Mesh(
            new MeshPart(new Plate(Rect.Sized(1.9f, 1.9f).Moved(0, 1.05f)) { Corners = 0.55f }, Matrix4x4.Identity),
            Feature(new Vector2(-0.4f, 1.35f), new Vector2(0.28f, eye)),
            Feature(new Vector2(0.4f, 1.35f), new Vector2(0.28f, eye)),
            Feature(new Vector2(0, 0.68f), mouth));

        static MeshPart Feature(Vector2 centre, Vector2 size) =>
            new(new Plate(Rect.Around(centre, size)) { Corners = Corners.Round }, Matrix4x4.Identity, Slot: 1);
    }

    static TestAnimation AddMoves(Transform model)
    {
        var idle = new Clip(2.4f, share => Pose(lean: 3 * float.SinPi(2 * share), lift: 0), Loops: true);
        // Squaring share makes a slow swing and a fast return: the lean peaks at 35 degrees at
        // share 0.5, crosses zero near 0.71 and is back at zero at 1.
        var attack = new Clip(0.8f, share => Pose(lean: 35 * float.SinPi(2 * share * share), lift: 0));
        var cheer = new Clip(1.4f, share => Pose(12 * float.SinPi(3 * share), 0.7f * Math.Abs(float.SinPi(3 * share))));
        model.Add(new AnimationMachine
        {
            Parameters = Enum.GetNames<AnimationType>(),
            SpeedParameter = nameof(AnimationType.Speed),
            Clip = idle,
            Transitions =
            [
                new(null, attack, machine => machine.TakeTrigger(nameof(AnimationType.Attack))),
                new(null, cheer, machine => machine.TakeTrigger(nameof(AnimationType.Success))),
                new(null, idle, machine => machine.IsAtEnd),
            ],
        });
        return model.Add(new TestAnimation());

        // Both values are written at each sample, so the lift of a cheer cut short is cleared by
        // the next clip.
        void Pose(float lean, float lift) =>
            (model.LocalAngles, model.LocalPosition) = (Vector3.UnitZ * lean, Vector3.UnitY * lift);
    }
}
