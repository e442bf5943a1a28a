/*
 * Checks the helpers that edit a scene while it runs: cloning, moving and resetting a transform,
 * clearing children, and adding or removing pointer listeners. Each test builds a small tree of
 * objects, calls a helper, then looks at the tree or at what a simulated tap sets off. Children
 * are removed at the end of a frame, so that test counts them both before and after a step.
 */
using OM.Tevra.Utilities;
using OM.Tevra.Utilities.Stacks;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.Utilities;

public class SceneEditingTests : SceneTest
{
    [Fact]
    public void A_clone_stands_at_the_origin_and_shares_nothing_that_changes_with_its_original()
    {
        var original = ObjectAt(5).AddChild("Crate", Vector3.One);
        var model = original.AddChild("Model", Vector3.UnitY);
        // The reference points into the tree that is cloned, so the copy has to point at its own
        // "Model" child, not at the original's. The 3 must simply be carried over.
        original.Add(new StackObject { modelHolder = model, stackIndex = 3 });
        var paint = AddSquare(model).OwnMaterial;
        // Called after "Model" was added so that the layer reaches it; the copied child is
        // expected on layer 4 too.
        original.SetAllChildrenLayer(4);

        var copy = original.CloneTransform();
        var copiedModel = Assert.Single(copy.Children);
        // If both views shared one material, this black would show in paint, which must still be
        // white below.
        copiedModel.Get<MeshView>()!.OwnMaterial.Color = Color.Black;

        Assert.Equal(("Crate", original.Parent, Vector3.Zero), (copy.SceneObject.Name, copy.Parent, copy.Position));
        Assert.Equal((Vector3.UnitY, 4), (copiedModel.Position, copiedModel.SceneObject.Layer));
        Assert.True(copy.Get<StackObject>() is { IsLive: true, stackIndex: 3 });
        Assert.Same(copiedModel, copy.Get<StackObject>()!.modelHolder);
        Assert.Equal((paint, Color.White), (model.Get<MeshView>()!.Material, paint.Color));
    }

    [Fact]
    public void A_cloned_button_is_drawn_alike_and_does_not_click_for_its_original()
    {
        var rect = Canvas.Create("Canvas").AddRect("Button", new Vector2(80, 40), anchor: Anchor.Top);
        rect.Add(new Image { Corners = 7 });
        rect.Add(new Button()).Clicked += () => Assert.Fail("The original was clicked.");
        rect.Add(new PointerRelay()).AddListener(PointerEventKind.Down, _ => Assert.Fail("The original was pressed."));

        var copy = rect.CloneTransform(new Vector3(100, 200, 0), "");
        // The tap lands where the copy was placed. PressedOnUi proves that it hit something, so
        // the silence of the two failing handlers is not due to a miss.
        Run.Tap(new Vector2(100, 200));

        Assert.True(Pointer.PressedOnUi);
        Assert.Equal("", copy.SceneObject.Name);
        Assert.Equal(Drawn()[0].Plate, Drawn()[1].Plate);
    }

    [Fact]
    public void A_child_is_placed_in_the_world_but_reset_to_its_parents_turn_and_size()
    {
        var parent = ObjectAt(1, 2, 3);
        (parent.LocalScale, parent.LocalAngles) = (new Vector3(2), new Vector3(0, 90, 0));
        var child = parent.AddChild("Child");
        (child.LocalScale, child.LocalAngles) = (new Vector3(3), new Vector3(10, 20, 30));

        // The child starts at its parent's place, (1, 2, 3), and one world axis changes at a time.
        // A local change would come out doubled and turned by the parent.
        AssertNear(new Vector3(7, 2, 3), child.ChangeX(7));
        AssertNear(new Vector3(7, 8, 3), child.ChangeY(8));
        child.ChangeZ(9);
        AssertNear(new Vector3(7, 8, 9), child.Position);

        child.ResetTransformation();
        // The position goes to the world's origin, not to the parent's place, while turn and size
        // are reset relative to the parent.
        AssertNear(Vector3.Zero, child.Position);
        Assert.Equal((Quaternion.Identity, Vector3.One), (child.LocalRotation, child.LocalScale));
    }

    [Fact]
    public void Children_go_at_the_end_of_the_frame_unless_they_are_named()
    {
        var parent = ObjectAt();
        var kept = parent.AddChild("Keep");
        parent.AddChild("keep");

        // Names are compared with case, so "keep" goes and "Keep" stays. Both still count as
        // children until the frame has ended.
        parent.DestroyChildren(["Keep"]);
        Assert.Equal(2, parent.Children.Count);
        Run.Step();
        Assert.Equal([kept], parent.Children);
    }

    [Fact]
    public void Listeners_join_and_leave_the_first_entry_of_their_kind_only()
    {
        var heard = new List<string>();
        var trigger = Canvas.Create("Canvas").AddStretched("Pad").Add(new PointerRelay
        {
            Entries = [new(PointerEventKind.Click, Say("first")), new(PointerEventKind.Click, Say("second"))],
        });
        var down = Say("down");

        trigger.AddListener(PointerEventKind.Click, Say("added"));
        // The relay has no entry for Down yet, so this call makes the third one and "again" joins
        // it.
        trigger.AddListener(PointerEventKind.Down, down);
        trigger.AddListener(PointerEventKind.Down, Say("again"));
        // A tap raises Down before Click. "added" comes before "second" because it joined the
        // first Click entry.
        Assert.Equal("down again first added second", HeardAtTap());

        trigger.RemoveListener(PointerEventKind.Down, down);
        // Takes "added" away but leaves "first", which was given when the entry was made. The Drag
        // call below finds no entry and must not make one, so the count stays 3.
        trigger.RemoveAllListeners(PointerEventKind.Click);
        trigger.RemoveAllListeners(PointerEventKind.Drag);
        Assert.Equal(("again first second", 3), (HeardAtTap(), trigger.Entries.Count));

        Action<PointerEvent> Say(string word) => _ => heard.Add(word);

        string HeardAtTap()
        {
            heard.Clear();
            Run.Tap(trigger);
            return string.Join(' ', heard);
        }
    }
}
