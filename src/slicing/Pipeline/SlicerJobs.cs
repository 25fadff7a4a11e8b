using System.Diagnostics.CodeAnalysis;
using Kerf.Slicing;

/// <summary>
/// Cuts a mesh by a plane and closes the piece that is kept. The result has the sub-meshes of the source and then one
/// cap for each. It stands on pooled arrays: dispose of it when done, and the next cut allocates next to nothing.
/// </summary>
public static partial class SlicerJobs
{
    private const int MostVerticesFor16Bits = 65500;

    /// <param name="clearSubmeshes">Sub-meshes to empty instead of cutting them.</param>
    /// <returns>The piece, or null when nothing lies on the kept side, and its signed volume.</returns>
    public static (Mesh? mesh, float volume) Slice(
        Mesh mesh, VertexData vertexData, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes = null) =>
        Slice(BuildData(mesh, vertexData), options, clearSubmeshes);

    /// <summary>Uses the list up and appends the caps to it, so that their extents can be read afterwards.</summary>
    public static (Mesh? mesh, float volume) Slice(
        List<SubmeshJobs> data, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes = null)
    {
        double volume = data.Count > 0 ? _SliceInternal(data, options, clearSubmeshes) : 0;
        if (options.cuts >= 1)
        {
            using var planes = new PooledList<SlicePlane>(options.cuts);
            Vector3 from = options.planeFrom.position, span = options.planeTo.position - from;
            for (int k = 1; k <= options.cuts; k++)
                planes.Add(new SlicePlane(from + span * k / (options.cuts + 1), options.planeFrom.normal));
            _InsertInternal(data, planes.Span);
        }

        foreach (SubmeshJobs entry in data) entry.maxVerticeId = entry.Vertices.Count - 1;
        Mesh? mesh = CreateMesh(data, options.offsetPivot);
        foreach (SubmeshJobs entry in data)
        {
            entry.Dispose();
            if (mesh is null) entry.Vertices.Dispose();
        }
        return (mesh, (float)volume);
    }

    /// <summary>One entry for each sub-mesh, good for one slice.</summary>
    [return: NotNullIfNotNull(nameof(mesh))]
    public static List<SubmeshJobs>? BuildData(Mesh? mesh, VertexData vertexData)
    {
        if (mesh is null) return null;
        var vertices = new VertexStore(mesh, vertexData);
        var data = new List<SubmeshJobs>(2 * mesh.SubMeshCount);
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            data.Add(new SubmeshJobs(vertices, vertexData));
            data[i].triangles.AddRange(mesh.GetIndices(i));
        }
        return data;
    }

    /// <summary>Cuts every entry, appends the caps and returns the volume of the piece.</summary>
    private static double _SliceInternal(List<SubmeshJobs> data, SlicerOptions options, IReadOnlySet<int>? clearSubmeshes)
    {
        VertexStore vertices = data[0].Vertices;
        SlicePlane plane = options.planeSlice;
        using PooledList<byte> sides = CutTrianglesJob2.Classify(vertices, plane);
        var lines = new CutLine[data.Count];
        double skinVolume = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = new CutLine(sides.Count);
            using PooledList<int> source = data[i].Exchange(new PooledList<int>(data[i].triangles.Count));
            if (clearSubmeshes?.Contains(i) == true) continue;

            var job = new CutTrianglesJob2(vertices, data[0].vertexData, plane, data[i].triangles, lines[i]);
            job.Execute(source.Span, sides.Span);
            skinVolume += Volume(data[i]);
        }

        // Before the caps, since chaining may turn edges round.
        double? lidVolume = CutLine.LidVolume(lines, plane);
        double capVolume = 0;
        foreach (CutLine line in lines)
        {
            var cap = new SubmeshJobs(vertices, data[0].vertexData);
            if (!line.Edges.IsEmpty) BuildCap(cap, line.Edges, ref options);
            if (lidVolume is null) capVolume += Volume(cap);
            data.Add(cap);
            line.Dispose();
        }
        return skinVolume + (lidVolume ?? capVolume);
    }

    private static double Volume(SubmeshJobs entry) => Triangle.SignedVolume(entry.Vertices.Positions.Span, entry.triangles.Span);

    private static void BuildCap(SubmeshJobs cap, Span<Edge> edges, ref SlicerOptions options)
    {
        TextureRegion region = options.flipCapX ? new(Vector2.UnitX, Vector2.UnitY) : new(Vector2.Zero, Vector2.One);
        try
        {
            SlicerCappingJobs.MonotoneChain(
                edges, cap.triangles, cap.Vertices, options.planeSlice.normal, region, ref options.uvMap);
            cap.minPosition = options.uvMap.minLocal.Y;
            cap.maxPosition = options.uvMap.maxLocal.Y;
        }
        catch (Exception error)
        {
            Log.Warning($"Error in Cap creation: {error.Message}\n{error.StackTrace}");
        }
    }

    private static void _InsertInternal(List<SubmeshJobs> data, ReadOnlySpan<SlicePlane> planes)
    {
        foreach (SubmeshJobs entry in data)
            entry.Exchange(RowSplitter.Split(entry.triangles.Span, planes, entry.Vertices, entry.vertexData)).Dispose();
    }

    /// <summary>Hands the vertices and the triangle lists over to a new mesh, without copying them.</summary>
    private static Mesh? CreateMesh(List<SubmeshJobs> data, Vector3 offsetPivot)
    {
        int total = data.Sum(entry => entry.triangles.Count / 3);
        if (total <= 0)
        {
            Log.Warning($"Not enough triangles: {total}");
            return null;
        }

        VertexStore vertices = data[0].Vertices;
        using var marks = new PooledList<bool>(vertices.Count);
        Span<bool> used = marks.Extend(vertices.Count);
        used.Clear();

        var subMeshes = new ReadOnlyMemory<int>[data.Count];
        var storage = new IDisposable[data.Count + 1];
        for (int i = 0; i < data.Count; i++)
        {
            PooledList<int> triangles = data[i].Exchange(new PooledList<int>());
            foreach (int id in triangles.Span) used[id] = true;
            (subMeshes[i], storage[i]) = (triangles.Memory, triangles);
        }
        vertices.Finish(used, offsetPivot);
        storage[^1] = vertices;

        bool hasUV = data[0].vertexData.HasFlag(VertexData.UV), hasNormal = data[0].vertexData.HasFlag(VertexData.NORMALS);
        return new Mesh(vertices.Positions, hasNormal ? vertices.Normals : default, hasUV ? vertices.Uvs : default, subMeshes)
        {
            IndexFormat = vertices.Count > MostVerticesFor16Bits ? IndexFormat.UInt32 : IndexFormat.UInt16,
            Storage = storage,
        };
    }
}
