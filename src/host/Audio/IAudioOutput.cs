namespace Kerf.Host;

/// <summary>The back end that makes the voices heard.</summary>
public interface IAudioOutput
{
    /// <summary>
    /// Called once a frame with all current voices. A voice that is no longer listed has been stopped or has had its time;
    /// in the second case the output lets its tail play out.
    /// </summary>
    void Update(ReadOnlySpan<Voice> voices, bool paused);
}
