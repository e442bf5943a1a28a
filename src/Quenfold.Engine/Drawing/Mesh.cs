namespace Quenfold.Engine.Drawing;

/// <summary>A model made of plates, which are painted in order.</summary>
public sealed record Mesh(params MeshPart[] Parts);

/// <param name="Pose">From the plate's plane to the model's space.</param>
/// <param name="Slot">Which of the view's materials paints it.</param>
public sealed record MeshPart(Plate Plate, Matrix4x4 Pose, int Slot = 0)
{
    public Gradient Tint { get; init; } = Color.White;

    /// <summary>A plate that lies face up at some height, its own y pointing away from the viewer.</summary>
    public static MeshPart Lying(Plate plate, float height, int slot = 0) =>
        new(plate, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, height, 0), slot);
}
