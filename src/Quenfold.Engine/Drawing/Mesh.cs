namespace Quenfold.Engine.Drawing;

/// <summary>A model made of plates, which are painted in order.</summary>
public sealed record Mesh(params MeshPart[] Parts)
{
    /// <summary>The weight at which a blend shape is taken on in full.</summary>
    public const float FullWeight = 100;

    /// <summary>Other forms of the model, with the same parts in other poses and sizes.</summary>
    public Mesh[] BlendShapes { get; init; } = [];

    public int VertexCount => Parts.Length * 4;

    /// <summary>One part with the blend shapes mixed in, each by its weight.</summary>
    internal (Plate Plate, Matrix4x4 Pose) Blend(int index, float[] weights)
    {
        var rest = Parts[index];
        var (area, pose) = (rest.Plate.Area, rest.Pose);
        for (var i = 0; i < weights.Length; i++)
        {
            var (shape, share) = (BlendShapes[i].Parts[index], weights[i] / FullWeight);
            pose += (shape.Pose - rest.Pose) * share;
            area = new Rect(
                area.Min + (shape.Plate.Area.Min - rest.Plate.Area.Min) * share,
                area.Max + (shape.Plate.Area.Max - rest.Plate.Area.Max) * share);
        }
        return (rest.Plate with { Area = area }, pose);
    }
}

/// <param name="Pose">From the plate's plane to the model's space.</param>
/// <param name="Slot">Which of the view's materials paints it.</param>
public sealed record MeshPart(Plate Plate, Matrix4x4 Pose, int Slot = 0)
{
    public Gradient Tint { get; init; } = Color.White;

    /// <summary>A plate that lies face up at some height, its own y pointing away from the viewer.</summary>
    public static MeshPart Lying(Plate plate, float height, int slot = 0) =>
        new(plate, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, height, 0), slot);
}
