namespace Kerf.Host;

/// <summary>A smooth function through keys: <c>new Curve((0, 1), (0.3f, 1.4f), (1, 0))</c>. Beyond its ends it is level.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly float[] slopes;

    /// <param name="keys">At least one, by rising time. Between two keys the curve stays between their values.</param>
    public Curve(params (float Time, float Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
        slopes = new float[keys.Length];
        if (keys.Length == 1) return;
        for (int i = 0; i < keys.Length; i++)
        {
            // The harmonic mean of the neighbouring chords never overshoots, and is level at a turning point.
            float before = Chord(Math.Max(i - 1, 0)), after = Chord(Math.Min(i, keys.Length - 2));
            slopes[i] = before * after > 0 ? 2 * before * after / (before + after) : 0;
        }
    }

    public float EndTime => keys[^1].Time;

    public static Curve Linear(float fromTime, float from, float toTime, float to) => new((fromTime, from), (toTime, to));

    /// <summary>Starts and ends at rest.</summary>
    public static Curve EaseInOut(float fromTime, float from, float toTime, float to)
    {
        Curve curve = Linear(fromTime, from, toTime, to);
        Array.Clear(curve.slopes);
        return curve;
    }

    public float Evaluate(float time)
    {
        if (!(time > keys[0].Time)) return keys[0].Value;
        if (time >= EndTime) return keys[^1].Value;

        int i = 0;
        while (time >= keys[i + 1].Time) i++;
        float span = keys[i + 1].Time - keys[i].Time, t = (time - keys[i].Time) / span;
        float level = float.Lerp(keys[i].Value, keys[i + 1].Value, t * t * (3 - 2 * t));
        return level + span * t * (1 - t) * (slopes[i] * (1 - t) - slopes[i + 1] * t);
    }

    private float Chord(int i) => (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
}
