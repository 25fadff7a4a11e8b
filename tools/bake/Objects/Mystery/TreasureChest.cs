/*
 * Builds an open treasure chest from a planked box, a tilted lid, a heap of coins, a clasp and
 * three gems sunk into the box. The rim of the box is at Y = 0, and lid and heap are modelled from
 * that same level. Banded makes the shape of both box and lid, and Planks paints both, with Band
 * repeating the positions of the raised straps. Hoard draws the cut box filled with Coins, jewels
 * or Pearls, and Pieces.Changing swaps these fillings along the length.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects.Mystery;

/// <summary>A chest too full to shut, with three great stones buried in it.</summary>
internal static class TreasureChest
{
    private const float Length = 1.8f, Height = 0.6f, Depth = 0.92f, Dome = 0.3f, Ajar = 30;
    private const int Brass = 0xFFC83D;

    public static Sliceable Build()
    {
        (string Name, int Colour, Surface Shape)[] gems =
            [("ruby", 0xF0244F, Gem(0.52f, -0.1f)), ("emerald", 0x12C47A, Gem(0, 0.12f)),
                ("sapphire", 0x2C7DF5, Gem(-0.52f, -0.04f))];
        // Lowered by half its height so that the rim is at 0 and the floor at -0.6. The paint
        // below adds that half back before measuring against the centred border.
        var chest = Banded(Outline.RoundedRectangle(Depth, Height, 0.05f).Divided(0.12f)).Move(0, -Height / 2, 0);
        var box = new Skin("box", 0.5f, 0, 768, 640).Cover(
            new Patch(chest, v => Planks(v, v.Position.Y, Pieces.Border((v.Position.Section() + new Vector2(0, Height / 2))
                / new Vector2(Depth, Height) * 2, Depth / 2, Height / 2, 0), MathF.Min(-v.Position.Y, v.Position.Y + Height))),
            Pieces.Hollows(0xD9941C, gems.Select(gem => gem.Shape)));

        Vector2[] arch = Outline.Curve(20, t => Outline.Direction(MathF.PI * t) * new Vector2(Depth / 2, Dome)).Divided(0.12f);
        // The factor 0.38 is the mean of the arch's half-width 0.46 and its height 0.3. It turns
        // the angle into a rough length round the dome, so planks come out about as wide as on the
        // box.
        var lid = new Skin("lid", 0.5f, 0, 768, 512).Cover(new Patch(Banded(arch), v =>
            Planks(v, v.Position.Section().Angle() * 0.38f, arch.Depth(v.Position.Section()), v.Position.Y)));
        // Brings the back edge to the origin, tilts the lid about it and puts it back, slightly
        // raised. This has to follow the painting, because Planks measures the lid while it is
        // still flat with its rim at 0.
        lid = lid with { Surface = lid.Surface.Move(0, 0, -Depth / 2).Turn(Vector3.UnitX, Ajar).Move(0, 0.045f, Depth / 2) };

        Vector2[] mound = Outline.Rounded([new(-0.44f, 0), new(0.36f, 0), new(-0.16f, 0.3f)], 0.12f).Divided(0.05f);
        // Scales heights before adding the offset, so the base stays flat at 0.018 however uneven
        // the top becomes.
        var heap = Shapes.Bar(mound, Length - 0.14f, 0.02f, 30)
            .Warp(p => p with { Y = 0.018f + p.Y * Piled(p) });
        var gold = new Skin("heap", 0.3f, 0.3f, 640, 384).Cover(heap, p =>
        {
            // Adding the height to Z keeps the coin pattern moving on up the front slope, where Z
            // alone would stretch it.
            var unfolded = new Vector2(p.X * (1 - 1.2f * p.Y), p.Z + p.Y);
            return Coins(unfolded).Jewels(unfolded, 5, 0.3f, 0xF0244F, 0x12C47A, 0x2C7DF5);
        });

        var clasp = new Skin("lock", 0.3f, 0.6f, 128, 128).Cover(
            Shapes.Extrude(Outline.Rounded([new(-0.14f, 0.14f), new(-0.14f, -0.08f), new(0, -0.18f), new(0.14f, -0.08f),
                new(0.14f, 0.14f)], 0.05f), 0.05f, 0.015f),
            p => Hex(Brass).Mix(0x4A2A1C, Within((p.Section() - new Vector2(0, 0.03f)).Length(), 0.042f)
                + Within(p.Z, 0.018f) * Within(p.Y + 0.03f, 0.06f)));
        // Turns the plate's thickness from X to Z, then sets it on the side away from the hinge.
        // The 0.025 is half its thickness, and the gap keeps its back off the box.
        clasp = clasp with { Surface = clasp.Surface.Turn(Vector3.UnitY, 90).Move(0, -0.2f, -Depth / 2 - 0.025f - Pieces.Gap) };

        // Cuts count from X = 0.9, so the gems at 0.52, 0 and -0.52 are centred near 0.21, 0.5 and
        // 0.79: one in each filling.
        return Pieces.Changing(
            [
                (box, Hoard("coins", Coins)),
                .. gems.Select(gem => (new Part(gem.Shape, Pieces.Plain(gem.Name, gem.Colour, 0.12f)),
                    Pieces.Face($"{gem.Name}-cut", p => Hex(gem.Colour).Jewel(p, gem.Colour), 0.15f, 128))),
                (lid, Pieces.Face("timber", p => Hex(0xD9A05E)
                    .Shade(0.16f * MathF.Sin(34 * (p + new Vector2(0.5f, -0.5f)).Length() + 2 * Clouds(p * 2))), 0.7f, 256)),
                (gold, Pieces.Face("heap-cut", p => Coins(p * new Vector2(0.36f, 0.13f)), 0.3f, 192)),
                (clasp, Pieces.Plain("brass", Brass, 0.3f)),
            ],
            (0.33f, 0.62f, Hoard("jewels", p => Coins(p).Jewels(p, 7, 0.8f, 0xF0244F, 0x12C47A, 0x2C7DF5, 0xB45FF5))),
            (0.62f, 1, Hoard("pearls", Pearls)));
    }

    /// <summary>
    /// Heights run from -0.16 to 0.13 about -0.28, which keeps the gem between -0.44 and -0.15,
    /// well inside the box.
    /// </summary>
    private static Surface Gem(float x, float z) =>
        Pieces.Upright([new(-0.16f, 0), new(0.04f, 0.16f), new(0.13f, 0.1f), new(0.13f, 0)], 8).Smooth(5).Move(x, -0.28f, z);

    private static float Piled(Vector3 p) => (0.86f + 0.14f * Clouds(p * 6)) * (1 - 0.5f * Step(0.5f, 0.9f, MathF.Abs(p.X)));

    /// <summary>
    /// Must agree with the rings in Banded: straps from about 0.36 to 0.48, and from 0.8 to the
    /// ends.
    /// </summary>
    private static float Band(float x) => Within(MathF.Abs(x) - 0.42f, 0.06f, 0.008f) + Step(0.792f, 0.808f, MathF.Abs(x));

    private static Surface Banded(Vector2[] section)
    {
        // Scaling about the mean of the points makes the straps stand out on every side, also for
        // the lid, whose section is not centred on the origin.
        Vector2 middle = section.Aggregate(Vector2.Add) / section.Length;
        (float X, float Scale)[] half =
        [
            (0.35f, 1), (0.352f, 1), (0.368f, 1.04f), (0.472f, 1.04f), (0.488f, 1), (0.792f, 1), (0.808f, 1.04f),
            (0.885f, 1.04f), (Length / 2, 1.01f), (Length / 2, 0.5f), (Length / 2, 0),
        ];
        // The mirrored half is reversed first, so that X rises steadily from -0.9 to 0.9. Rings
        // shrinking to scale 0 at the same X close both ends.
        return Shapes.Loft(half.Reverse().Select(ring => ring with { X = -ring.X }).Concat(half)
            .Select(ring => Shapes.Ring(section.Select(p => middle + (p - middle) * ring.Scale), ring.X))).Smooth(40);
    }

    /// <param name="across">The distance across the planks.</param>
    /// <param name="inEnd">How far a point of an end lies from that end's border.</param>
    /// <param name="fromRim">How far the point lies above or below a brass rim.</param>
    private static Vector3 Planks(Vertex v, float across, float inEnd, float fromRim)
    {
        Vector3 p = v.Position;
        // The test on X keeps the steep sides of the straps, which also face along X, from being
        // painted as ends.
        bool end = MathF.Abs(v.Normal.X) > 0.9f && MathF.Abs(p.X) > 0.88f;
        // On an end the boards lie along Z, so height becomes the distance across them and the
        // grain is turned to match.
        if (end) (across, p) = (p.Y, new(p.Z, p.Y, 0));
        var wood = Hex(0x9C4E26).Mix(0xC9783A, 0.3f + 0.4f * Hash((int)MathF.Floor(across / 0.15f)) + 0.3f * Grain(p, 2, 34, 2))
            .Shade(-0.7f * Glow(Repeat(across, 0.15f), 0.012f));
        if (end) return wood.Inlay(Hex(Brass), 0.06f - inEnd, 0.5f);
        // Colours faces that look down at rim level, which gives the lid its red lining.
        if (fromRim < 0.001f && v.Normal.Y < -0.9f) wood = Hex(0xC22B45);
        // Measures to the nearest stud: studs sit on the straps at 0.42 and 0.85, halfway across
        // each 0.15 plank.
        float stud = new Vector2(MathF.Min(MathF.Abs(MathF.Abs(p.X) - 0.42f), MathF.Abs(MathF.Abs(p.X) - 0.85f)),
            Repeat(across - 0.075f, 0.15f)).Length();
        return wood.Mix(Brass, Band(p.X) + Within(fromRim - 0.03f, 0.027f))
            .Shade(-0.5f * Glow(stud - 0.024f, 0.01f) + 0.6f * Glow(stud, 0.02f));
    }

    private static Material Hoard(string name, Func<Vector2, Vector3> treasure) => Pieces.Face(name, p =>
    {
        // Treats the upper half as if it were at mid-height, so the 0.06 of timber runs along the
        // sides and floor but not across the open top.
        float depth = Pieces.Border(p with { Y = MathF.Min(p.Y, 0) }, Depth / 2, Height / 2, 0);
        return treasure(p * new Vector2(Depth, Height) / 2)
            .Inlay(Hex(0xD9A05E).Shade(0.1f * Clouds(p * new Vector2(30, 4))), 0.06f - depth, 0.6f);
    }, 0.35f, 384);

    private static Vector3 Coins(Vector2 p)
    {
        var colour = Hex(0xC47F14);
        // Later layers cover earlier ones, and each has its own shift and seed so that coins
        // overlap irregularly.
        for (int layer = 0; layer < 3; layer++)
        {
            var coin = Cells(p * 8 + new Vector2(0.37f, 0.53f) * layer, layer, 0.3f);
            var face = Hex(0xF5AE1E).Mix(0xFFE066, 0.25f * layer + 0.4f * coin.Id)
                .Shade(0.5f * coin.Lit(0.4f) * Step(0.28f, 0.32f, coin.Distance))
                .Shade(-0.35f * Glow(coin.Distance - 0.28f, 0.04f)
                    - 0.7f * Within(MathF.Max(MathF.Abs(coin.Offset.X), MathF.Abs(coin.Offset.Y)), 0.08f, 0.02f));
            // Distances are in cells, eight to a unit, so dividing by 8 brings the coin's edge
            // back to the units of p.
            colour = colour.Inlay(face, (0.39f - coin.Distance) / 8, 0.45f);
        }
        return colour;
    }

    private static Vector3 Pearls(Vector2 p)
    {
        var bead = new Vector2(Repeat(p.X, 0.062f), 0);
        // The wave is taken at the middle of the column, not at p.X. It is therefore constant
        // across a bead, which keeps the bead round.
        bead.Y = Repeat(p.Y - 0.06f * MathF.Sin((p.X - bead.X) * 9), 0.15f);
        var pearl = Hex(0xE3C9E6).Mix(White, Step(0.04f, 0.005f, (bead + new Vector2(0.01f, -0.012f)).Length()));
        return Coins(p).Inlay(pearl, 0.031f - bead.Length(), 0.5f);
    }
}
