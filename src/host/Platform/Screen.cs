namespace Kerf.Host;

/// <summary>The picture in pixels, with its origin at the bottom left. The back end sets its size and reads the pacing.</summary>
public static class Screen
{
    private sealed class State
    {
        public int Width = 540, Height = 960, VSyncCount = 1, TargetFrameRate = 60;
        public Rect? SafeArea;
    }

    private static State S => RunLocal<State>.Value;

    public static int Width => S.Width;
    public static int Height => S.Height;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or system bar covers.</summary>
    public static Rect SafeArea => S.SafeArea ?? new Rect(Vector2.Zero, Size);

    public static int VSyncCount { get => S.VSyncCount; set => S.VSyncCount = value; }
    public static int TargetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }

    public static void Resize(int width, int height, Rect? safeArea = null) =>
        (S.Width, S.Height, S.SafeArea) = (Math.Max(1, width), Math.Max(1, height), safeArea);
}
