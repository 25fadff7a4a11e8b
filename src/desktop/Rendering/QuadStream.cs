/*
 * Streams indexed triangles through a vertex array and two buffers that are set up once. Send
 * replaces the contents of both and leaves the vertex array bound, and Draw relies on that, so
 * other vertex arrays must not be bound in between. TVertex must have its fields in the order and
 * sizes declared here.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kerf.Desktop;

/// <summary>Triangles that are sent anew every frame. A vertex is a position, texture coordinates and four bytes of colour.</summary>
internal sealed unsafe class QuadStream<TVertex> where TVertex : unmanaged
{
    private readonly GL gl;
    private readonly uint layout, vertices;

    /// <param name="dimensions">Of the position.</param>
    public QuadStream(GL gl, int dimensions)
    {
        this.gl = gl;
        gl.BindVertexArray(layout = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices = gl.GenBuffer());
        // The vertex array remembers this buffer, so its name need not be kept.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        uint stride = (uint)sizeof(TVertex);
        gl.VertexAttribPointer(0, dimensions, VertexAttribPointerType.Float, false, stride, null);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)(dimensions * sizeof(float)));
        // Bytes are normalised, so 255 reads as 1. With three dimensions the coordinates start at
        // byte 12 and the colour at 20.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)((dimensions + 2) * sizeof(float)));
        for (uint location = 0; location < 3; location++) gl.EnableVertexAttribArray(location);
    }

    public void Send(List<TVertex> corners, List<int> indices)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<TVertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(corners), BufferUsageARB.StreamDraw);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(indices), BufferUsageARB.StreamDraw);
    }

    /// <summary>
    /// GL wants the offset in bytes: index 6 lies at 24.
    /// </summary>
    public void Draw(int firstIndex, int count) =>
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
}
