using Kerf.Desktop;

try
{
    using var game = new DesktopGame(Settings.Read(args));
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
    Console.Error.WriteLine(failure.Message.ReplaceLineEndings(" "));
    return 1;
}
