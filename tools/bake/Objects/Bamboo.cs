/*
 * Builds a bamboo culm as one closed body: a lathed outer skin with open mouths at both ends, and
 * two sealed chambers between the three joints. Joints and HalfJoint drive the shape, the paint
 * and the losing stripes together, so a change to either moves all three. Outside paints the skin,
 * and Fibres paints the cut face as well as the ends of the culm.
 */
using Kerf.Bake.Models;
using static Kerf.Bake.Models.Noise;
using static Kerf.Bake.Models.Paint;

namespace Kerf.Bake.Objects;

/// <summary>Hollow between its joints, which are dark and too hard for the knife.</summary>
internal static class Bamboo
{
    private const float Width = 2.8f, Radius = 0.42f, Bore = 0.29f, Spacing = 0.7f, HalfJoint = 0.07f;
    private static readonly float[] Joints = [-Spacing, 0, Spacing];

    public static Sliceable Build()
    {
        const float End = Width / 2, Last = Spacing + HalfJoint;
        // Runs from the outer rim over the end face, back along the bore to the joint's wall at x
        // = 0.77, and in to the axis. The profile thus starts and ends at radius 0, which closes
        // the surface.
        Vector2[] mouth = [new(End - 0.015f, Radius), new(End, Radius - 0.015f), new(End, Bore), new(Last, Bore), new(Last, 0)];
        Vector2[] profile =
        [
            .. Enumerable.Reverse(mouth).Select(p => p with { X = -p.X }),
            .. Shapes.Steps(80).Select(t => (End - 0.05f) * (2 * t - 1)).Select(x => new Vector2(x, Girth(x))),
            .. mouth,
        ];
        var chambers = Surface.Join(Joints[1..].Select(x => Shapes.Lathe(
            [new(x - Spacing + HalfJoint, 0), new(x - Spacing + HalfJoint, Bore),
                new(x - HalfJoint, Bore), new(x - HalfJoint, 0)], 48).Smooth(40)));
        // The chambers are turned inwards so that they count as hollows in the body and not as
        // solids inside it.
        var body = new Skin("culm", 0.35f, Width: 1280, Height: 512).Cover(
            new Patch(Shapes.Lathe(profile, 48).Smooth(50), v => Outside(v.Position), 40),
                new(chambers.Inward(), _ => Hex(0xE6D498)));
        return new(body, new("fibres", Picture.Face(Fibres), 0.6f))
        {
            // With a width of 2.8 the joint at -0.7 gives 0.225 to 0.275. The joints are
            // symmetrical, so the stripes read the same from either end.
            Pattern = [.. Joints.Select(x => (0.5f + (x - HalfJoint) / Width, 0.5f + (x + HalfJoint) / Width))],
        };
    }

    private static float FromJoint(float x) => Joints.Min(joint => MathF.Abs(x - joint));

    private static float Girth(float x) =>
        Radius + 0.02f * Glow(FromJoint(x), 0.25f) + 0.03f * Glow(FromJoint(x), HalfJoint * 1.4f);

    private static Vector3 Outside(Vector3 p)
    {
        // The skin's flat facets dip only to about 0.419, so a radius below 0.408 means an end
        // face or the bore.
        float r = p.Section().Length(), joint = FromJoint(p.X);
        if (r < Radius - 0.012f) return MathF.Abs(p.X) > Width / 2 - 0.002f ? Fibres(p.Section() / Radius)
            : Hex(0xE0CC8C).Shade(0.1f * Grain(p, 2, 40));

        var colour = Hex(0x58B83C).Mix(0xA9DB5A, Step(0.35f, 0.05f, joint) * 0.7f).Shade(0.09f * Grain(p, 1, 45, 2));
        // The angle times the radius is a length round the culm, which keeps the leaves in
        // proportion to x.
        var sprig = new Vector2(Repeat(p.X + 0.35f, Spacing) + 0.24f, (p.Section().Turn(-MathF.PI / 2).Angle() - 0.7f) * Radius);
        for (int i = -1; i <= 1; i++)
        {
            // Each leaf is positive inside its outline, which reaches 0.195 either way along its
            // middle line.
            var leaf = sprig.Turn(0.6f * i + 0.1f) - new Vector2(0.22f, 0);
            colour = colour.Inlay(Hex(0x2E9440).Shade(0.35f * Glow(leaf.Y, 0.007f)),
                0.042f - 1.1f * leaf.X * leaf.X - MathF.Abs(leaf.Y), 0.1f);
        }
        // The dark band goes on last, over the leaves, and leaves a pale edge 0.018 wide on each
        // side.
        var hard = Hex(0x33241C).Shade(0.05f * Grain(p, 8, 50) + 0.18f * Glow(joint, 0.012f));
        return colour.Mix(0xF2F0C4, Within(joint, HalfJoint + 0.018f)).Mix(hard, Within(joint, HalfJoint));
    }

    private static Vector3 Fibres(Vector2 p)
    {
        // A radius of 1 is the rim. The bore lies at 0.29 / 0.42 = 0.69, so the colours begin just
        // inside it.
        float r = p.Length();
        return Ramp(r, (0.66f, 0xFFF6D4), (0.78f, 0xF9E9B0), (0.9f, 0xE2E48E), (0.95f, 0x9ACD4C), (0.975f, 0x3F9E34))
            .Mix(0xB08E44, 0.75f * Step(0.68f, 0.8f, r) * Step(0.96f, 0.92f, r)
                * Within(Cells(p * 24, 0, 0.5f).Distance, 0.22f, 0.08f)).Wet(p, 0.5f);
    }
}
