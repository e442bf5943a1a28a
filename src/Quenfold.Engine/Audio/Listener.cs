namespace Quenfold.Engine.Audio;

/// <summary>The player's ears.</summary>
public static class Listener
{
    static readonly PerRun<float> Level = new(() => 1);

    /// <summary>From 0 to 1, for all sounds. It survives scene loads.</summary>
    public static float Volume
    {
        get => Level.Value;
        set
        {
            Level.Value = Math.Clamp(value, 0, 1);
            Output?.SetVolume(Level.Value);
        }
    }

    internal static ISoundOutput? Output => Application.Current.Host.Sound;
}
