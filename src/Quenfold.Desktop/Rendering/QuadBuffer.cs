using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quenfold.Desktop.Rendering;

/// <summary>Collects the corners of quads and sends them off in one draw call.</summary>
sealed unsafe class QuadBuffer
{
    const int Capacity = 8192, CornersPerQuad = 4, IndicesPerQuad = 6;

    readonly GL gl;
    readonly Vertex[] vertices = new Vertex[Capacity * CornersPerQuad];
    int count;

    public QuadBuffer(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        Describe(0, nameof(Vertex.Position), 3);
        Describe(1, nameof(Vertex.Color), 4);
        Describe(2, nameof(Vertex.Place), 4);
        Describe(3, nameof(Vertex.Box), 4);
        Describe(4, nameof(Vertex.Edge), 3);
        Describe(5, nameof(Vertex.InPicture), 2);

        ReadOnlySpan<int> triangles = [0, 1, 2, 2, 1, 3];
        var indices = new ushort[Capacity * IndicesPerQuad];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / IndicesPerQuad * CornersPerQuad + triangles[i % IndicesPerQuad]);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    public bool IsEmpty => count == 0;
    public bool IsFull => count == Capacity;

    public void Add(in Quad quad, in AtlasEntry entry)
    {
        if (QuadCorners.TryWrite(quad, entry, vertices.AsSpan(count * CornersPerQuad, CornersPerQuad)))
            count++;
    }

    public void Draw()
    {
        gl.BufferData<Vertex>(
            BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, count * CornersPerQuad), BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)(count * IndicesPerQuad), DrawElementsType.UnsignedShort, null);
        count = 0;
    }

    void Describe(uint location, string field, int floats)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(
            location, floats, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), Marshal.OffsetOf<Vertex>(field));
    }
}
