namespace Kerf.Host;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    internal enum Kind { Frame, EndOfFrame, Seconds, RealSeconds, Nested }

    private Wait(Kind what, float duration = 0, IEnumerator<Wait>? nested = null) => (What, Duration, Nested) = (what, duration, nested);

    public static Wait Frame => default;

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    internal Kind What { get; }
    internal float Duration { get; }
    internal IEnumerator<Wait>? Nested { get; }

    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Runs another routine in place, starting at once.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(Kind.Nested, nested: routine);
}
