namespace Quenfold.Services.Backend;

/// <summary>Draws the consent pop-up in the game's window.</summary>
public interface IConsentView
{
    /// <summary>Opens the pop-up unless it is open. It closes on <see cref="ConsentAnswer.Accept"/>.</summary>
    void Show(ConsentTexts texts, Action<string> answer);
}
