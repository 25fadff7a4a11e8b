using Kerf.Slicing;

public static partial class SlicerJobs
{
    /// <summary>The working set of one sub-mesh or cap during a slice.</summary>
    public sealed class SubmeshJobs : IDisposable
    {
        /// <summary>Three vertex ids for each triangle. Empty once the slice is over.</summary>
        public PooledList<int> triangles = new();

        public VertexData vertexData;

        /// <summary>The highest vertex id in use in the whole list of sub-meshes.</summary>
        public int maxVerticeId;

        /// <summary>For a cap, its extent along the second axis of its frame: its bottom and top, if it stands upright.</summary>
        public float minPosition, maxPosition;

        internal SubmeshJobs(VertexStore vertices, VertexData vertexData)
        {
            Vertices = vertices;
            this.vertexData = vertexData;
            maxVerticeId = vertices.Count - 1;
        }

        internal VertexStore Vertices { get; }

        public void Dispose() => triangles.Dispose();

        /// <summary>Puts another list in place and hands the old one to the caller.</summary>
        internal PooledList<int> Exchange(PooledList<int> replacement)
        {
            PooledList<int> old = triangles;
            triangles = replacement;
            return old;
        }
    }
}
