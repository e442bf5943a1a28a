using OM.Tevra.Patterns;
using OM.Tevra.Storage;

namespace OM.Tevra.Startup;

/// <summary>Applies the settings that hold for the whole run.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    const int FramesPerSecond = 60;

    /// <summary>A desktop has no store to ask, so nothing happens.</summary>
    public void RequestStoreReviewPrompt() { }

    protected override void OnCreate()
    {
        Display.TargetFrameRate = FramesPerSecond;
        Display.StaysAwake = true;
        Listener.Volume = PlayerPrefKeys.SoundState ? 1 : 0;
    }
}
