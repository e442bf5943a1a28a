namespace Quenfold.Puzzle.Hud;

public sealed class RestartScene : Component
{
    public void ClickRestart() => Stage.Reload();
}
