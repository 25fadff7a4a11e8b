/*
 * Builds a sphere from rings of points running from the top pole to the bottom one, joins
 * neighbouring rings with triangles, and hangs the mesh on a new scene object.
 */
namespace Kerf.Host;

/// <summary>Shapes that need no file.</summary>
public static class Primitives
{
    private const int Rings = 16, Sectors = 24;

    /// <summary>A plain sphere of diameter 1, whose renderer owns its mesh.</summary>
    public static SceneObject CreateSphere()
    {
        List<Vector3> normals = [];
        List<int> indices = [];
        for (int ring = 0; ring <= Rings; ring++)
        {
            (float radius, float y) = MathF.SinCos(MathF.PI * ring / Rings);
            for (int sector = 0; sector < Sectors; sector++)
            {
                (float z, float x) = MathF.SinCos(MathF.Tau * sector / Sectors);
                normals.Add(new Vector3(x * radius, y, z * radius));
                // The modulo closes the ring: sector 23 is followed by sector 0, without doubled
                // seam vertices.
                int here = ring * Sectors + sector, next = ring * Sectors + (sector + 1) % Sectors;
                // The last ring has none below it to join. This order of corners makes the
                // triangles face outwards.
                if (ring < Rings) indices.AddRange([here, next, here + Sectors, next, next + Sectors, here + Sectors]);
            }
        }
        // Flattened along z: x and y from −1 to 1 become 0 to 1, so front and back share the
        // picture.
        Vector2[] uvs = [.. normals.Select(normal => (normal.XY() + Vector2.One) / 2)];
        var mesh = new Mesh(normals.Select(normal => normal / 2).ToArray(), normals.ToArray(), uvs, indices.ToArray());
        var sphere = new SceneObject("Sphere");
        sphere.Add(new MeshRenderer { Mesh = mesh, OwnsMesh = true, SharedMaterials = [new Material()] });
        return sphere;
    }
}
