using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>The game's picture on the window, which a taskbar or a dock shows in place of a blank.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>Leaves the system's own icon when the picture is missing: the game plays without it.</summary>
    public static void Set(Window window, string path)
    {
        using var file = SKData.Create(path);
        using SKCodec? codec = file is null ? null : SKCodec.Create(file);
        if (codec is null) return;

        // The window takes straight alpha, bytes in the order red, green, blue, alpha.
        using var picture = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (codec.GetPixels(picture.Info, picture.GetPixels()) != SKCodecResult.Success) return;
        SDL_Surface* surface = SDL_CreateSurfaceFrom(picture.Width, picture.Height, SDL_PIXELFORMAT_RGBA32,
            picture.GetPixels(), picture.RowBytes);
        if (surface is null) return;
        SDL_SetWindowIcon(window.Handle, surface); // copies the pixels
        SDL_DestroySurface(surface);
    }
}
