/*
 * Lays out twelve level buttons and derives the look of all of them from one number, the current
 * level: lower ids are won, that id is current and higher ones are locked. Opening the page and
 * both buttons go through Show, which stores the number and sets up every button again. Clicks
 * come back through the Announcer, which writes the chosen id to the status line.
 */
using OM.Tevra.UI.LevelScene;
using Quenfold.Art;

namespace Playtest.Gallery.Widgets;

public sealed class LevelButtonsPage : Page
{
    const int Levels = 12, Columns = 4, FirstUnfinished = 6;

    public override string Title => "Level buttons";
    public override string Caption => "A level is won, current or locked. A locked one does not answer a click.";

    public override void Build(PageFrame frame)
    {
        frame.AddWell();
        var buttons = Enumerable.Range(0, Levels).Select(index => AddButton(frame.Area, index)).ToList();
        var controller = frame.Area.Add(new Announcer(frame.Status) { template = buttons[0] });
        var current = FirstUnfinished;

        frame.Opened += () => Show(FirstUnfinished);
        // A win at level 12 makes the current level 13, which no button has, so all twelve show as
        // won.
        frame.AddButton("Win a level", () => Show(current + 1));
        frame.AddButton("Start over", () => Show(1));

        void Show(int level)
        {
            current = level;
            for (var id = 1; id <= Levels; id++)
            {
                var stage = id < current ? LevelUIStage.Success
                    : id == current ? LevelUIStage.CurrentLevel
                    : LevelUIStage.Locked;
                // Ids count from 1 but the list from 0.
                buttons[id - 1].Setup(id, controller, stage);
            }
        }
    }

    static LevelUI AddButton(UiRect area, int index)
    {
        var size = new Vector2(92);
        // The integer division keeps rows whole. Index 0 gives (-1.5, 1), placed at (-171, 140),
        // and index 11 gives (1.5, -1), placed at (171, -140), so the grid is centred.
        var cell = new Vector2(index % Columns - 1.5f, 1 - index / Columns);
        var rect = area.AddRect("Level", size, cell * new Vector2(114, 140));
        var holder = rect.AddStretched("StatusHolder");
        AddMarker("SuccessPanel", Palette.Green, Icons.Check);
        AddMarker("CurrentLevelPanel", Palette.Orange, Icons.Star);
        AddMarker("LockedPanel", Palette.Grey, Icons.Padlock);
        holder.AddLabel("", 40, size, new Vector2(0, 12));
        rect.Add(new Button { Face = holder });
        return rect.Add(new LevelUI());

        void AddMarker(string name, Color color, Shape icon)
        {
            var marker = holder.AddStretched(name)
                .Add(new Image { Color = color, Corners = 26, Material = new SlabFinish(6) });
            marker.AddIcon(icon, 28, color.Lighter(0.8f), new Vector2(0, -25));
        }
    }

    sealed class Announcer(Label status) : LevelUIController
    {
        public override void OnLevelUIClicked(int buttonId) => status.Text = $"Level {buttonId} was chosen";
    }
}
