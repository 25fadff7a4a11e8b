/*
 * Fills random sets of closed contours with Tessellator.Fill and checks the triangles at random
 * probe points. The contours' windings around a probe, added up, are odd where the even-odd rule
 * says inside, and exactly one triangle must cover the probe there, none elsewhere.
 */
using CsCheck;
using Kerf.Slicing;

namespace Kerf.Tests.Slicing;

public class TessellatorTests
{
    /// <summary>Scribbles on a coarse grid touch, overlap and cross in every way; turned, they only nearly do.</summary>
    [Theory]
    [InlineData(4, 0f)]
    [InlineData(4, 0.3f)]
    [InlineData(12, 1e-7f)]
    [InlineData(1000, 1f)]
    public void AnyScribbleIsCoveredExactlyOnceWhereTheEvenOddRuleSaysInside(int cells, float turn)
    {
        (float sin, float cos) = MathF.SinCos(turn);
        Gen<Vector2> corner = Gen.Select(
            Gen.Int[0, cells], Gen.Int[0, cells], (x, y) => new Vector2(x * cos - y * sin, x * sin + y * cos) / cells);
        corner.Array[3, 12].Array[1, 4].Sample(contours =>
        {
            using var points = new PooledList<Vector2>();
            var sides = new List<(int From, int To)>();
            foreach (Vector2[] contour in contours)
            {
                // Must run before the points are added: points.Count is still the index of this
                // contour's first corner.
                sides.AddRange(contour.Select((_, i) => (points.Count + i, points.Count + (i + 1) % contour.Length)));
                points.AddRange(contour);
            }

            using PooledList<int> filling = Tessellator.Fill(points, sides.ToArray());

            Vector2[][] triangles = [.. filling.Span.ToArray().Select(i => points[i]).Chunk(3)];
            var random = new Random(1);
            for (int i = 0; i < 60; i++)
            {
                // This range holds the unit square at every turn tested: at 1 radian it reaches x
                // = -0.84 and y = 1.38.
                var probe = new Vector2(2 * random.NextSingle() - 1, 1.5f * random.NextSingle());
                // Rounding may decide probes this near a side's line. Exactly 0 stays, since a
                // side of no length gives 0 for every probe.
                if (sides.Any(side => Math.Abs(Turn(points[side.From], points[side.To], probe)) is > 0 and < 1e-5)) continue;
                Assert.Equal(contours.Sum(c => Winding(c, probe)) & 1, triangles.Sum(t => Math.Abs(Winding(t, probe))));
            }
            Assert.DoesNotContain(triangles, t => Turn(t[0], t[1], t[2]) < -1e-6);
        }, iter: 500, threads: 1);
    }

    private static double Turn(Vector2 a, Vector2 b, Vector2 c) =>
        ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);

    private static int Winding(Vector2[] contour, Vector2 probe) => contour.Select((a, i) =>
    {
        Vector2 b = contour[(i + 1) % contour.Length];
        // A corner level with the probe counts as below it, so two sides that meet there are not
        // both counted by mistake.
        if (a.Y <= probe.Y == b.Y <= probe.Y) return 0;
        return a.Y < b.Y ? Turn(a, b, probe) > 0 ? 1 : 0 : Turn(b, a, probe) > 0 ? -1 : 0;
    }).Sum();
}
