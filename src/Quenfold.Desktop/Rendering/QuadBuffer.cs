/*
 * Sets up one vertex array with a corner buffer and an index buffer, and leaves all three bound,
 * which Draw relies on. Each draw replaces the corners, while the indices repeat one pattern and
 * are rewritten only when a batch outgrows them.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quenfold.Desktop.Rendering;

/// <summary>Hands the corners of quads to OpenGL.</summary>
sealed unsafe class QuadBuffer
{
    public const int CornersPerQuad = 4;

    /// <summary>
    /// With corners in the order bottom left, bottom right, top left, top right, the two triangles
    /// share the diagonal from 1 to 2.
    /// </summary>
    static readonly int[] Triangles = [0, 1, 2, 2, 1, 3];

    readonly GL gl;
    int indexCapacity;

    public QuadBuffer(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        Describe(0, nameof(Vertex.Position), 3);
        Describe(1, nameof(Vertex.Color), 4);
        Describe(2, nameof(Vertex.Place), 4);
        Describe(3, nameof(Vertex.Box), 4);
        Describe(4, nameof(Vertex.Edge), 4);
        Describe(5, nameof(Vertex.InPicture), 2);
    }

    /// <summary>One draw call.</summary>
    public void Draw(ReadOnlySpan<Vertex> corners)
    {
        var indexCount = corners.Length / CornersPerQuad * Triangles.Length;
        // Twice the need is written, so slowly growing batches seldom get here: 10 quads take 60
        // indices and leave room for 120.
        if (indexCount > indexCapacity)
            WriteIndices(indexCapacity = 2 * indexCount);

        gl.BufferData(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, null);
    }

    void WriteIndices(int count)
    {
        var indices = new int[count];
        // Index 7 belongs to quad 1, so it is 1 * 4 + Triangles[1] = 5.
        for (var i = 0; i < count; i++)
            indices[i] = i / Triangles.Length * CornersPerQuad + Triangles[i % Triangles.Length];
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    void Describe(uint location, string field, int floats)
    {
        var offset = Marshal.OffsetOf<Vertex>(field);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, floats, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), offset);
    }
}
