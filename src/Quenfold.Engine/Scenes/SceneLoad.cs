namespace Quenfold.Engine.Scenes;

/// <summary>A scene on its way to replacing the active one.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> stops while the switch is held back.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(Scene scene) => Scene = scene;

    public float Progress { get; internal set; }
    public bool MaySwitch { get; set; } = true;
    public bool IsDone => Progress >= 1;

    internal Scene Scene { get; }
}

/// <summary>A scene is the code that builds it.</summary>
/// <param name="Path">Its address, such as "Levels/07".</param>
public sealed record Scene(string Path, Action Build)
{
    /// <summary>The path without folders and extension.</summary>
    public string Name { get; } = System.IO.Path.GetFileNameWithoutExtension(Path);
}
