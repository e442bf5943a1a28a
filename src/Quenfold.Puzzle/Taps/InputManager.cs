using Quenfold.Puzzle.Hud;

namespace Quenfold.Puzzle.Taps;

/// <summary>Polls the pointer, and the developer keys, which are live in every build.</summary>
public sealed class InputManager : Component
{
    const float MoneyPerFrame = 1000;

    protected override void OnFrame()
    {
        if (Pointer.WentDown)
            InputEvents.TriggerOnDownEvent();
        if (Pointer.WentUp)
            InputEvents.TriggerOnUpEvent();

        if (Keyboard.IsHeld('m'))
            UIManager.Instance?.CurrencyUI.AddMoney(MoneyPerFrame, false);
        if (Keyboard.IsHeld('s'))
            UIManager.Instance?.SuccessGame();
        if (Keyboard.IsHeld('f'))
            UIManager.Instance?.FailGame();
    }
}
