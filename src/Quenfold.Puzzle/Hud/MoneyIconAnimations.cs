namespace Quenfold.Puzzle.Hud;

/// <summary>An icon that spins off to the HUD whenever it is shown, and is back in its place once hidden.</summary>
public sealed class MoneyIconAnimations : Component
{
    Vector3 startPos;

    public Transform target { get; set; } = null!;
    public UIManager _uiManager { get; set; } = null!;
    public Action? onComplete { get; set; }
    public float duration => _uiManager.CurrencyUI.moneyAnimationDuration;

    protected override void OnEnable()
    {
        startPos = Transform.Position;
        Transform.RotateTo(Vector3.UnitZ * Dice.Range(180, 720), duration, shortestWay: false).WithEase(Ease.InExpo);
        Transform.MoveTo(target.Position, duration).WithEase(Ease.InBack).WhenDone(() => onComplete?.Invoke());
    }

    protected override void OnDisable() => Transform.Position = startPos;
}
