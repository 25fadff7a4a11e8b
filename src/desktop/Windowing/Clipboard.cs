/*
 * Passes clipboard text through SDL, reading null as empty.
 */
using SDL;

namespace Kerf.Desktop;

internal sealed class Clipboard : IClipboard
{
    public string Text
    {
        get => SDL3.SDL_GetClipboardText() ?? "";
        set => SDL3.SDL_SetClipboardText(value);
    }
}
