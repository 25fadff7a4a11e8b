/*
 * Slices a mesh by each plane of a list and prints one line per plane. Run parses both files
 * before any timing, so bad input ends in a message on the error stream and exit code 1. It then
 * warms up on all the planes together and times them one after another. Cut is the unit of work
 * throughout, and SliceBench times the same method.
 */
using System.Globalization;

namespace Kerf.Bench;

/// <summary>Cuts any mesh by a list of planes, and prints the kept volume and the median milliseconds for each.</summary>
internal static class CutCommand
{
    /// <summary>
    /// An odd count gives a true middle: of 21 sorted times the median is index 10, with ten on
    /// either side.
    /// </summary>
    private const int CallsPerPlane = 21;

    public static int Run(string meshPath, string planesPath)
    {
        Mesh mesh;
        SlicePlane[] planes;
        try
        {
            mesh = ReadMesh(meshPath);
            // Words 0 to 2 are a point on the plane and 3 to 5 its normal. Collecting into an
            // array forces the lazy file read to happen inside the try.
            planes = [.. ReadLines(planesPath).Select(words => new SlicePlane(ReadVector(words, 0), ReadVector(words, 3)))];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        // A plane that keeps nothing would warn at every one of its calls.
        Console.SetError(TextWriter.Null);
        Timing.WarmUp([.. planes.Select(plane => (Action)(() => Cut(mesh, plane)))]);
        foreach (SlicePlane plane in planes)
        {
            double milliseconds = Timing.Medians(1, CallsPerPlane, () => Cut(mesh, plane))[0];
            // The volume comes from one more cut, outside the timing.
            Console.WriteLine(FormattableString.Invariant($"{Cut(mesh, plane):G9} {milliseconds:F4}"));
        }
        return 0;
    }

    /// <summary>
    /// The piece is disposed here, so its release counts in the measured time; it is null when the
    /// slice yields no mesh.
    /// </summary>
    public static float Cut(Mesh mesh, SlicePlane plane)
    {
        (Mesh? piece, float volume) = SlicerJobs.Slice(mesh, VertexData.UV | VertexData.NORMALS, new() { planeSlice = plane });
        piece?.Dispose();
        return volume;
    }

    private static Mesh ReadMesh(string path)
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        foreach (string[] words in ReadLines(path))
        {
            if (words[0] == "v") positions.Add(ReadVector(words, 1));
            if (words[0] != "f") continue;
            if (words.Length != 4) throw new FormatException($"Not a triangle: {string.Join(' ', words)}");
            foreach (string corner in words[1..])
            {
                // Counted from 1, or backwards from the latest vertex.
                int number = int.Parse(corner.Split('/')[0], CultureInfo.InvariantCulture);
                // With 8 vertices read so far, "8/3/1" and "-1" both give 7. A corner of 0 gives
                // -1, which the check after the loop rejects.
                indices.Add(number < 0 ? positions.Count + number : number - 1);
            }
        }
        // Checked once the whole file is read, so a face may name a vertex that is listed after
        // it.
        if (indices.Any(index => index < 0 || index >= positions.Count))
            throw new FormatException("A face names a missing vertex.");
        return new Mesh(positions.ToArray(), default, default, indices.ToArray());
    }

    /// <summary>
    /// Comments and blank lines are dropped, so each array has at least one word and words[0] is
    /// valid.
    /// </summary>
    private static IEnumerable<string[]> ReadLines(string path) => File.ReadLines(path)
        .Select(line => line.Split('#')[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        .Where(words => words.Length > 0);

    private static Vector3 ReadVector(string[] words, int first)
    {
        if (words.Length < first + 3) throw new FormatException($"Too few numbers: {string.Join(' ', words)}");
        return new Vector3([.. words[first..(first + 3)].Select(word => float.Parse(word, CultureInfo.InvariantCulture))]);
    }
}
