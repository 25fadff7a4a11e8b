namespace Kerf.Desktop;

/// <summary>The window's pixels that show the game: all its height, and at most so much width that it is still a portrait.</summary>
public readonly record struct Viewport(int Left, int Width, int Height)
{
    public static Viewport Within(int windowWidth, int windowHeight)
    {
        int height = Math.Max(1, windowHeight), width = Math.Max(1, Math.Min(windowWidth, height * 3 / 4));
        return new Viewport((windowWidth - width) / 2, width, height);
    }

    /// <summary>From the window's pixels, which count from the top left, to the game's screen.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new(pixel.X - Left, Height - pixel.Y);
}
