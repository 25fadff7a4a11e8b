namespace Kerf.Desktop;

/// <summary>The game cannot start. The message is all that the player sees, so it says what to do.</summary>
/// <param name="message">In English, as standard error and the log give it.</param>
/// <param name="inChinese">The same in the game's own language, which the box shows above the English.</param>
public sealed class StartupException(string message, string inChinese) : Exception(message)
{
    public string InChinese { get; } = inChinese;
}
