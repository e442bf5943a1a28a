namespace OM.Tevra.UI.Loaders;

/// <summary>
/// Folds three squares into a corner, turns the fourth a quarter turn and unfolds them one place further round. The
/// three are its first children; its fourth child, "Pivot", holds "Corner" and then the square that turns.
/// </summary>
public sealed class LoadingSquareAnimation : Component
{
    const int Squares = 4;
    const float FoldedScale = 0.4f, TurnShareBeforeUnfolding = 0.6f;

    static readonly Quaternion QuarterTurn = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, MathF.PI / 2);

    Transform pivot = null!, corner = null!;
    Image[] images = [];
    int colorIndex;

    /// <summary>In this object's own space, so that they hold when the window is resized.</summary>
    Vector3[] positions = [];

    public float scaleDownDuration { get; init; } = 2;
    public float scaleUpDuration { get; init; } = 2;
    public float rotationDuration { get; init; } = 2;
    public required IReadOnlyList<Color> colors { get; init; }

    protected override void OnFirstFrame()
    {
        pivot = Transform.Child("Pivot");
        corner = pivot.Child("Corner");
        var children = Transform.Children;
        Transform[] squares = [children[3].Children[1], children[0], children[1], children[2]];
        images = [.. squares.Select(square => square.Get<Image>()!)];
        positions = [.. squares.Select(square => Transform.PointToLocal(square.Position))];

        var color = NextColor();
        foreach (var image in images)
            image.Color = color;
        StartRoutine(Animate());
    }

    IEnumerator<Wait> Animate()
    {
        while (true)
        {
            corner.LocalScale = Vector3.One;
            HangSquaresFrom(corner);
            yield return Wait.For(corner.ScaleTo(FoldedScale, scaleDownDuration).WithEase(Ease.InQuad));

            Turn();
            yield return Wait.Seconds(TurnShareBeforeUnfolding * rotationDuration);

            Unfold();
            yield return Wait.Seconds(scaleUpDuration);
        }
    }

    void Turn()
    {
        var turned = Rotations.ToEuler(pivot.LocalRotation * QuarterTurn);
        pivot.RotateTo(turned, rotationDuration).WithEase(Ease.OutQuart);

        var color = NextColor();
        images[0].TintTo(color, rotationDuration / 2);
        for (var i = 1; i < Squares; i++)
            images[i].Color = color;
    }

    void Unfold()
    {
        HangSquaresFrom(Transform);
        positions = [.. positions[1..], positions[0]];
        for (var i = 1; i < Squares; i++)
        {
            images[i].Transform.LocalPosition = positions[i];
            images[i].Transform.ScaleTo(1, scaleUpDuration).WithEase(Ease.OutQuart);
        }
    }

    void HangSquaresFrom(Transform parent)
    {
        for (var i = 1; i < Squares; i++)
        {
            images[i].Transform.SetParent(parent);
            images[i].Transform.Rotation = Quaternion.Identity;
        }
    }

    Color NextColor()
    {
        var color = colors[colorIndex];
        colorIndex = (colorIndex + 1) % colors.Count;
        return color;
    }
}
