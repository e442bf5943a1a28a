using Quenfold.Engine.Cameras;

namespace OM.Tevra.Utilities.Cameras;

/// <summary>Pins chosen axes of a virtual camera's position to 0.</summary>
public sealed class VirtualCameraAxisLock : ShotCorrection
{
    public bool _lockX, _lockY, _lockZ;

    protected override void AfterStage(ShotStage stage, ref Shot state)
    {
        if (stage == ShotStage.Place)
            state.Position *= new Vector3(_lockX ? 0 : 1, _lockY ? 0 : 1, _lockZ ? 0 : 1);
    }
}
