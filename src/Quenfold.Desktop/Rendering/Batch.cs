using System.Runtime.InteropServices;

namespace Quenfold.Desktop.Rendering;

/// <summary>What a quad reads from textures. Quads that read the same can share a draw call.</summary>
readonly record struct Sampling(bool UsesAtlas, Picture? Picture = null, bool Repeats = false)
{
    public static Sampling Of(in Plate plate) => plate.Picture is null
        ? new Sampling(UsesAtlas: plate.Stencil is not null)
        : new Sampling(UsesAtlas: true, plate.Picture, Repeats: !IsShownOnce(plate.Source));

    /// <summary>Such a picture must not blend its far edge into its near one.</summary>
    static bool IsShownOnce(Rect source) => Rect.Unit.Contains(source.Min) && Rect.Unit.Contains(source.Max);
}

/// <summary>The quads of one draw call, in order.</summary>
sealed class Batch
{
    readonly List<Vertex> corners = [];

    public Sampling Sampling { get; private set; }
    public ReadOnlySpan<Vertex> Corners => CollectionsMarshal.AsSpan(corners);

    public void Begin(Sampling sampling)
    {
        Sampling = sampling;
        corners.Clear();
    }

    public void Add(ReadOnlySpan<Vertex> quad) => corners.AddRange(quad);
}
