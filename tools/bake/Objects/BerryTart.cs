/*
 * Builds a tart from four stacked slabs and a row of berries, pairing each part's skin with the
 * material shown where it is cut. Build calls Layer once per slab, and Layer turns one paint
 * function into both skin and cut face, so a pattern carries on from the outside into the slice.
 * The berries instead take Pips outside and Heart inside.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

/// <summary>
/// Berries, jelly and cream are there to be cut through; the knife must stop in the sponge, above the dark base.
/// </summary>
internal static class BerryTart
{
    private const float Width = 2.3f, Depth = 0.95f, BaseTop = 0.17f, SpongeTop = 0.5f, CreamTop = 0.66f, JellyTop = 0.76f;
    private const int Berries = 6;

    public static Sliceable Build()
    {
        var berry = Topping.Upright([new(0, 0.11f), new(0.05f, 0.165f), new(0.14f, 0.178f),
            new(0.27f, 0.125f), new(0.36f, 0.055f), new(0.385f, 0)],
            Outline.Circle(1, 28));
        var berries = new Skin("berry", 0.25f, Width: 256, Height: 384)
            .Cover(new Patch(berry, Pips)).Row(Berries, 0.372f, JellyTop);
        return new(
            Layer("base", 0, BaseTop, 0.09f, 0.5f, Chocolate),
            Layer("sponge", BaseTop, SpongeTop, 0, 0.9f,
                p => Hex(0xFFD470).Mix(0xEFAE4C, Step(0.28f, BaseTop, p.Y)).Crumb(p, 20, 0.6f).Golden()),
            Layer("cream", SpongeTop, CreamTop, 0, 0.6f, Cream),
            Layer("jelly", CreamTop, JellyTop, 0, 0.15f,
                p => Hex(0xFF4F7E).Shade(0.14f * Clouds(p * 7, 2) + 0.5f * Glow(Cells(p * 18).Distance, 0.16f))),
            (berries, new("berry-cut", Picture.Face(Heart, 256), 0.3f)));
    }

    private static (Part, Material) Layer(string name, float bottom, float top,
        float ledge, float roughness, Func<Vector2, Vector3> paint)
    {
        // A ledge of 0.09 widens the base to 2.39 by 1.13, and the move to mid-height makes the
        // slab span bottom to top.
        var slab = Shapes.RoundedBox(Width + ledge, top - bottom, Depth + 2 * ledge, 0.012f + ledge / 4)
            .Move(0, (bottom + top) / 2, 0);
        // Flat faces are painted from X and Z. Walls use X + Z as the running coordinate, because
        // it changes along the front as well as along the ends.
        var skin = new Skin(name, roughness, Width: 640, Height: 448).Cover(new Patch(slab, v =>
            paint(MathF.Abs(v.Normal.Y) > 0.8f ? new(v.Position.X, v.Position.Z)
                : new(v.Position.X + v.Position.Z, v.Position.Y))));
        var bounds = slab.Bounds;
        // The picture's height follows the slab's thickness, 87 pixels for the base. Mapping uv
        // back to slab coordinates matters because the paint functions compare absolute heights
        // such as BaseTop.
        var face = Picture.FromUv(512, (int)(512 * (top - bottom)),
            uv => paint(bounds.Min.Section() + uv * bounds.Size.Section()));
        return (skin, new($"{name}-cut", face, roughness));
    }

    private static Vector3 Chocolate(Vector2 p) => Hex(0x4A2A1E).Shade(0.07f * MathF.Sin(p.X * 55)).Crumb(p, 22, 0.25f);

    private static Vector3 Cream(Vector2 p)
    {
        var q = new Vector2(Repeat(p.X, 0.22f), p.Y - (SpongeTop + CreamTop) / 2);
        var blueberry = Ramp(q.Length() + 0.006f * Rays(q, 3, 0), (0.012f, 0xE6DDF0), (0.036f, 0x9A70CC), (0.05f, 0x45409A));
        return Hex(0xFFFAF0).Shade(0.04f * Clouds(p * 12)).Inlay(blueberry, 0.056f - q.Length(), 0.15f);
    }

    private static Vector3 Pips(Vertex v)
    {
        const float Row = 0.058f;
        var p = v.Position;
        // Row n is turned by n half wedges of pi / 10, which sets its pips between those of the
        // row below.
        var (q, _) = new Vector2(p.X, p.Z).Wedge(10, MathF.Round(p.Y / Row) * MathF.PI / 10);
        return Ramp(p.Y, (0, 0xFF6048), (0.12f, 0xF01C2E), (0.38f, 0xDC1028))
            .Seed(new(Repeat(p.Y, Row), q.Y), 0.014f, 0.008f, 0xFFE27A, 0);
    }

    private static Vector3 Heart(Vector2 p)
    {
        // The divisor falls from 1.22 at p.Y = -1 to 0.62 at p.Y = 1, which narrows the heart
        // upwards.
        var q = new Vector2(p.X / (0.92f - 0.3f * p.Y), p.Y + 0.15f);
        float core = (q * new Vector2(1.7f, 0.85f)).Length();
        return Ramp(q.Length(), (0.3f, 0xFF8F8A), (0.7f, 0xFF4A52), (1, 0xE8182E))
            .Mix(0xFFE8E0, Step(0.6f, 0.3f, core) * (0.5f + core * 1.4f)
                + 0.6f * Glow(q.Wedge(14).Point.Y, 0.035f) * Step(1, 0.4f, q.Length())).Wet(p);
    }
}
