/*
 * Reads the settings, then draws, presents and waits until the game stops; a StartupException,
 * even before dataDir is known, returns 1.
 */
using Kerf.Desktop;

string? dataDir = null;
try
{
    Settings settings = Settings.Read(args);
    dataDir = settings.DataDir;
    using var game = new DesktopGame(settings);
    Boot.Start();
    while (game.IsRunning)
    {
        game.Frame();
        game.Present();
        game.WaitForNextFrame();
    }
    return 0;
}
catch (StartupException failure)
{
    Refusal.Tell(failure, dataDir);
    return 1;
}
