/*
 * Shows a stack of tiles that follows the pointer from side to side. The carrier holds the stack
 * handler and is moved by the frame code, and the handler calls back to MakeTile for new tiles.
 * The buttons read the handler's own list for their limits, so it must stay the same live list.
 */
using OM.Tevra.Utilities;
using OM.Tevra.Utilities.Stacks;
using Quenfold.Art;

namespace Playtest.Gallery.Utilities;

public sealed class StacksPage : Page
{
    const int Tallest = 8;
    const float Reach = 3.8f;

    public override string Title => "Stacks";

    public override string Caption =>
        "Move the pointer about: each tile trails the one below it. A wave follows every addition.";

    public override void Build(PageFrame frame)
    {
        var camera = Diorama.Create(frame, new Vector3(0, 10, -20), new Vector3(0, 3.2f, 0));
        Diorama.AddFloor(9, 3);
        var carrier = Diorama.AddMark(Palette.Orange);
        // Captured by the factory, this count runs on through additions and removals, so colours
        // and symbols keep cycling.
        var made = 0;
        var stack = carrier.Add(new CollectibleStackHandler
        {
            initTransform = carrier,
            stackObject = parent => MakeTile(parent, made++),
            distance = 0.92f,
            isMexicanWaveOn = true,
        });
        var tiles = stack.stackList;
        stack.OnStackListUpdated += () => frame.Status.Text = $"{tiles.Count} in the stack";
        stack.stackList.Add(MakeTile(null, made++).Get<StackObject>()!);
        // The four additions are put off until Build has returned, and bring the stack to five.
        Tween.After(0, () => stack.AddCollectableAsync(4));

        // The room left caps the request: five tiles get three more, seven get one and eight get
        // none.
        frame.AddButton("Add three", () => stack.AddCollectableAsync(Math.Min(3, Tallest - tiles.Count)));
        frame.AddButton("Wave", stack.DoMexicanWave);
        frame.AddButton("Pull one", () =>
        {
            if (tiles.Count > 0)
                stack.RemoveAtGivenIndexOfList(0);
        });
        frame.AddButton("Lose half", () =>
        {
            // The list shrinks in the next call, so a copy is needed to find what was lost. Those
            // tiles wait a second, shrink and are popped.
            var before = tiles.ToList();
            stack.RemoveAtFromGivenIndexOfList(tiles.Count / 2);
            foreach (var lost in before.Except(tiles))
                lost.Transform.ScaleTo(0, 0.3f).WithDelay(1).WhenDone(lost.Pop);
        });
        frame.Add(new EachFrame(() =>
        {
            // Outside the page's area the carrier stays where it was, so reaching for a button
            // doesn't drag the stack along.
            if (frame.Area.Contains(Pointer.Position))
            {
                var pointer = new Vector3(Pointer.Position, 0);
                var under = UsefulFunctions.GetWorldPositionFromUI_Perspective(pointer, camera);
                carrier.ChangeX(Math.Clamp(under.X, -Reach, Reach));
            }
        }));
    }

    static SceneObject MakeTile(Transform? parent, int number)
    {
        Color[] colors = [Palette.Red, Palette.Orange, Palette.Green, Palette.Turquoise, Palette.Purple, Palette.Pink];
        var tile = new SceneObject("Tile", parent);
        var model = tile.AddChild("Model");
        Diorama.AddTile(model, colors[number % colors.Length], Icons.Symbols[number % Icons.Symbols.Count], 0.85f);
        tile.Add(new StackObject { modelHolder = model });
        return tile;
    }
}
