namespace Kerf.Bake.Models;

/// <summary>Paints surfaces by where their points lie in space, so that a pattern neither stretches nor shows a seam.</summary>
internal sealed record Skin(string Name, float Roughness = 0.6f, float Metallic = 0, int Width = 1024, int Height = 640)
{
    private const int Margin = 4;

    public Part Cover(Surface surface, Func<Vector3, Vector3> paint) => Cover(new Patch(surface, v => paint(v.Position)));

    /// <summary>Joins the patches into one part, with their pictures side by side in its texture.</summary>
    public Part Cover(params Patch[] patches)
    {
        var texels = new (Patch Patch, Vertex Point)?[Width * Height];
        var size = new Vector2(Width, Height);
        var placed = new List<Surface>();
        float left = 0;
        foreach (var patch in patches)
        {
            float share = Width * patch.Share / patches.Sum(p => p.Share);
            Vector2 corner = new(left + Margin, Margin), room = new(share - 2 * Margin, Height - 2 * Margin);
            Vector2 Place(Vertex v) => corner + v.Uv * room;
            foreach (var triangle in patch.Surface.Triangles)
                triangle.Scan(Place, Width, Height, (i, weights) => texels[i] = (patch, triangle.At(weights)));
            placed.Add(patch.Surface.MapUv(v => Place(v) / size));
            left += share;
        }

        var pixels = new Vector4[texels.Length];
        Parallel.For(0, pixels.Length, i => pixels[i] = texels[i] is var (patch, point) ? new(patch.Paint(point), 1) : default);
        Bleed(pixels);
        return new(Surface.Join(placed), new(Name, new(Width, Height, pixels), Roughness, Metallic));
    }

    // Filtering reads beyond a triangle's edge, so every bare pixel takes the colour of the nearest painted one.
    private void Bleed(Vector4[] pixels)
    {
        var front = new Queue<int>(Enumerable.Range(0, pixels.Length).Where(i => pixels[i].W > 0));
        while (front.TryDequeue(out int from))
        {
            int x = from % Width;
            foreach (int to in (ReadOnlySpan<int>)[from - Width, from + Width,
                x > 0 ? from - 1 : -1, x < Width - 1 ? from + 1 : -1])
            {
                if (to < 0 || to >= pixels.Length || pixels[to].W > 0) continue;
                pixels[to] = pixels[from];
                front.Enqueue(to);
            }
        }
    }
}
