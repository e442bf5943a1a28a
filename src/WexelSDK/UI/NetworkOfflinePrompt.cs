namespace WexelSDK.UI;

/// <summary>Tells the player that there is no network. It sits on the root of its template.</summary>
public sealed class NetworkOfflinePrompt : Component
{
    public const string AssetName = "NetworkOfflinePrompt";

    public required Button targetButton { get; init; }

    protected override void OnCreate() => targetButton.Clicked += Retry;

    void Retry()
    {
        SceneObject.IsActive = false;
        Wexel.Instance?.UserCallbackAction(Wexel.RetryConnection);
    }
}
