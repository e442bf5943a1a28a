using OM.Tevra.Economy;
using OM.Tevra.Haptic;
using OM.Tevra.SceneLoading;
using OM.Tevra.Startup;

namespace Quenfold.Scenes;

/// <summary>The managers that live from the first scene to the exit.</summary>
public static class LastingObjects
{
    /// <summary>Whichever scene opens first builds them, so a level can be opened without the start-up.</summary>
    public static void BuildOnce()
    {
        if (GameManager.Instance is not null)
            return;

        Keep(new GameManager());
        Keep(new SceneController());
        Keep(new HapticManager());
        Keep(new CurrencyManager());
        Overlays.Toasts().Add(new KeepAliveOnLoad());
    }

    /// <summary>Puts a component on a lasting object of its own.</summary>
    static T Keep<T>(T component) where T : Component =>
        new SceneObject(typeof(T).Name).Add(new KeepAliveOnLoad()).Add(component);
}
