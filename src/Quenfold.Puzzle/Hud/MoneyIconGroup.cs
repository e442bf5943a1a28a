/*
 * Launches the icons together. OnEnable must have run before Init, as it collects them and gives
 * each the target that it reads when shown; until then Init finds none to show.
 */
using OM.Tevra.Utilities;

namespace Quenfold.Puzzle.Hud;

/// <summary>The hidden icons, its direct children, that fly to the HUD in an animated add.</summary>
public sealed class MoneyIconGroup : Component
{
    const float SecondsToScaleReset = 2.5f;

    List<MoneyIconAnimations>? anims;

    public required Transform target { get; init; }

    public void Init()
    {
        foreach (var icon in anims ?? [])
        {
            icon.SetActive(true);
            // Hiding the icon on arrival also returns it to its starting place, ready for the next
            // Init.
            icon.onComplete = () =>
            {
                CurrencyUI.Punch(target, 0.9f);
                icon.SetActive(false);
            };
        }
        StartRoutine(Helper.InvokeAction(() => target.LocalScale = Vector3.One, SecondsToScaleReset));
    }

    protected override void OnEnable()
    {
        var icons = Transform.Children.Select(child => child.Get<MoneyIconAnimations>());
        // Collected only once, so children added later are not picked up.
        anims ??= [.. icons.OfType<MoneyIconAnimations>()];
        anims.ForEach(icon => icon.target = target);
    }
}
