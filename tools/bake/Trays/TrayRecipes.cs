/*
 * Builds four trays as procedurally painted models, each baked to a GLB file and a preview. A
 * recipe from `All` runs one maker method, which returns nodes, and `Bake` writes them out. The
 * makers get their geometry from `Slab` and `Bowl` and hand each a paint function, which works in
 * model units, not pixels. `Board`, `Slab` and `Inside` share the constants for the board's
 * extent, so outline, picture and edge distances agree. The corner given to `Slab` has to be
 * repeated in the paint's calls to `Inside`, or grooves and borders stop following the edge.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Trays;

/// <summary>The boards that objects lie on, and the bowls under two of them. Their flat points are (x, z).</summary>
internal static class TrayRecipes
{
    /// <summary>
    /// The board is 5.7 long and 1.9 deep, centred on x = -2.65 and z = 0.
    /// </summary>
    private const float Start = -5.5f, End = 0.2f, HalfDepth = 0.95f;
    private const float BowlX = 1, BowlFloor = -1.5f;

    /// <summary>
    /// The method's name serves as both recipe and file name, so renaming a maker renames its
    /// output. The maker runs only when its recipe is baked, not when the recipes are listed.
    /// </summary>
    public static IEnumerable<Recipe> All => new Func<Node[]>[] { WoodBoard, MarbleSlab, BambooBoard, GlazedPlatter }
        .Select(make => new Recipe("trays", make.Method.Name, assets => Bake(make.Method.Name, make(), assets)));

    private static void Bake(string name, Node[] nodes, AssetFolder assets)
    {
        assets.Write($"models/trays/{name}.glb", Glb.Write(nodes));
        ModelRecipe.Preview(assets, name, new Studio(800).Shoot([.. nodes.SelectMany(node => node.Parts)]));
    }

    private static Node[] WoodBoard() => [new("tray", [Slab(0.26f, 0.3f, 0.06f, 0.6f, p =>
    {
        float rings = 9 * p.Y + 1.7f * Noise.Clouds(p * new Vector2(0.3f, 1.2f), 2, 4)
            + 0.1f * Noise.Clouds(p * new Vector2(2, 12));
        float late = rings - MathF.Floor(rings), groove = Inside(p, 0.3f) - 0.14f;
        return Hex(0xF0C88E).Mix(0xD49C5A,
            0.6f * late * late * Step(1, 0.88f, late) + 0.2f + 0.2f * Noise.Clouds(p * new Vector2(0.3f, 2)))
            .Shade(-0.1f * Step(0.2f, 0.9f, Noise.Clouds(p * new Vector2(5, 90))))
            .Shade(-0.3f * Within(groove, 0.028f, 0.01f) - 0.12f * Glow(groove + 0.015f, 0.02f)
                + 0.25f * Glow(groove - 0.04f, 0.012f))
            .Shade(-0.2f * Step(0, -0.1f, Inside(p, 0.3f)));
    })])];

    private static Node[] MarbleSlab()
    {
        var stone = Slab(0.2f, 0.14f, 0.04f, 0.22f, p =>
        {
            float vein = Repeat(0.55f * p.X + 0.7f * p.Y + 0.35f * Noise.Clouds(p * 0.9f, 5, 2), 0.8f);
            float thread = Noise.Clouds(p * new Vector2(0.6f, 0.9f), 5, 9);
            return Hex(0xF3F0EE).Mix(0xD3D3E0, 0.25f + 0.3f * Noise.Clouds(p * 1.6f, 4) + 0.5f * Glow(vein, 0.16f))
                .Mix(0x8E90A8, Glow(vein, 0.022f) * (0.5f + 0.4f * Noise.Clouds(p * 2)))
                .Mix(0xD9B262, 0.8f * Glow(thread, 0.02f));
        });
        // The stone reaches down to -0.2 and the plinth starts at -0.17, so they overlap by 0.03
        // and leave no gap. The overhang lets 0.02 of brass show all round.
        var plinth = Board(0.09f, 0.16f, 0.03f, 0.02f).Move(0, -0.17f, 0);
        return [new("tray", [stone, new(plinth, new("brass", null, 0.3f, 0.8f) { Colour = Hex(0xF0C265) })])];
    }

    private static Node[] BambooBoard() =>
    [
        new("tray", [Slab(0.22f, 0.22f, 0.05f, 0.5f, p =>
        {
            const float Strip = 0.19f;
            int strip = (int)MathF.Floor(p.Y / Strip);
            float node = Repeat(p.X + 5 * Noise.Hash(strip, 1), 1.3f) + 0.012f * Noise.Clouds(p * 45);
            // Five strips fit each side of the middle, numbered -5 to 4. Adding a half makes the
            // numbers symmetrical, so strips -4 and 3 both give 3.5 and become the dark pair.
            var cane = Math.Abs(strip + 0.5f) is > 3 and < 4 ? Hex(0xB98443) : Hex(0xF2DC9E).Mix(0xDDB96E, Noise.Hash(strip));
            return cane.Shade(0.08f * Noise.Clouds(p * new Vector2(1, 70), 2) - 0.28f * Glow(node, 0.03f)
                + 0.14f * Glow(node - 0.06f, 0.05f))
                .Shade(-0.3f * Glow(Repeat(p.Y, Strip), 0.008f) - 0.18f * Step(0, -0.1f, Inside(p, 0.22f)));
        })]),
        Bowl(0.35f, (angle, radius, inside) => (inside ? Hex(0xBFE3C6) : Hex(0x7DBE9A))
            .Shade(0.14f * MathF.Cos(28 * angle) * Step(0.55f, 0.75f, radius) - 0.2f * Glow(radius - 0.5f, 0.015f))
            .Mix(0xA9753F, Step(0.965f, 0.98f, radius))),
    ];

    /// <summary>Blue and white porcelain, with waves round its rim.</summary>
    private static Node[] GlazedPlatter()
    {
        const int Porcelain = 0xF4F7FB, Cobalt = 0x3563C4;
        static Vector3 Waves(Vector2 p)
        {
            // Rows of fans, each in front of the row behind it.
            for (int row = (int)MathF.Floor(p.Y * 2) - 1; ; row++)
            {
                // Fans have radius 1, stand 2 apart and shift by 1 from row to row, with rows half
                // a unit apart. The starting row is the lowest that can reach the point, and one
                // of the next two surely covers it, so the loop ends.
                float reach = new Vector2(Repeat(p.X + row, 2), p.Y - row / 2f).Length();
                if (reach < 1) return Hex(0xDCE9FA).Mix(Cobalt, Within(Repeat(reach - 0.94f, 0.3f), 0.06f, 0.03f));
            }
        }
        // Angular patterns on the bowl must close after a full turn: 48 units hold 24 whole fans,
        // and an odd number would break the pattern at the seam.
        return
        [
            new("tray", [Slab(0.2f, 0.42f, 0.08f, 0.16f, p =>
            {
                float inside = Inside(p, 0.42f);
                // Waves fill the border up to 0.27 from the edge. Points on the folded sides have
                // a negative `inside`, so the last `Step` colours them cobalt along with the rim.
                return Hex(Porcelain).Mix(0xD5E4F5,
                    0.3f + 0.2f * Noise.Clouds(p * 2, 2) + 0.5f * Glow(Noise.Cells(p * 5).Edge, 0.03f))
                    .Mix(Waves(p * 7.5f), Step(0.275f, 0.27f, inside))
                    .Mix(Cobalt, Within(inside - 0.27f, 0.012f) + Within(inside - 0.315f, 0.005f) + Step(0.045f, 0.037f, inside));
            })]),
            Bowl(0.16f, (angle, radius, _) => Hex(Porcelain)
                .Mix(Waves(new(angle / MathF.Tau * 48, radius * 14)), Step(0.8f, 0.805f, radius))
                .Mix(0x9DBCEE, Within(radius, 0.2f + 0.16f * MathF.Abs(MathF.Cos(4 * angle))))
                .Mix(Cobalt, Within(radius - 0.2f - 0.16f * MathF.Abs(MathF.Cos(4 * angle)), 0.012f) + Within(radius, 0.08f)
                    + Within(radius - 0.8f, 0.01f) + Within(radius - 0.46f, 0.008f) + Step(0.96f, 0.97f, radius))),
        ];
    }

    /// <summary>How far a point lies within the outline of a board with such corners.</summary>
    private static float Inside(Vector2 p, float corner)
    {
        // Positive inside, zero on the outline and negative outside. With corner 0.3, the centre
        // gives 0.3 - 0 + 0.65 = 0.95, the half depth.
        var beyond = Vector2.Abs(p - new Vector2((Start + End) / 2, 0))
            - new Vector2((End - Start) / 2 - corner, HalfDepth - corner);
        return corner - Vector2.Max(beyond, Vector2.Zero).Length() - MathF.Min(0, MathF.Max(beyond.X, beyond.Y));
    }

    private static Surface Board(float thickness, float corner, float bevel, float overhang = 0)
    {
        // Depth comes first and length second, because the turn about Z below lays the second axis
        // along x.
        Vector2 straight = new(HalfDepth - corner, (End - Start) / 2 - corner);
        // Each quarter adds an arc round its own corner centre, and the straight sides arise where
        // one arc joins the next. Overhang widens the radius but leaves the centres, so every side
        // moves out equally.
        Vector2[] outline = [.. Enumerable.Range(0, 4).SelectMany(quarter => Outline.Curve(10, t =>
            Vector2.CopySign(straight, Outline.Direction((quarter + 0.5f) * MathF.PI / 2))
            + (corner + overhang) * Outline.Direction((quarter + t) * MathF.PI / 2)))];
        return Shapes.Extrude(outline, thickness, bevel).Turn(Vector3.UnitZ, 90).Move((Start + End) / 2, -thickness / 2, 0);
    }

    /// <summary>A board whose picture is folded down over its sides like a cloth.</summary>
    private static Part Slab(float thickness, float corner, float bevel, float roughness, Func<Vector2, Vector3> paint)
    {
        // The picture covers the top plus a margin as wide as the board is thick, to hold the
        // sides. At thickness 0.26 that is 6.22 by 2.42, close to the 2048 by 800 pixel shape.
        Vector2 origin = new(Start - thickness, -HalfDepth - thickness), size = new Vector2(End + thickness, -origin.Y) - origin;
        var board = Board(thickness, corner, bevel).MapUv(v =>
        {
            // A side point at height -0.1 moves 0.1 outward along its normal, while the flat top
            // stays put. The mapping must remain the inverse of `origin + uv * size` below.
            var unfolded = v.Position - v.Normal * v.Position.Y;
            return (new Vector2(unfolded.X, unfolded.Z) - origin) / size;
        });
        return new(board, new("board", Picture.FromUv(2048, 800, uv => paint(origin + uv * size)), roughness));
    }

    /// <param name="paint">By angle, radius and whether the point is on the inner side.</param>
    private static Node Bowl(float roughness, Func<float, float, bool, Vector3> paint)
    {
        // Points are (height, radius), running from the centre of the underside out over the rim
        // and back to the centre of the inner floor, which lies at `BowlFloor`.
        Vector2[] profile = Outline.Spline(
        [
            new(-0.13f, 0), new(-0.13f, 0.3f), new(-0.13f, 0.5f), new(-0.07f, 0.55f), new(-0.02f, 0.72f), new(0.2f, 0.93f),
            new(0.48f, 1.02f),
            new(0.55f, 1.01f), new(0.53f, 0.96f), new(0.25f, 0.87f), new(0.06f, 0.7f), new(0.003f, 0.5f), new(0, 0.25f),
            new(0, 0),
        ], 4);
        var bowl = Shapes.Lathe(profile, 56).Turn(Vector3.UnitZ, 90).Move(BowlX, BowlFloor, 0);
        return new("bucket", [new Skin("bowl", roughness, 0, 768, 1024).Cover(new Patch(bowl, v =>
        {
            var p = new Vector2(v.Position.X - BowlX, v.Position.Z);
            // The flared outer wall faces downward, so an upward normal marks the inner side.
            return paint(p.Angle(), p.Length(), v.Normal.Y > 0);
        }))]);
    }
}
