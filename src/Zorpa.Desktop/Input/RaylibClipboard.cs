/*
 * Passes text between the program and the window system's clipboard, reporting an empty clipboard
 * as null and throwing when asked to store null.
 */
using Raylib_cs;
using Zorpa.Platform.Clipboard;

namespace Zorpa.Desktop;

/// <summary>The window system's clipboard through raylib.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string? GetText()
    {
        var text = Raylib.GetClipboardText_();
        return string.IsNullOrEmpty(text) ? null : text;
    }

    public bool SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Raylib.SetClipboardText(text);
        return true;
    }
}
