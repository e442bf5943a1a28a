/*
 * Gives the developer tools something to work on: three tiles to analyse, a hand that follows the
 * pointer, and buttons that write to the log. Build makes the tile before its clones, then the
 * analyser, console and hand. The button handlers share the tile and the analyser through
 * closures, and what the analyser finds goes through Report.
 */
using OM.Tevra.Developer;
using OM.Tevra.Utilities;
using Quenfold.Art;
using Quenfold.Engine.Debugging;

namespace Playtest.Gallery.Utilities;

public sealed class DeveloperAidsPage : Page
{
    public override string Title => "Developer aids";

    public override string Caption =>
        "The hand presses with the pointer. Write some lines, then open the console by its Log tab.";

    public override void Build(PageFrame frame)
    {
        Diorama.Create(frame, new Vector3(0, 11, -19), Vector3.Zero);
        Diorama.AddFloor(8, 6);
        var place = new SceneObject("Tile").Transform;
        var tile = Diorama.AddTile(place, Palette.Purple, Icons.Gear, size: 1.8f);
        place.CloneTransform(new Vector3(-2.4f, 0, 0), "Left clone");
        place.CloneTransform(new Vector3(2.4f, 0, 0), "Right clone");
        var analyzer = frame.Add(new SceneAnalyzerObject());

        // The other pages have no use for it.
        DebugConsole.Start().SceneObject.SurvivesLoads = false;

        var hand = frame.Area.AddHand().Add(new HandInputController()).Transform;
        hand.LocalPosition = new Vector3(30, -10, 0);
        frame.Add(new EachFrame(() =>
        {
            // Outside the area the hand stays where it last was, which is the position set above
            // until the pointer first enters.
            if (frame.Area.Contains(Pointer.Position))
                hand.Position = new Vector3(Pointer.Position, 0);
        }));

        frame.AddButton("Colours", () =>
        {
            OMDebug.Log(RandomExtensions.GetRandomName(false), RandomExtensions.GetRandomCityName(), "cyan");
            OMDebug.Log("A line about", tile, "lime");
        });
        frame.AddButton("Warning", () =>
            Log.Warning("A warning that is too long for one row of the console goes on in the next."));
        frame.AddButton("Analyse", () =>
        {
            Report("More than 40 vertices", analyzer.FindVertexMoreThan(40));
            // Searches by the middle tile's own material, not by a colour.
            Report("Purple", analyzer.FindObjectsWithMaterial(tile.Material));
        });

        // One string serves both the status line and the log. If nothing was found, it ends after
        // the colon.
        void Report(string what, List<SceneObject> found) =>
            Log.Info(frame.Status.Text = $"{what}: {string.Join(", ", found)}");
    }
}
