using OM.Tevra.Utilities;

namespace OM.Tevra.UI.Offers;

/// <summary>A pop-up that offers something. Its own object stays active while its panel is hidden.</summary>
public class OfferPromptBase : Component
{
    const float TweenSeconds = 0.3f, CloseButtonDelay = 2;

    Action? _onAcceptOffer, _onRefuseOffer;
    Vector3? closeUpPosition;
    Tween? closing;

    /// <summary>Local, so that the panel returns to the right place in a window that has been resized.</summary>
    Vector3 startPosition;

    public required SceneObject promptPanel { get; init; }
    public required SceneObject overlay { get; init; }
    public Button? acceptButton { get; init; }

    /// <summary>If it starts hidden, it shows only a while after the pop-up has opened.</summary>
    public Button? refuseButton { get; init; }

    /// <summary>The buttons can still be hit while the panel shrinks, but an offer is answered only once.</summary>
    bool IsClosing => closing is { IsActive: true };

    Transform Panel => promptPanel.Transform;

    public virtual void OpenPanel()
    {
        // Left to play on, a close that is under way would hide the new offer.
        Panel.CompleteTweens();

        StartRoutine(Helper.InvokeAction(() => SetCloseButtonsActive(true), CloseButtonDelay));
        Panel.LocalScale = Vector3.Zero;
        promptPanel.IsActive = true;
        Panel.ScaleTo(1, TweenSeconds).WithEase(Ease.OutQuart);
        overlay.IsActive = true;
    }

    /// <summary>Closes the pop-up without an answer.</summary>
    public virtual void ClosePanel()
    {
        Panel.KillTweens();
        if (closeUpPosition is { } point)
            Panel.MoveTo(point, TweenSeconds);

        closing = Panel.ScaleTo(0, TweenSeconds).WithEase(Ease.OutQuart).WhenDone(() =>
        {
            overlay.IsActive = false;
            promptPanel.IsActive = false;
            Panel.LocalPosition = startPosition;
        });
    }

    public virtual void Accept()
    {
        if (IsClosing)
            return;

        SetCloseButtonsActive(false);
        ClosePanel();
        _onAcceptOffer?.Invoke();
    }

    public virtual void Refuse()
    {
        if (IsClosing)
            return;

        ClosePanel();
        _onRefuseOffer?.Invoke();
    }

    /// <summary>Replaces the earlier callback.</summary>
    public virtual OfferPromptBase OnAccept(Action? callback)
    {
        _onAcceptOffer = callback;
        return this;
    }

    /// <inheritdoc cref="OnAccept"/>
    public virtual OfferPromptBase OnRefuse(Action? callback)
    {
        _onRefuseOffer = callback;
        return this;
    }

    /// <summary>The world position that the panel flies to as it closes. Without one it shrinks in place.</summary>
    public virtual OfferPromptBase SetCloseUpPoint(Vector3 point)
    {
        closeUpPosition = point;
        return this;
    }

    public void SetCloseButtonsActive(bool active) => refuseButton?.SetActive(active);

    protected override void OnCreate()
    {
        acceptButton?.Clicked += Accept;
        refuseButton?.Clicked += Refuse;
        startPosition = Panel.LocalPosition;
    }
}
