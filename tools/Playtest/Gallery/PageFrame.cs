using Quenfold.Art;

namespace Playtest.Gallery;

/// <summary>What surrounds a page: title, navigation and caption above, a status line and buttons below.</summary>
public sealed class PageFrame : Component
{
    const int ButtonsInRow = 3;
    const float Width = 500, ButtonGap = 14, ButtonHeight = 52, FirstRowY = -286;

    readonly List<Button> buttons = [];

    PageFrame() { }

    /// <summary>Raised in the page's first frame, when its components have been created and enabled.</summary>
    public event Action? Opened;

    /// <summary>The whole screen, at sort order 0.</summary>
    public required Canvas Canvas { get; init; }

    /// <summary>The free area between caption and status line, 500 by 480 units.</summary>
    public required UiRect Area { get; init; }

    /// <summary>A line under the area, for telling what has just happened.</summary>
    public required Label Status { get; init; }

    public required Button Previous { get; init; }
    public required Button Next { get; init; }
    public IReadOnlyList<Button> Buttons => buttons;

    /// <summary>Adds a button under the area. There is room for nine.</summary>
    public Button AddButton(string text, Action clicked)
    {
        var size = new Vector2((Width - ButtonGap * (ButtonsInRow - 1)) / ButtonsInRow, ButtonHeight);
        var button = Canvas.AddButton(text, Palette.Ivory, size);
        button.Clicked += clicked;

        // Behind the area, so that a page's pop-up covers it.
        button.Transform.SiblingIndex = 0;
        buttons.Add(button);

        foreach (var (row, members) in buttons.Chunk(ButtonsInRow).Index())
        {
            foreach (var (column, member) in members.Index())
            {
                var cell = new Vector2(column - (members.Length - 1) / 2f, -row);
                member.Transform.LocalPosition =
                    new Vector3(cell * (size + new Vector2(ButtonGap)) + Vector2.UnitY * FirstRowY, 0);
            }
        }
        return button;
    }

    /// <summary>Sinks the area into the table, as a ground for what the page shows.</summary>
    public Image AddWell() =>
        Area.AddStretched("Well").Add(new Image { Color = Palette.TableDeep.WithAlpha(0.55f), Corners = 32 });

    protected override void OnFirstFrame() => Opened?.Invoke();

    internal static PageFrame Create(Page page, string place)
    {
        Kit.Backdrop();
        var canvas = Canvas.Create("Gallery");
        var title = canvas.AddLabel(page.Title, 34, new Vector2(350, 44), new Vector2(0, 434), color: Palette.Ivory);
        (title.EdgeColor, title.Drop) = (Palette.TableDeep, 3);
        canvas.AddLabel(place, 16, new Vector2(200, 20), new Vector2(0, 398), color: Palette.Tray);
        canvas.AddParagraph(page.Caption, 19, new Vector2(Width, 76), new Vector2(0, 334), color: Palette.Ivory);

        return canvas.Add(new PageFrame
        {
            Canvas = canvas,
            Previous = canvas.AddIconButton("Previous", Icons.Previous, 60, new Vector2(-220, 424)),
            Next = canvas.AddIconButton("Next", Icons.Next, 60, new Vector2(220, 424)),
            Status = canvas.AddLabel("", 20, new Vector2(Width, 30), new Vector2(0, -228), color: Palette.Gold),
            Area = canvas.AddRect("Area", new Vector2(Width, 480), new Vector2(0, 42)),
        });
    }
}
