namespace Quenfold.Puzzle.Feedback;

/// <summary>Words of praise.</summary>
public sealed class SuccessText : Component
{
    public List<string> successStrings = ["Bravo!", "Excellent!", "Wooww!", "Great!", "Awesome!"];

    /// <summary>Picks one, and writes it into the label on this object if there is one.</summary>
    public string WriteSuccessText()
    {
        var praise = successStrings[Dice.Range(0, successStrings.Count)];
        this.Get<Label>()?.Text = praise;
        return praise;
    }
}
