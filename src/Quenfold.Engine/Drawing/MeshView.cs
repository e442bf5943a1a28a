namespace Quenfold.Engine.Drawing;

/// <summary>Shows a mesh at its object's place.</summary>
public sealed class MeshView : Visual
{
    Material? own;

    public required Mesh Mesh { get; set; }

    /// <summary>One for each slot that the mesh uses. They may be shared with other views.</summary>
    public required Material[] Materials { get; set; }

    public MeshWarp[] Warps { get; set; } = [];

    /// <summary>The first slot's material.</summary>
    public Material Material
    {
        get => Materials[0];
        set => Materials[0] = value;
    }

    /// <summary>The first slot's material, copied first if it may be shared, so that a change shows only here.</summary>
    public Material OwnMaterial => Material == own ? own : Material = own = Material.Copy();

    protected internal override void Draw(Painter painter)
    {
        foreach (var part in Mesh.Parts)
        {
            painter.Place(part.Pose * Transform.ToWorld, Warps);
            Materials[part.Slot].Paint(painter, part.Plate, part.Tint);
        }
    }
}
