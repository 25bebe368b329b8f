using Zorpa.Engine;
using Zorpa.Platform.Clipboard;

namespace Zorpa.Common.UI;

/// <summary>
/// A one-line text field's editing, for a panel to run each frame while it shows: typed text, Backspace, Delete (all
/// of it) and Ctrl+V paste (the clipboard's first line). While held, the keys it takes are reserved so typing does not
/// also act in the scene below (C, Space...).
/// </summary>
public sealed class TypedField(int maxChars)
{
    private static readonly Key[] FieldKeys = BuildFieldKeys();

    /// <summary>The text in the field.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Sets the text, cut to the field's length.</summary>
    public void Set(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Text = text.Length > maxChars ? text[..maxChars] : text;
    }

    /// <summary>Takes or gives back the field's keys.</summary>
    public static void Hold(InputState input, bool held)
    {
        ArgumentNullException.ThrowIfNull(input);
        foreach (var key in FieldKeys) input.Reserve(key, held);
    }

    /// <summary>Applies this frame's editing; true when the text changed.</summary>
    public bool Edit(InputState input, IClipboard? clipboard)
    {
        ArgumentNullException.ThrowIfNull(input);
        var text = Text;
        if (input.ReservedKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        if (input.ReservedKeyDown(Key.Delete)) text = "";
        var control = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        if (control && input.ReservedKeyDown(Key.V) && clipboard?.GetText() is { } pasted)
            text += pasted.Split('\n')[0].TrimEnd('\r');
        else if (!control && input.TypedText.Length > 0) text += input.TypedText;
        if (text == Text) return false;
        Set(text);
        return true;
    }

    /// <summary>True when Enter was pressed this frame.</summary>
    public static bool Entered(InputState input) => input.ReservedKeyDown(Key.Enter);

    private static Key[] BuildFieldKeys()
    {
        var keys = new List<Key> { Key.Space, Key.Backspace, Key.Delete, Key.Enter };
        for (var k = Key.A; k <= Key.Z; k++) keys.Add(k);
        for (var k = Key.D0; k <= Key.D9; k++) keys.Add(k);
        return [.. keys];
    }
}
