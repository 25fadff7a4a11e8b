using Kerf.Bake.Models;

namespace Kerf.Bake.Knives;

/// <summary>The pieces that handles are made of. Flat points are (z, y), as on a blade.</summary>
internal static class Fittings
{
    public static Material Steel { get; } = Metal("steel", 0xDCE4EE);
    public static Material Brass { get; } = Metal("brass", 0xF0C265);
    public static Material Gold { get; } = Metal("gold", 0xFFCB45);

    public static Material Metal(string name, int colour) => new(name, null, 0.28f, 0.85f) { Colour = Paint.Hex(colour) };

    public static Material Enamel(string name, int colour, float roughness = 0.3f) =>
        new(name, null, roughness) { Colour = Paint.Hex(colour) };

    /// <summary>A grip along z whose top and underside pass through evenly spaced heights, with rounded ends.</summary>
    /// <param name="squareness">1 for an oval section, less for a boxier one.</param>
    public static Surface Grip(
        float from, float to, float[] top, float[] under, float width, float rounding = 0.05f, float squareness = 0.7f)
    {
        const int Steps = 48;
        static Vector2[] Through(float[] heights) =>
            Outline.Spline([.. heights.Select(y => new Vector2(0, y))], 480 / (heights.Length - 1));
        Vector2[] tops = Through(top), unders = Through(under), half = Shapes.Oval(12, squareness);
        Vector2[] section = [.. half[1..], .. half[1..].Select(p => -p)];

        return Shapes.Loft(Shapes.Steps(Steps).Select(step => Paint.Step(0, 1, step)).Select(t =>
        {
            float z = float.Lerp(from, to, t);
            float high = tops[(int)(t * (tops.Length - 1))].Y, low = unders[(int)(t * (unders.Length - 1))].Y;
            float end = MathF.Max(0, 1 - MathF.Min(t, 1 - t) * (to - from) / rounding);
            var radii = new Vector2(width, high - low) / 2 * MathF.Pow(MathF.Max(0, 1 - end * end), 0.35f);
            return section.Select(p => new Vector3(p.X * radii.X, (high + low) / 2 + p.Y * radii.Y, z));
        })).Outward();
    }

    /// <summary>A ring, ferrule or guard round a grip, at a height.</summary>
    public static Surface Collar(float from, float to, float y, float height, float width) =>
        Shapes.Bar(Outline.Circle(height / 2, 28), to - from, MathF.Min(0.018f, (to - from) * 0.4f), 1, 1)
            .Turn(Vector3.UnitY, 90).Scale(width / height, 1, 1).Move(0, y, (from + to) / 2);

    /// <summary>Pins through a grip of the given width, with their heads standing just proud of it.</summary>
    public static Surface Rivets(float width, float radius, params Vector2[] places) => Surface.Join(places.Select(p =>
        Shapes.Bar(Outline.Circle(radius, 16), width + 0.016f, radius * 0.4f, 1, 1).Move(0, p.Y, p.X)));

    /// <summary>A round rod that curves through points in the blade's plane.</summary>
    public static Surface Rod(float radius, params Vector2[] through) =>
        Tube.Along(Shapes.Ring(Outline.Spline(through, 8), 0), radius);

    public static Part Painted(Surface surface, Func<Vector3, Vector3> paint, float roughness = 0.4f) =>
        new Skin("handle", roughness, 0, 512, 320).Cover(surface, paint);

    /// <summary>Timber whose grain runs along z.</summary>
    public static Vector3 Wood(Vector3 p, int dark, int light)
    {
        var along = new Vector3(p.Z, p.Y + 0.02f * Noise.Clouds(p * 4), p.X);
        return Paint.Hex(dark).Mix(light, 0.55f + 0.5f * Noise.Grain(along, 1.5f, 26, 2))
            .Shade(0.05f * Noise.Grain(along, 8, 150));
    }
}
