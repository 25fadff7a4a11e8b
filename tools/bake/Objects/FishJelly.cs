/*
 * Builds a block of blue jelly with three fish inside, each a part with its own cut face. School
 * places the fish, the humps on the block and the images painted on its outside, so moving an
 * entry moves them together. Flank gives both the fish's solid shape and, mirrored, the Silhouette
 * that Outside uses as a stencil. Scales colours the fish's skin, its slice and that painted
 * image.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

internal static class FishJelly
{
    private const float Width = 2.5f, Height = 0.95f, Depth = 1.15f, HalfLength = 0.38f;

    private static readonly (string Name, Vector3 At, int Colour)[] School =
    [
        ("orange-fish", new(0.72f, 0.54f, 0), 0xFF7A1A), ("yellow-fish", new(0, 0.42f, 0.03f), 0xFFC61A),
        ("pink-fish", new(-0.78f, 0.52f, -0.02f), 0xFF5C93),
    ];

    // From the tail to the nose: z, and half the height there.
    private static readonly Vector2[] Flank =
        Outline.Spline([new(-HalfLength, 0), new(-0.365f, 0.15f), new(-0.31f, 0.145f), new(-0.2f, 0.055f),
        new(-0.08f, 0.15f), new(0.1f, 0.2f), new(0.27f, 0.15f), new(0.36f, 0.06f), new(HalfLength, 0)], 3);

    /// <summary>
    /// Runs along the upper edge and back along the lower. The two end points are left out of the
    /// return because they have no height and would appear twice. It reads Flank, so it must stay
    /// below it: static initialisers run in textual order.
    /// </summary>
    private static readonly Vector2[] Silhouette = [.. Flank,
        .. Enumerable.Reverse(Flank[1..^1]).Select(p => p with { Y = -p.Y })];

    public static Sliceable Build()
    {
        // The move comes first so that p.Y runs from 0 at the bottom; the warp then narrows the
        // block upwards and raises a hump of up to 0.05 over each fish.
        var block = Shapes.Bar(Outline.RoundedRectangle(Depth, Height, 0.2f).Divided(0.09f), Width, 0.1f, 36)
            .Move(0, Height / 2, 0)
            .Warp(p => p with
            {
                Z = p.Z * (1.04f - 0.13f * p.Y),
                Y = p.Y + 0.05f * Step(0.6f, 1, p.Y) * Glow(p.X - Nearest(p).At.X, 0.3f)
            });
        // Flattens the round body, most at the tail at 0.25 and least at 0.68 towards the nose,
        // then turns its length to lie across the block.
        var shape = Shapes.Lathe(Flank, 24).Warp(p => p with { Z = p.Z * (0.25f + 0.43f * Step(-0.3f, 0.05f, p.X)) })
            .Turn(Vector3.UnitY, -90);
        var fish = School.Select(f => (
            Part: new Skin(f.Name, 0.3f, Width: 256, Height: 256).Cover(shape, p => Scales(p.Section(), f.Colour)).Move(f.At),
            Cut: new Material($"{f.Name}-cut", Picture.Face(shape.Bounds, p => Scales(p, f.Colour), 128), 0.3f))).ToArray();
        var jelly = new Skin("jelly", 0.15f).Cover(
            new Patch(block, Outside, 30), new(Surface.Join(fish.Select(f => f.Part.Surface)).Inward(), _ => Hex(0x2A9AE0)));
        return new([(jelly, new("jelly-cut", Picture.Face(block.Bounds, p => Water(p).Wet(p * 1.8f - Vector2.UnitY)), 0.2f)),
            .. fish]);
    }

    /// <summary>
    /// Compares X alone, so the fish need distinct X positions to be told apart.
    /// </summary>
    private static (string Name, Vector3 At, int Colour) Nearest(Vector3 p) => School.MinBy(f => MathF.Abs(f.At.X - p.X));

    // Nothing in the game is see-through, so each fish is painted on where it would show.
    private static Vector3 Outside(Vertex v)
    {
        var p = v.Position;
        var (_, at, tint) = Nearest(p);
        float top = Step(0.5f, 0.9f, v.Normal.Y);
        float ripple = Glow(Cells(new Vector2(p.X, p.Z) * 5 + new Vector2(0.3f * Clouds(p * 4))).Edge, 0.14f);
        var colour = Water(new(p.X + p.Z, p.Y)).Mix(Hex(0x74DAF7).Shade(0.45f * ripple), top);
        // Scaling the sample point up shrinks the image: 1.6 paints a side view at 0.625 of full
        // size, and 1.1 a top view at about 0.91.
        var q = top > 0.5f ? new Vector2(-p.Z, p.X - at.X) * 1.1f : new Vector2(p.X - at.X, p.Y - at.Y) * 1.6f;
        return colour.Mix(Scales(q, tint), 0.85f * Step(-0.012f, 0.012f, Silhouette.Depth(q)));
    }

    private static Vector3 Water(Vector2 p)
    {
        var colour = Ramp(p.Y, (0.1f, 0x1C8FE6), (0.55f, 0x3DBDF5), (0.95f, 0x92E8FB))
            .Shade(0.14f * Step(0, 0.7f, Clouds(new Vector2((p.X + 0.35f * p.Y) * 7, 0))) * p.Y);
        var bubble = Cells(p * 7, 3);
        float radius = 0.28f * bubble.Id;
        // Cells with an Id of 0.4 or less stay empty, which also keeps the radius used as divisor
        // above 0.11.
        if (bubble.Id > 0.4f) colour = colour.Shade(Within(bubble.Distance, radius, 0.02f)
            * (0.15f + Step(0.5f, 1, bubble.Distance / radius) * (0.4f + 0.3f * bubble.Lit(radius))));
        // Each strand, 0.21 apart, takes its height from a hash of its own index and tapers from a
        // half width of 0.03 to nothing.
        float weed = 0.03f * Step(0.42f, 0.12f, p.Y + 0.14f * Hash((int)MathF.Round(p.X / 0.21f)))
            - MathF.Abs(Repeat(p.X, 0.21f) + 0.018f * MathF.Sin(p.Y * 32));
        return colour.Mix(0x35D0A0, 0.8f * Step(0.002f, 0.01f, weed))
            .Mix(Hex(0xFFF3D6).Crumb(p, 20, 0.15f), Step(0.13f, 0.115f, p.Y + 0.012f * MathF.Sin(p.X * 11)));
    }

    private static Vector3 Scales(Vector2 p, int tint)
    {
        float band = MathF.Min(MathF.Abs(p.X - 0.12f + p.Y * p.Y), MathF.Abs(p.X + 0.07f + p.Y * p.Y));
        return Hex(tint)
            .Shade(0.35f * Step(0, -0.2f, p.Y) - 0.3f * Step(-0.22f, -0.3f, p.X) * Glow(Repeat(p.Y / (p.X + 0.1f), 0.25f), 0.06f))
            .Inlay(White, 0.028f - band, 0.25f).Inlay(White, Motif.Disc(p, 0.25f, 0.04f, 0.048f), 0.1f)
            .Inlay(Hex(0x20243A), Motif.Disc(p, 0.258f, 0.04f, 0.028f), 0);
    }
}
