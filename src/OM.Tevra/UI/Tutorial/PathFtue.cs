using OM.Tevra.UI.TapFeedback;
using OM.Tevra.Utilities;
using OM.Tevra.Waits;

namespace OM.Tevra.UI.Tutorial;

/// <summary>Leads a hand along a path, pressing and releasing on the way, for as long as it is enabled.</summary>
public sealed class PathFtue : Component
{
    const string TweenId = "FingerMove";
    const float PressSeconds = 0.4f, ReleaseSeconds = 0.2f;

    /// <summary>The finger counts as down this long before its tilt has ended.</summary>
    const float TouchLeadSeconds = 0.1f;

    TapFeedbackController? _tapFeedbackController;
    Canvas canvas = null!;

    public required UiRect handT { get; init; }
    public required IReadOnlyList<PathPoint> points { get; init; }

    /// <summary>Whether the hand travels from the last point to the first. If not, it jumps there.</summary>
    public bool isLooped { get; init; }

    public float xRotation { get; init; } = 30;
    public float yRotation { get; init; }
    public float zRotation { get; init; } = 15;

    public void InitPoints()
    {
        foreach (var point in points)
        {
            point.targetPos = point.target.Transform is UiRect rect
                ? rect.AnchoredPosition
                : UsefulFunctions.WorldToCanvasPosition(point.target.Transform, canvas);
        }
    }

    public IEnumerator<Wait> DoHandMove()
    {
        var pressed = false;
        while (points.Count > 0)
        {
            foreach (var point in points)
            {
                yield return StartRoutine(MovePosition(point.targetPos, point.handSpeed));
                if (point.shouldFingerPress == pressed)
                    continue;

                pressed = point.shouldFingerPress;
                yield return StartRoutine(pressed ? Tap(PressSeconds, useParticle: false) : Untap(ReleaseSeconds));
            }
            if (!isLooped)
                PutHandAtStart();
        }
    }

    public IEnumerator<Wait> MovePosition(Vector2 target, float handSpeed)
    {
        var duration = Vector2.Distance(handT.AnchoredPosition, target) / handSpeed;
        handT.SlideTo(target, duration).WithId(TweenId).InRealTime();
        yield return BetterWaitForSeconds.WaitRealtime(duration);
    }

    public IEnumerator<Wait> Tap(float duration, bool useParticle)
    {
        Tilt(new Vector3(xRotation, yRotation, zRotation), duration);
        yield return BetterWaitForSeconds.WaitRealtime(duration - TouchLeadSeconds);
        if (useParticle)
            _tapFeedbackController?.PlayParticle(handT.Position);
    }

    public IEnumerator<Wait> Untap(float duration)
    {
        Tilt(Vector3.Zero, duration);
        yield return BetterWaitForSeconds.WaitRealtime(duration);
    }

    protected override void OnCreate()
    {
        _tapFeedbackController = Stage.Find<TapFeedbackController>();
        canvas = this.GetInParents<Canvas>()
            ?? throw new InvalidOperationException($"The hand path \"{SceneObject}\" is not on a canvas.");
    }

    protected override void OnEnable()
    {
        InitPoints();
        PutHandAtStart();
        StartRoutine(DoHandMove());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        TweenRunner.Kill(TweenId);
        PutHandAtStart();
        handT.Angles = Vector3.Zero;
    }

    void Tilt(Vector3 angles, float duration) => handT.RotateTo(angles, duration).WithId(TweenId).InRealTime();

    void PutHandAtStart()
    {
        if (points.Count > 0)
            handT.AnchoredPosition = points[0].targetPos;
    }

    public sealed class PathPoint : ICloneable
    {
        /// <summary>Whether the hand is down once it has got here.</summary>
        public bool shouldFingerPress { get; init; }

        /// <summary>A rectangle anchored as the hand is, or an object of the world.</summary>
        public required SceneObject target { get; init; }

        /// <summary>On the way to this point, in layout units a second.</summary>
        public float handSpeed { get; init; } = 300;

        /// <summary>The target's place as an anchored position of the hand.</summary>
        public Vector2 targetPos { get; set; }

        object ICloneable.Clone() => MemberwiseClone();
    }
}
