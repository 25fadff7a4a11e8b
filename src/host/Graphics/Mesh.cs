namespace Kerf.Host;

public enum IndexFormat { UInt16, UInt32 }

/// <summary>
/// Triangles in sub-meshes over one vertex array. A triangle A, B, C faces along (B − A) × (C − A), and
/// texture coordinates have their origin at the bottom left. The mesh keeps the memory it is given.
/// </summary>
public sealed class Mesh : GpuAsset
{
    private ReadOnlyMemory<Vector3> positions;
    private ReadOnlyMemory<Vector3> normals;
    private ReadOnlyMemory<Vector2> uvs;
    private readonly ReadOnlyMemory<int>[] subMeshes;
    private Census? census;
    private Bounds? bounds;

    /// <param name="normals">One for each position, or empty.</param>
    /// <param name="uvs">One for each position, or empty.</param>
    public Mesh(
        ReadOnlyMemory<Vector3> positions,
        ReadOnlyMemory<Vector3> normals,
        ReadOnlyMemory<Vector2> uvs,
        params ReadOnlyMemory<int>[] subMeshes)
    {
        this.positions = positions;
        this.normals = normals;
        this.uvs = uvs;
        this.subMeshes = subMeshes;
        IndexFormat = positions.Length > ushort.MaxValue ? IndexFormat.UInt32 : IndexFormat.UInt16;
        JoinRun();
    }

    public ReadOnlySpan<Vector3> Positions => positions.Span;
    public ReadOnlySpan<Vector3> Normals => normals.Span;
    public ReadOnlySpan<Vector2> Uvs => uvs.Span;
    public int VertexCount => positions.Length;
    public int SubMeshCount => subMeshes.Length;

    /// <summary>The width of an index on the GPU. In memory an index is always an int.</summary>
    public IndexFormat IndexFormat { get; init; }

    /// <summary>
    /// The owners of borrowed memory that the mesh stands on. Disposing the mesh frees them and leaves it empty.
    /// </summary>
    public IDisposable[] Storage { private get; init; } = [];

    /// <summary>The box around the vertices that triangles use, worked out when first asked for.</summary>
    public Bounds Bounds => bounds ??= Measure(0, subMeshes.Length);

    public ReadOnlySpan<int> GetIndices(int subMesh) => subMeshes[subMesh].Span;

    public void SetIndices(int subMesh, ReadOnlyMemory<int> indices)
    {
        subMeshes[subMesh] = indices;
        bounds = null;
        Version++;
    }

    public Bounds GetSubMeshBounds(int subMesh) => Measure(subMesh, subMesh + 1);

    /// <summary>Counts the mesh in the current run; one that was loaded in the background joins on arrival.</summary>
    internal void JoinRun()
    {
        if (census is not null) return;
        census = Run.CurrentOrNull?.Census;
        census?.Meshes += 1;
    }

    protected override void OnDisposed()
    {
        census?.Meshes -= 1;
        if (Storage.Length == 0) return;
        (positions, normals, uvs) = (default, default, default);
        Array.Clear(subMeshes);
        foreach (IDisposable owner in Storage) owner.Dispose();
    }

    private Bounds Measure(int firstSubMesh, int endSubMesh)
    {
        ReadOnlySpan<Vector3> points = Positions;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = firstSubMesh; i < endSubMesh; i++)
        {
            foreach (int index in GetIndices(i))
            {
                min = Vector3.MinNative(min, points[index]);
                max = Vector3.MaxNative(max, points[index]);
            }
        }
        return min.X <= max.X ? new Bounds(min, max) : default;
    }
}
