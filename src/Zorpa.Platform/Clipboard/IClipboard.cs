namespace Zorpa.Platform.Clipboard;

/// <summary>The system clipboard's text, for pasting into a text field.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or null when it holds none.</summary>
    string? GetText();

    /// <summary>Puts <paramref name="text"/> on the clipboard; false when it could not.</summary>
    bool SetText(string text);
}
