namespace Kerf.Bench;

/// <summary>
/// The yardstick for a cut, which takes the machine's speed out of the figures: classify the vertices and copy the kept
/// half of the mesh, with no new vertices, no cap and no volume.
/// </summary>
/// <remarks>
/// The arrays are reused. New ones are large objects, whose collection took four times as long as the pass itself.
/// </remarks>
internal sealed class ReferencePass(Mesh mesh, SlicePlane plane)
{
    private readonly int[] newIndexOf = new int[mesh.VertexCount];
    private readonly Vector3[] keptPositions = new Vector3[mesh.VertexCount];
    private readonly int[] keptIndices = new int[mesh.GetIndices(0).Length];

    public void Run()
    {
        ReadOnlySpan<Vector3> positions = mesh.Positions;
        int vertexCount = 0;
        for (int i = 0; i < positions.Length; i++)
        {
            bool kept = Vector3.Dot(plane.normal, positions[i]) >= plane.dist;
            newIndexOf[i] = kept ? vertexCount : -1;
            if (kept) keptPositions[vertexCount++] = positions[i];
        }

        ReadOnlySpan<int> indices = mesh.GetIndices(0);
        int indexCount = 0;
        for (int i = 0; i < indices.Length; i += 3)
        {
            int a = newIndexOf[indices[i]], b = newIndexOf[indices[i + 1]], c = newIndexOf[indices[i + 2]];
            if ((a | b | c) < 0) continue;
            (keptIndices[indexCount], keptIndices[indexCount + 1], keptIndices[indexCount + 2]) = (a, b, c);
            indexCount += 3;
        }
    }
}
