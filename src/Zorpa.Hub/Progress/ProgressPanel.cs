using Zorpa.Engine;
using Zorpa.Platform.Clipboard;
using Zorpa.Platform.Share;

namespace Zorpa.Hub.Progress;

/// <summary>
/// The "Progress" panel: "Export" into the documents folder, "Import" from the file named in the path
/// field (prefilled with the last export or the newest progress file; typing, Backspace and Ctrl+V paste edit it), and
/// "Open folder" for the file's folder. What happened, or why not, shows under the buttons.
/// </summary>
public sealed class ProgressPanel : Component
{
    /// <summary>The longest path the field takes; paths are far shorter.</summary>
    public const int MaxPathChars = 4096;

    public GameObject? root;
    public Text? field;
    public Text? status;

    // Keys the field takes while the panel shows, so typing a path does not also act in the scene below (C, Space...).
    private static readonly Key[] FieldKeys = BuildFieldKeys();

    private string _path = "";

    /// <summary>The path in the field.</summary>
    public string Path => _path;

    /// <summary>What the panel says now.</summary>
    public string Status => status?.Value ?? "";

    /// <summary>True while the panel shows.</summary>
    public bool IsOpen => root is { ActiveSelf: true };

    /// <summary>Opens the panel with the suggested file in the field.</summary>
    public void Open()
    {
        var carry = ProgressCarry.Of(World);
        root?.SetActive(true);
        HoldKeys(true);
        SetPath(carry.SuggestedFile());
        Say(carry.Notice ?? "Export saves a file to " + carry.DocumentsFolder + ".");
        carry.Notice = null;
    }

    public void Close()
    {
        root?.SetActive(false);
        HoldKeys(false);
    }

    public void Export()
    {
        try
        {
            var file = ProgressCarry.Of(World).Export(World.Prefs);
            SetPath(file);
            Say("Progress exported to " + file + ".");
            Log.Info("Progress exported to " + file);
        }
        catch (ProgressRefusedException e)
        {
            Say(e.Message);
            Log.Error(e.Message);
        }
    }

    public void Import()
    {
        try
        {
            ProgressCarry.Of(World).RequestImport(_path);
            Say("The file checks out; importing it and returning to the hub...");
            Log.Info("Progress file " + _path + " checked; the host imports it after this frame.");
        }
        catch (ProgressRefusedException e)
        {
            Say(e.Message);
            Log.Warning(e.Message);
        }
    }

    public void OpenFolder()
    {
        var carry = ProgressCarry.Of(World);
        var folder = System.IO.Path.GetDirectoryName(_path.Trim());
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) folder = carry.DocumentsFolder;
        if (World.Services.Get<IFolderOpener>() is not { } opener) Say("This edition cannot open folders; the file is in " + folder + ".");
        else if (!opener.OpenFolder(folder)) Say("The folder " + folder + " cannot be opened.");
        else Say("Opened " + folder + ".");
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        if (Input.BackPressed)
        {
            Close();
            return;
        }
        var text = _path;
        if (Input.ReservedKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        if (Input.ReservedKeyDown(Key.Delete)) text = "";
        var control = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (control && Input.ReservedKeyDown(Key.V) && World.Services.Get<IClipboard>()?.GetText() is { } pasted)
            text += pasted.Split('\n')[0].TrimEnd('\r');
        else if (!control && Input.TypedText.Length > 0) text += Input.TypedText;
        if (text != _path) SetPath(text);
        if (Input.ReservedKeyDown(Key.Enter)) Import();
    }

    protected override void OnDestroy() => HoldKeys(false);

    private void HoldKeys(bool held)
    {
        foreach (var key in FieldKeys) Input.Reserve(key, held);
    }

    private static Key[] BuildFieldKeys()
    {
        var keys = new List<Key> { Key.Space, Key.Backspace, Key.Delete, Key.Enter };
        for (var k = Key.A; k <= Key.Z; k++) keys.Add(k);
        for (var k = Key.D0; k <= Key.D9; k++) keys.Add(k);
        return [.. keys];
    }

    private void SetPath(string path)
    {
        _path = path.Length > MaxPathChars ? path[..MaxPathChars] : path;
        // The field shows the end of a long path, where the file name is.
        const int shown = 44;
        if (field != null) field.Value = (_path.Length > shown ? "..." + _path[^(shown - 3)..] : _path) + "|";
    }

    private void Say(string text)
    {
        if (status != null) status.Value = text;
    }
}
