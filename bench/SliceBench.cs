/*
 * Times the slicing engine on generated solids and holds the medians against limits. Scaling sets
 * a cut against a ReferencePass over the same mesh and against a cut of a larger one, while
 * KnifeCut times the pair of slices that one cut in play needs. Both go through Measure, which
 * warms the actions up before timing them, and Report, whose verdicts Run combines into the exit
 * code.
 */
using Kerf.Slicing;
using Kerf.Tests.Slicing;

namespace Kerf.Bench;

/// <summary>The slicing engine's speed targets. Fails when one is missed.</summary>
internal static class SliceBench
{
    /// <summary>
    /// Each action is timed 25 × 20 = 500 times, in turns of 20.
    /// </summary>
    private const int Rounds = 25, CallsPerTurn = 20;
    private const VertexData Attributes = VertexData.UV | VertexData.NORMALS;

    private static readonly SlicePlane Oblique =
        new(new Vector3(0.013f, 0.02f, 0), Vector3.Normalize(new Vector3(1, 0.3f, 0.2f)));

    public static int Run()
    {
        Mesh sphere = Solids.Sphere(100, 100);
        // The single & does not short-circuit, so the later checks still run and print after a
        // miss. 316 × 316 is 99,856, about ten times 100 × 100, which gives the tenfold step in
        // triangles.
        bool met = Scaling("sphere", sphere, Solids.Sphere(316, 316))
            & Scaling("torus", Solids.Torus(100, 100), Solids.Torus(316, 316))
            & KnifeCut(sphere)
            & Report("side outline, ms", Measure(() => _ = new SideOutline(sphere, aspect: 4, rows: 512))[0], 5);
        return met ? 0 : 1;
    }

    private static bool Scaling(string name, Mesh small, Mesh large)
    {
        var reference = new ReferencePass(small, Oblique);
        Action cutSmall = () => CutCommand.Cut(small, Oblique);
        double[] ms = Measure(reference.Run, cutSmall, () => CutCommand.Cut(large, Oblique));
        Console.WriteLine($"{name}: reference {ms[0]:F3} ms, cut {ms[1]:F3} ms and {Timing.AllocatedBytes(cutSmall)} bytes, "
            + $"at 200,000 triangles {ms[2]:F3} ms");
        // Both limits are ratios, so the machine's speed largely cancels out. A cut whose time
        // grows in line with the triangles scores about 10 on the second.
        return Report("cut ÷ reference at 20,000 triangles", ms[1] / ms[0], 10)
            & Report("200,000 ÷ 20,000 triangles", ms[2] / ms[1], 10);
    }

    /// <summary>As in play: a thin slice with bend rows off what the last cut left, then the remainder off the whole.</summary>
    private static bool KnifeCut(Mesh whole)
    {
        // The normal points to -X, so the part below x is kept. With 0.15 for the last cut and
        // 0.05 for this one, the slice between them is 0.1 thick.
        static SlicerOptions Remainder(float x) =>
            new() { planeSlice = new(new Vector3(x, 0, 0), -Vector3.UnitX), flipCapX = true };
        var slice = new SlicerOptions
        {
            planeSlice = new SlicePlane(new Vector3(0.05f, 0, 0), Vector3.UnitX),
            offsetPivot = Vector3.UnitY,
            cuts = 20,
            planeFrom = new SlicePlane(Vector3.UnitY, Vector3.UnitY),
            planeTo = new SlicePlane(-Vector3.UnitY, Vector3.UnitY),
        };
        using Mesh left = SlicerJobs.Slice(whole, Attributes, Remainder(0.15f)).mesh ?? throw new InvalidOperationException();

        // Building the vertex data of the whole mesh is part of each call, and so is disposing
        // both pieces.
        void Cut()
        {
            SlicerJobs.Slice(left, Attributes, slice).mesh?.Dispose();
            SlicerJobs.Slice(SlicerJobs.BuildData(whole, Attributes), Remainder(0.05f)).mesh?.Dispose();
        }

        double ms = Measure(Cut)[0];
        // Counted after Measure, so that what only the first calls allocate stays out of the
        // figure.
        Console.WriteLine($"knife cut: {Timing.AllocatedBytes(Cut)} bytes");
        return Report("slice and remainder, ms", ms, 2);
    }

    private static double[] Measure(params Action[] actions)
    {
        Timing.WarmUp(actions);
        return Timing.Medians(Rounds, CallsPerTurn, actions);
    }

    private static bool Report(string what, double value, double limit)
    {
        Console.WriteLine($"  {what,-38}{value,7:F2}   limit {limit,-4}{(value <= limit ? "met" : "MISSED")}");
        return value <= limit;
    }
}
