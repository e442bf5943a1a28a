using OM.Tevra.Haptic;
using Quenfold.Puzzle.Flow;
using Quenfold.Puzzle.Pools;
using Quenfold.Puzzle.Zones;

namespace Quenfold.Puzzle.Board;

/// <summary>Half of a card, and its way from the card into a slot.</summary>
public sealed class Tile : Component, IInjectable
{
    const float FlightSeconds = 0.5f;
    const float JumpHeight = 10;
    const float UncoverSeconds = 0.1f;
    const float DipDepth = -0.3f, DipSeconds = 0.1f;

    public required Layer layer { get; init; }
    public required MeshView renderer { get; init; }

    /// <summary>What it shows once it has left its card.</summary>
    public required Mesh looseMesh { get; init; }

    /// <summary>The shape number. Halves of one colour and one shape complete a zone.</summary>
    public required int ID { get; init; }

    /// <summary>On a card's left half: whether the card may turn.</summary>
    public required bool canReverse { get; init; }

    public required PositionType positionType { get; init; }
    public ColorType colorType { get; set; }

    /// <summary>The slot that it has been sent to; null while it lies on its card.</summary>
    public ZonePiece? _zonePiece { get; private set; }

    public bool moveCompleted { get; private set; }
    public AudioPool audio { get; private set; } = null!;

    Zone TargetZone => _zonePiece!.zone;

    public void Inject(Container container) => audio = container.Resolve<AudioPool>();

    public void MoveControl(ZonePiece zonePiece, bool isReverse)
    {
        // A fresh zone may still be at scale 0, and would take the tile down to nothing with it.
        zonePiece.zone.FinishGrowing();
        Move(zonePiece.Transform, MoveFinish, FlightSeconds, isReverse);
        _zonePiece = zonePiece;
    }

    public void Move(Transform trans, Action complete, float duration, bool isReverse)
    {
        var references = GameplayReferences.Instance!;
        references.failControlTween?.Kill();
        references.successControlTween?.Kill();

        renderer.Mesh = looseMesh;
        Transform.SetParent(trans);
        Transform.JumpTo(Vector3.Zero, JumpHeight, jumps: 1, duration).WhenDone(() => PlaceAnimation(complete));
        Transform.ScaleTo(1, duration);
        Transform.RotateTo(new Vector3(0, isReverse ? 180 : 0, 0), duration);
        Tween.After(UncoverSeconds, GameControlEvents.TriggerUpdateOpenness);
    }

    public void PlaceAnimation(Action complete)
    {
        audio.Spawn(AudioType.Buffer);
        HapticManager.Haptic(HapticType.LightImpact);
        GameplayReferences.Instance!.failControlTween?.Kill();

        var box = TargetZone.Transform;
        box.MoveLocalYTo(DipDepth, DipSeconds)
            .WhenDone(() => box.MoveLocalYTo(0, DipSeconds).WithEase(Ease.OutBounce).WhenDone(complete));
        GameControlEvents.TriggerUpdateOpenness();
    }

    public void MoveFinish()
    {
        moveCompleted = true;
        Transform.LocalPosition = Vector3.Zero;
        GameControlEvents.TriggerUpdateOpenness();
        GameControlEvents.TriggerOnZoneFinishEvent(TargetZone);
    }

    public void ReturnPool()
    {
        Transform.SetParent(null);
        this.SetActive(false);
    }
}
