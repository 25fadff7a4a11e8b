using Kerf.Bake.Models;

namespace Kerf.Bake.Objects;

/// <summary>Decorations stand on a flat foot, since parts may touch but must not overlap.</summary>
internal static class Topping
{
    /// <summary>Stands on the origin, from a profile of (height, radius) that starts at the rim of the foot.</summary>
    public static Surface Upright(Vector2[] profile, Vector2[] section) =>
        Shapes.Loft([Vector2.Zero, .. Outline.Spline(profile, 3)], section).Turn(Vector3.UnitZ, 90).Smooth(70);

    /// <summary>Copies along x, which share one painted texture.</summary>
    public static Part Row(this Part part, int count, float spacing, float y, float z = 0) => part with
    {
        Surface = Surface.Join(Enumerable.Range(0, count).Select(i => part.Surface.Move((i - (count - 1) / 2f) * spacing, y, z))),
    };
}
