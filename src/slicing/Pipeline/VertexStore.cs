namespace Kerf.Slicing;

/// <summary>
/// The id space of one slice, shared by its sub-meshes: the source's vertices under their own indices, then those that
/// cuts and caps add. Its arrays end up as those of the new mesh.
/// </summary>
public sealed class VertexStore : IDisposable
{
    private const int RoomForNewVertices = 4096;

    private readonly PooledList<Vector3> positions;
    private readonly PooledList<Vector2> uvs;
    private readonly PooledList<Vector3> normals;

    public VertexStore(Mesh source, VertexData carried)
    {
        int count = source.VertexCount;
        positions = Copy(source.Positions, count);
        uvs = Copy(carried.HasFlag(VertexData.UV) ? source.Uvs : [], count);
        normals = Copy(carried.HasFlag(VertexData.NORMALS) ? source.Normals : [], count);
        SourceSize = source.Bounds.Size.Length();
    }

    /// <summary>The diagonal of the source mesh.</summary>
    public float SourceSize { get; }

    public int Count => positions.Count;
    public ReadOnlyMemory<Vector3> Positions => positions.Memory;
    public ReadOnlyMemory<Vector2> Uvs => uvs.Memory;
    public ReadOnlyMemory<Vector3> Normals => normals.Memory;

    public Vertex this[int id] => new(id, positions[id], uvs[id], normals[id]);

    public ref readonly Vector3 PositionOf(int id) => ref positions[id];

    /// <summary>Appends a vertex, whose id is the count before the call.</summary>
    public void Add(in Vertex vertex)
    {
        positions.Add(vertex.pos);
        uvs.Add(vertex.uv);
        normals.Add(vertex.normal);
    }

    /// <summary>Moves the vertices in use and blanks the others, a run of them at a time.</summary>
    public void Finish(ReadOnlySpan<bool> used, Vector3 offset)
    {
        for (int start = 0, length; start < used.Length; start += length)
        {
            length = used[start..].IndexOf(!used[start]);
            if (length < 0) length = used.Length - start;

            if (!used[start])
            {
                positions.Span.Slice(start, length).Clear();
                uvs.Span.Slice(start, length).Clear();
                normals.Span.Slice(start, length).Clear();
            }
            else if (offset != Vector3.Zero)
            {
                foreach (ref Vector3 position in positions.Span.Slice(start, length)) position += offset;
            }
        }
    }

    public void Dispose()
    {
        positions.Dispose();
        uvs.Dispose();
        normals.Dispose();
    }

    private static PooledList<T> Copy<T>(ReadOnlySpan<T> attribute, int count) where T : unmanaged
    {
        var list = new PooledList<T>(count + RoomForNewVertices);
        if (attribute.Length == count) list.AddRange(attribute);
        else list.Extend(count).Clear();
        return list;
    }
}
