namespace Quenfold.Engine.Drawing;

/// <summary>Shows a mesh at its object's place.</summary>
public sealed class MeshView : Visual
{
    Material? own;

    public required Mesh Mesh { get; set; }

    /// <summary>One for each slot that the mesh uses. They may be shared with other views.</summary>
    public required Material[] Materials { get; set; }

    public MeshWarp[] Warps { get; set; } = [];

    /// <summary>One for each of the mesh's blend shapes that is in use, up to <see cref="Mesh.FullWeight"/>.</summary>
    public float[] BlendWeights { get; init; } = [];

    /// <summary>The first slot's material.</summary>
    public Material Material
    {
        get => Materials[0];
        set => Materials[0] = value;
    }

    /// <summary>
    /// The first slot's material, copied first if it may be shared, so that a change shows only here.
    /// </summary>
    public Material OwnMaterial => Material == own ? own : Material = own = Material.Copy();

    protected internal override void Draw(Painter painter)
    {
        for (var i = 0; i < Mesh.Parts.Length; i++)
        {
            var part = Mesh.Parts[i];
            var (plate, pose) = Mesh.Blend(i, BlendWeights);
            painter.Place(pose * Transform.ToWorld, Warps);
            Materials[part.Slot].Paint(painter, plate, part.Tint);
        }
    }
}
