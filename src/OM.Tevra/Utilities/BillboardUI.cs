namespace OM.Tevra.Utilities;

/// <summary>Keeps a canvas in the world square to the main camera's view.</summary>
public sealed class BillboardUI : Component
{
    Transform? camTransform;

    protected override void OnCreate()
    {
        if (Camera.Main is not { } camera)
        {
            Log.Error("Main Camera is empty!");
            return;
        }

        camTransform = camera.Transform;
        this.Get<WorldCanvas>()?.Camera ??= camera;
    }

    protected override void OnFrame()
    {
        if (camTransform is not null)
            Transform.Rotation = camTransform.Rotation;
    }
}
