namespace Kerf.Desktop;

/// <summary>The game cannot start. The message is all that the player sees, so it says what to do.</summary>
public sealed class StartupException(string message) : Exception(message);
