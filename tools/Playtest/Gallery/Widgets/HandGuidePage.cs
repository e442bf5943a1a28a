/*
 * Demonstrates a tutorial hand that drags a card to a tray or presses it. Both ways of showing it
 * begin with Reset, which hides the guide and fits the camera to the display, then open one
 * instruction and start one animation. The drag also runs when the page opens.
 */
using Quenfold.Art;
using Quenfold.Puzzle.Tutorial;

namespace Playtest.Gallery.Widgets;

public sealed class HandGuidePage : Page
{
    public override string Title => "Hand guide";
    public override string Caption => "A hand shows where to drag or to press, with a line to go with it.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        var card = frame.Area.AddCard(
            112, new Vector2(-120, 30), 0, (Palette.Green, Icons.Disc), (Palette.Orange, Icons.Ring));
        var tray = frame.Area.AddTray(new Vector2(120, -100));
        // Both instructions stand in the same spot, so one has to be hidden before the other is
        // opened.
        var guide = frame.Area.Add(new HandController
        {
            dragDrop = AddInstruction(frame.Area, "Drag the card to the tray"),
            clearTheWay = AddInstruction(frame.Area, "Clear the way"),
            hand = frame.Area.AddHand(150).Transform,
        });

        // The guide looks for its targets through a camera. This one is set to show world units as screen points.
        var camera = new SceneObject("Camera").Add(new Camera());
        frame.Opened += ShowDrag;
        frame.AddButton("Drag", ShowDrag);
        frame.AddButton("Press", () =>
        {
            Reset();
            // Reset has just put the guide away, so the press turns the hand on again itself.
            guide.hand.SetActive(true);
            guide.OpenClearTheWayText();
            guide.DropAnimation(card);
        });
        frame.AddButton("Hide", guide.DeActivate);

        void ShowDrag()
        {
            Reset();
            guide.OpenDragDropText();
            guide.DragDropAnimation(card, tray);
        }

        void Reset()
        {
            guide.DeActivate();
            // Half the display's height, with the camera at its centre, makes one world unit one
            // point: at 1280 by 720 the view runs from 0 to 720 upwards. Done at each showing, it
            // follows a change of size.
            camera.FlatHalfHeight = Display.Size.Y / 2;
            camera.Transform.Position = new Vector3(Display.Size / 2, 0);
        }
    }

    static Transform AddInstruction(UiRect area, string text)
    {
        var box = area.AddBox(new Vector2(400, 64), Palette.Shadow, new Vector2(0, -64), Anchor.Top, corner: 22);
        box.AddLabel(text, 26, new Vector2(370, 50), color: Palette.Ivory);
        return box.Transform;
    }
}
