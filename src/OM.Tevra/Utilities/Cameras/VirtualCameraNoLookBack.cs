/*
 * Compares the player's Z with its value at the previous Place stage and switches the camera's
 * follow component off or on. AfterStage drives this: a step towards lower Z calls LockCamera, and
 * a step towards higher Z calls UnlockCamera once the distance fits the follow offset again.
 * OnCreate records the offset and the starting position that these methods use.
 */
using Quenfold.Engine.Cameras;

namespace OM.Tevra.Utilities.Cameras;

/// <summary>
/// Lets a virtual camera wait while the player goes back, until the player is at the usual distance again.
/// </summary>
public sealed class VirtualCameraNoLookBack : ShotCorrection
{
    public const string PlayerTag = "Player";

    const float NearEnough = 0.1f;

    CameraFollow _followBody = null!;
    Transform _playerTransform = null!;
    Vector3 _originalPosition, _followOffset;
    float _playerLastPositionZ, _playerDeltaPositionZ, _playerCurrentPositionZ;
    bool _CameraIsLocked;

    public void LockCamera()
    {
        // AfterStage calls this for each backward step, and without the check the offset would be
        // subtracted every time.
        if (_CameraIsLocked)
            return;

        _CameraIsLocked = true;
        _followBody.Enabled = false;
        Transform.Position -= _followOffset;
    }

    public void UnlockCamera()
    {
        if (!_CameraIsLocked)
            return;

        _CameraIsLocked = false;
        _followBody.Enabled = true;
        Transform.Position = _originalPosition;
        _followBody.Offset = _followOffset;
    }

    protected override void OnCreate()
    {
        if (this.Get<CameraFollow>() is not { } follow || Stage.FindTagged(PlayerTag) is not { } player)
        {
            Log.Error($"\"{SceneObject}\" needs a {nameof(CameraFollow)}, and an object tagged \"{PlayerTag}\".");
            Enabled = false;
            return;
        }

        (_followBody, _followOffset) = (follow, follow.Offset);
        (_playerTransform, _playerLastPositionZ) = (player.Transform, player.Transform.Position.Z);
        _originalPosition = Transform.Position;
    }

    protected override void AfterStage(ShotStage stage, ref Shot state)
    {
        if (stage != ShotStage.Place)
            return;

        _playerCurrentPositionZ = _playerTransform.Position.Z;
        _playerDeltaPositionZ = _playerCurrentPositionZ - _playerLastPositionZ;
        _playerLastPositionZ = _playerCurrentPositionZ;

        // With an offset of -10 on Z, a player at 50 and a camera at 40.05, the distance is 9.95.
        // That is 0.05 off, so a forward step unlocks. A player who stands still changes nothing.
        var distance = Math.Abs(_playerCurrentPositionZ - state.Position.Z);
        if (_playerDeltaPositionZ < 0)
            LockCamera();
        else if (_playerDeltaPositionZ > 0 && Math.Abs(distance - Math.Abs(_followOffset.Z)) < NearEnough)
            UnlockCamera();
    }
}
