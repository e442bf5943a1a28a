using Quenfold.Puzzle.Flow;
using Quenfold.Puzzle.Pools;

namespace Quenfold.Puzzle.Zones;

/// <summary>
/// A place in the row. It holds a zone, and grows a fresh one when that one completes. A pool too small for the row
/// leaves a base without a zone, and the level goes on with the others.
/// </summary>
public sealed class ZoneBase : Component, IInjectable
{
    /// <summary>
    /// The most zones that one base can have out of the pool: its own, and those still leaving. A zone leaves once its
    /// successor's tiles have landed, and in rapid play two more may have been made by then.
    /// </summary>
    public const int MostZonesAtOnce = 4;

    const float LossTestDelay = 0.1f;
    const float RiseHeight = 2, RiseScale = 0.5f, RiseSeconds = 0.2f;
    const float GrowSeconds = 0.1f;

    GameplayReferences _references = null!;

    public required ZoneController zoneController { get; init; }

    /// <summary>Plays when its zone completes.</summary>
    public required ParticleColorControl _particleColorControl { get; init; }

    /// <summary>Plays when a tile lands.</summary>
    public required ParticleColorControl bufferParticle { get; init; }

    /// <summary>False while it is locked.</summary>
    public required bool isActive { get; set; }

    public required float price { get; init; }
    public required int zoneId { get; init; }
    public Zone? zone { get; private set; }
    public ObjectPool _objectPool { get; private set; } = null!;
    public AudioPool audioPool { get; private set; } = null!;

    public void Inject(Container container) =>
        (_objectPool, audioPool) = (container.Resolve<ObjectPool>(), container.Resolve<AudioPool>());

    /// <param name="vect">The new zone's scale.</param>
    public void CreateZone(Vector3 vect)
    {
        // A pool that has run dry says so, and the base stays without a zone.
        zone = null;
        if (_objectPool.Spawn(ObjeType.Zone, Transform) is not { } copy)
            return;

        copy.IsActive = false;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = vect;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.IsActive = true;

        zone = copy.Get<Zone>()!;
        if (isActive)
            OpenZone();
        else
            zone.MakeDisable(price);
    }

    /// <summary>Makes its zone usable.</summary>
    public void OpenZone()
    {
        isActive = true;
        if (zone is null)
            return;

        zone.MakeEnable();
        zoneController.zoneList.Add(zone);
    }

    public void ZoneUpdateControl(Zone z) => StartRoutine(ZoneUpdating(z));

    public void UpdateZone(Zone oldZone)
    {
        audioPool.Spawn(AudioType.Match);
        _particleColorControl.PlayParticle(_references.colorSO.MaterialOf(oldZone.colorType));
        zoneController.zoneList.Remove(oldZone);
        StartRoutine(RegenerateProcess(oldZone));
    }

    public IEnumerator<Wait> RegenerateProcess(Zone oldZone)
    {
        yield return Wait.Until(() => oldZone.IsSettled);

        DeleteZone(oldZone);
        ScaleAnimation();
        EndUpdate();
        GameControlEvents.TriggerOnSuccessControlEvent();

        // Every loss test so far may have stopped at this very update.
        GameControlEvents.TriggerOnFailControlEvent();
    }

    public void DeleteZone(Zone oldZone)
    {
        oldZone.modelHolder.IsActive = false;
        oldZone.Transform.ScaleTo(RiseScale, RiseSeconds);
        oldZone.Transform.MoveLocalYTo(RiseHeight, RiseSeconds).WhenDone(oldZone.Close);
    }

    public void ScaleAnimation() => zone?.Grow(GrowSeconds);

    protected override void OnEnable()
    {
        GameControlEvents.OnZoneFinishEvent += ZoneUpdateControl;
        _references = GameplayReferences.Instance!;
    }

    protected override void OnDisable() => GameControlEvents.OnZoneFinishEvent -= ZoneUpdateControl;

    /// <summary>What follows a landing in <paramref name="z"/>, if that is this base's zone.</summary>
    IEnumerator<Wait> ZoneUpdating(Zone z)
    {
        if (z != zone || !isActive)
            yield break;

        _references.zoneUpdatingList.Add(this);
        bufferParticle.PlayParticle(_references.colorSO.MaterialOf(z.colorType));
        if (z.IsFull)
        {
            z.zoneCompleted = true;
            CreateZone(Vector3.Zero);
            var fresh = zone;
            yield return Wait.Until(() => fresh?.IsSettled != false);
            UpdateZone(z);
        }
        else
        {
            yield return Wait.Until(() => zone?.IsSettled != false);
            EndUpdate();
        }
        Tween.After(LossTestDelay, GameControlEvents.TriggerOnFailControlEvent);
    }

    void EndUpdate()
    {
        _references.zoneUpdatingList.Remove(this);
        GameControlEvents.TriggerUpdateOpenness();
    }
}

/// <summary>Marks a collider as the target of taps on a base.</summary>
public sealed class ZoneBaseCollider : Component
{
    public bool CanClick { get; set; } = true;
    public required ZoneBase ZoneBase { get; init; }
}
