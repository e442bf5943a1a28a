namespace OM.Tevra.SceneLoading;

/// <summary>Keeps its object, which must be a root, when another scene is loaded.</summary>
public sealed class KeepAliveOnLoad : Component
{
    protected override void OnCreate() => SceneObject.SurvivesLoads = true;
}
