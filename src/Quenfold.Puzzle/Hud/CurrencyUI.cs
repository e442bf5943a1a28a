using System.Globalization;
using OM.Tevra.Economy;
using OM.Tevra.Pooling;
using OM.Tevra.Utilities;
using OM.Tevra.Waits;

namespace Quenfold.Puzzle.Hud;

/// <summary>Shows the player's money. Every change is stored first and animated after, so none can be lost.</summary>
public sealed class CurrencyUI : Component
{
    public const string IconTag = "MoneyIcon";

    const string CountId = "MoneyAnimation", FlightId = "icon";
    const int MostFlyingIcons = 10, MostScatteringIcons = 6;

    /// <summary>The share of the icons' flight after which the label changes.</summary>
    const float LabelChangeShare = 5f / 6;

    public required MoneyIconGroup moneyIconGroup { get; init; }
    public required Label moneyText { get; init; }

    /// <summary>The HUD's coin, which icons fly to.</summary>
    public required Transform target { get; init; }

    public float moneyAnimationDuration { get; init; } = 1.5f;
    public bool isMoneyCounting { get; private set; }
    public float currentMoney { get; private set; }
    public float nextMoney { get; private set; }
    public Camera? cam => UsefulFunctions.MainCamera;

    public void Initialize() => moneyText.Text = GameEconomy.PlayerMoney.ToString("G7", CultureInfo.InvariantCulture);

    /// <param name="isAnimated">Whether the group's icons fly to the HUD before the label changes.</param>
    public void AddMoney(float amount, bool isAnimated)
    {
        TweenRunner.Complete(CountId);
        StartRoutine(Add(amount, isAnimated));
    }

    /// <summary>Adds money that flies to the HUD from a point of the world, as one icon or as up to ten.</summary>
    public void AddMoney(float amount, Vector3 from, bool multiple)
    {
        if (amount != 0)
            StartRoutine(AddFrom(amount, from, multiple ? Math.Clamp(amount, 1, MostFlyingIcons) : 1));
    }

    /// <summary>Adds 50, whatever the name says.</summary>
    public void Add100K() => AddMoney(50, Vector3.Zero, true);

    /// <summary>Does nothing if the player cannot pay.</summary>
    /// <param name="isAnimated">Has no effect: the label always counts down.</param>
    public void SpendMoney(float amount, bool isAnimated)
    {
        var current = GameEconomy.PlayerMoney;
        var final = current - amount;
        if (final < 0)
            return;

        isMoneyCounting = true;
        GameEconomy.AdjustPlayerMoney(-amount);

        // A count still running ends here, and as it ends it clears the flag for this one too.
        TweenRunner.Complete(CountId);
        Tween.Value(() => current, Show, final, moneyAnimationDuration)
            .WithEase(Ease.OutCubic)
            .WithId(CountId)
            .WhenDone(() => isMoneyCounting = false);
    }

    /// <summary>Icons tumble out of the HUD. It changes no money.</summary>
    public IEnumerator<Wait> SpendMoneyRoutine(float amount)
    {
        for (var i = 0; i < Math.Clamp(amount, 1, MostScatteringIcons); i++)
        {
            Scatter(Refresh(ObjectPooler.Instance!.Spawn(IconTag, target)!), $"moneyRotate{i}");
            yield return BetterWaitForSeconds.WaitRealtime(0.1f);
        }
    }

    internal static void Punch(Transform transform, float factor)
    {
        transform.CompleteTweens();
        transform.WobbleScale(Wobble.Punch(new Vector3(factor), 0.2f, swingRate: 2, elasticity: 0.5f));
    }

    /// <summary>A pooled icon comes as its last use left it: its image may be hidden, turned and far away.</summary>
    static Image Refresh(SceneObject icon)
    {
        var image = icon.GetInChildren<Image>()!;
        icon.Transform.LocalScale = Vector3.One;
        image.SetActive(true);
        if (image.SceneObject != icon)
            (image.Transform.LocalPosition, image.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        return image;
    }

    void Show(float money) => moneyText.Text = MoneyFormatter.FormatMoney(money, null, 3);

    IEnumerator<Wait> Add(float amount, bool isAnimated)
    {
        currentMoney = GameEconomy.PlayerMoney;
        nextMoney = currentMoney + amount;
        isMoneyCounting = true;
        GameEconomy.AdjustPlayerMoney(amount);
        if (isAnimated)
        {
            moneyIconGroup.Init();
            yield return BetterWaitForSeconds.WaitRealtime(moneyAnimationDuration * LabelChangeShare);
        }

        Punch(moneyText.Transform, 0.4f);
        Show(nextMoney);
        Punch(target, 0.8f);
        isMoneyCounting = false;
    }

    IEnumerator<Wait> AddFrom(float amount, Vector3 from, float count)
    {
        var current = GameEconomy.PlayerMoney;
        var final = current + amount;
        GameEconomy.AdjustPlayerMoney(amount);

        var start = cam!.WorldToScreen(from);
        for (var i = 0; i < count; i++)
        {
            var icon = ObjectPooler.Instance!.Spawn(IconTag, start, Transform)!;
            Refresh(icon);
            var flight = icon.Transform.MoveTo(target.Position, moneyAnimationDuration).WithEase(Ease.InBack);
            flight.WithId(FlightId).WhenDone(() =>
            {
                current += amount / count;
                Punch(target, 0.9f);
                icon.IsActive = false;
                Show((current + final) / 2);
            });
            yield return BetterWaitForSeconds.WaitRealtime(0.04f);
        }

        yield return BetterWaitForSeconds.WaitRealtime(moneyAnimationDuration);
        Show(final);
    }

    void Scatter(Image image, string spinId)
    {
        var landing = new Vector3(Dice.Range(-100f, 100f), -Dice.Range(200f, 300f), 0);
        image.Transform.MoveLocalTo(landing, moneyAnimationDuration)
            .WithEase(Ease.OutCubic)
            .WhenDone(() => TweenRunner.Kill(spinId));
        image.Transform.RotateTo(Vector3.UnitZ * 360, Dice.Range(0.5f, 1f), shortestWay: false)
            .WithEase(Ease.OutCubic)
            .WithLoops(Tween.Forever, LoopKind.Incremental)
            .WithId(spinId);
        image.DOAlpha(0, moneyAnimationDuration).WhenDone(() =>
        {
            image.SetActive(false);
            image.Alpha = 1;
        });
    }
}
