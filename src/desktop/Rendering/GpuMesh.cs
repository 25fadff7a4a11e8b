/*
 * Keeps a mesh's GL buffers in step with the Mesh. Bind must come before Draw or IsEmpty: it binds
 * the vertex array, sends what has changed and fills the table of sub-mesh starts that both of
 * them read. Vertices go up once, while a new version of the mesh sends its indices again. Indices
 * are packed as 16 bits where the mesh allows it, and the same choice then governs byte offsets
 * and the draw call.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kerf.Desktop;

/// <summary>Positions, normals and texture coordinates one after the other in one buffer, and all sub-meshes in another.</summary>
internal sealed unsafe class GpuMesh(GL gl) : GpuCopy
{
    private readonly uint layout = gl.GenVertexArray(), vertices = gl.GenBuffer(), indices = gl.GenBuffer();
    /// <summary>
    /// One more entry than there are sub-meshes, counted in indices: lengths 6, 0 and 3 give 0, 6,
    /// 6, 9, so the second is empty and the third starts at 6.
    /// </summary>
    private int[] starts = [];
    private bool narrow;

    private int IndexSize => narrow ? sizeof(ushort) : sizeof(uint);

    public void Bind(Mesh mesh)
    {
        gl.BindVertexArray(layout);
        if (SentVersion == mesh.Version) return;
        // A later version leaves the vertices alone, so only changes to the indices reach the GPU
        // after the first bind.
        if (SentVersion is null) SendVertices(mesh);
        SendIndices(mesh);
        SentVersion = mesh.Version;
    }

    public bool IsEmpty(int subMesh) => starts[subMesh] == starts[subMesh + 1];

    public void Draw(int subMesh) => gl.DrawElements(
        PrimitiveType.Triangles,
        (uint)(starts[subMesh + 1] - starts[subMesh]),
        narrow ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt,
        (void*)(starts[subMesh] * IndexSize));

    protected override void Delete()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    private void SendVertices(Mesh mesh)
    {
        int size = (mesh.Positions.Length + mesh.Normals.Length) * sizeof(Vector3) + mesh.Uvs.Length * sizeof(Vector2), offset = 0;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        // Null data only reserves the space; SendAttribute fills it piece by piece.
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, BufferUsageARB.StaticDraw);
        SendAttribute(0, 3, MemoryMarshal.AsBytes(mesh.Positions), ref offset);
        SendAttribute(1, 3, MemoryMarshal.AsBytes(mesh.Normals), ref offset);
        SendAttribute(2, 2, MemoryMarshal.AsBytes(mesh.Uvs), ref offset);
    }

    private void SendAttribute(uint location, int floats, ReadOnlySpan<byte> data, ref int offset)
    {
        // A missing attribute stays disabled and takes no room, so the shader reads GL's constant
        // value for it.
        if (data.IsEmpty) return;
        gl.BufferSubData(BufferTargetARB.ArrayBuffer, offset, data);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, floats, VertexAttribPointerType.Float, false, 0, (void*)offset);
        offset += data.Length;
    }

    private void SendIndices(Mesh mesh)
    {
        // With at most 65,535 vertices the highest index is 65,534, which fits in a ushort.
        narrow = mesh.IndexFormat == IndexFormat.UInt16 && mesh.VertexCount <= ushort.MaxValue;
        starts = new int[mesh.SubMeshCount + 1];
        for (int i = 0; i < mesh.SubMeshCount; i++) starts[i + 1] = starts[i] + mesh.GetIndices(i).Length;

        byte[] rented = ArrayPool<byte>.Shared.Rent(starts[^1] * IndexSize);
        // The pool may hand out a longer array, so the slice keeps its stale tail from being sent.
        Span<byte> packed = rented.AsSpan(0, starts[^1] * IndexSize);
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            Span<byte> target = packed[(starts[i] * IndexSize)..];
            if (narrow) Narrow(mesh.GetIndices(i), MemoryMarshal.Cast<byte, ushort>(target));
            else MemoryMarshal.AsBytes(mesh.GetIndices(i)).CopyTo(target);
        }
        // This binding is recorded in the vertex array that Bind has just bound, which is why Draw
        // need not name the index buffer.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<byte>(BufferTargetARB.ElementArrayBuffer, packed, BufferUsageARB.StaticDraw);
        ArrayPool<byte>.Shared.Return(rented);
    }

    private static void Narrow(ReadOnlySpan<int> source, Span<ushort> target)
    {
        for (int i = 0; i < source.Length; i++) target[i] = (ushort)source[i];
    }
}
