namespace Kerf.Host;

/// <summary>
/// The preferences are on the disk but cannot be read, for a reason that is not their content: starting over would lose
/// them, so the run must not go on. Every file is left as it was.
/// </summary>
public sealed class UnreadablePreferencesException(string file, Exception reason)
    : Exception($"{file} cannot be read: {reason.Message}", reason)
{
    public string File { get; } = file;

    /// <summary>What the system said.</summary>
    public string Reason => InnerException!.Message;
}
