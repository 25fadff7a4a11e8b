namespace Kerf.Host;

/// <summary>Lines in the world, for finding faults.</summary>
public static class DebugLine
{
    private const float Radius = 0.004f;

    private static readonly Vector3[] Corners = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    /// <summary>Shows a thin glowing tube through the points for so many seconds.</summary>
    public static void Draw(ReadOnlySpan<Vector3> points, Color color, float seconds)
    {
        List<Vector3> positions = [], normals = [];
        List<int> indices = [];
        foreach (Vector3 point in points)
        {
            int ring = positions.Count;
            for (int i = 0; i < Corners.Length; i++)
            {
                positions.Add(point + Corners[i] * Radius);
                normals.Add(Corners[i]);
                if (ring == 0) continue;

                // Both faces, since the ring is not turned to follow the line.
                int a = ring + i, b = ring + (i + 1) % Corners.Length, c = b - Corners.Length, d = a - Corners.Length;
                indices.AddRange([a, b, c, a, c, d, c, b, a, d, c, a]);
            }
        }
        var material = new Material();
        material.SetColor(Material.BaseColor, Color.Black);
        material.SetColor(Material.Emission, color);
        var mesh = new Mesh(positions.ToArray(), normals.ToArray(), default, indices.ToArray());
        var line = new SceneObject(nameof(DebugLine));
        line.Add(new MeshRenderer { Mesh = mesh, OwnsMesh = true, CastShadows = false, SharedMaterials = [material] });
        line.Destroy(seconds);
    }
}
