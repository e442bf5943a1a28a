using System.Text.RegularExpressions;
using Quenfold.Art;
using Quenfold.Services.Backend;

namespace Quenfold.Prompts;

/// <summary>The backend's consent question. Its texts come from outside, so it grows and shrinks to fit them.</summary>
public sealed class ConsentPopUp : IConsentView
{
    const int SortOrder = 20_000;
    const int LongestWord = 30;
    const float Width = 460, TextWidth = 396, Gap = 14, TitleRoom = 66, Foot = 32;
    const float LargestText = 22, SmallestText = 8, TallestMessage = 480;

    static readonly Vector2 LinkSize = new(TextWidth, 54), AcceptSize = new(TextWidth, 76);

    SceneObject? open;

    public void Show(ConsentTexts texts, Action<string> answer)
    {
        // It stays up while a link is read; building it again would only make it blink.
        if (open is { IsDestroyed: false })
            return;

        var canvas = Canvas.Create("Consent", SortOrder);
        open = canvas.SceneObject;
        canvas.AddScrim("Scrim");
        var panel = canvas.AddPanel(new Vector2(Width, 0));
        panel.AddTitle(texts.Title, Palette.Blue, TextWidth - 2 * Gap);

        var height = TitleRoom;
        Stack(AddMessage(panel, texts.Message), gapBelow: 2 * Gap);
        if (texts.Terms != "")
            AddChoice(texts.Terms, Palette.Sand, LinkSize, ConsentAnswer.Terms);
        if (texts.Privacy != "")
            AddChoice(texts.Privacy, Palette.Sand, LinkSize, ConsentAnswer.Privacy);
        height += Gap / 2;
        AddChoice(texts.Accept == "" ? "OK" : texts.Accept, Palette.Green, AcceptSize, ConsentAnswer.Accept)
            .Clicked += open.Destroy;
        panel.Rect.Size = new Vector2(Width, height - Gap + Foot);

        Button AddChoice(string caption, Color color, Vector2 size, string choice)
        {
            var button = panel.AddButton(caption, color, size, anchor: Anchor.Top);
            button.Clicked += () => answer(choice);
            Stack((UiRect)button.Transform, Gap);
            return button;
        }

        void Stack(UiRect rect, float gapBelow)
        {
            rect.AnchoredPosition = new Vector2(0, -height - rect.Size.Y / 2);
            height += rect.Size.Y + gapBelow;
        }
    }

    static UiRect AddMessage(ISceneMember panel, string text)
    {
        // A label shrinks all its text to fit its widest word, and a web address would make it unreadable.
        text = Regex.Replace(text, $@"\S{{{LongestWord}}}(?=\S)", "$0\n");
        var message = panel.AddParagraph(text, LargestText, new Vector2(TextWidth, 0), anchor: Anchor.Top);
        while (message.PreferredSize.Y > TallestMessage && message.Size > SmallestText)
            message.Size--;

        // Whatever comes, the buttons stay on the screen.
        while (message.PreferredSize.Y > TallestMessage)
            message.Text = message.Text[..(message.Text.Length * 9 / 10 - 3)] + "...";
        message.Rect.Size = new Vector2(TextWidth, message.PreferredSize.Y);
        return message.Rect;
    }
}
