using Zorpa.Common.UI;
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

    private readonly TypedField _field = new(MaxPathChars);

    /// <summary>The path in the field.</summary>
    public string Path => _field.Text;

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
            ProgressCarry.Of(World).RequestImport(Path);
            Say("The file checks out; importing it and returning to the hub...");
            Log.Info("Progress file " + Path + " checked; the host imports it after this frame.");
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
        var folder = System.IO.Path.GetDirectoryName(Path.Trim());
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
        if (_field.Edit(Input, World.Services.Get<IClipboard>())) SetPath(_field.Text);
        if (TypedField.Entered(Input)) Import();
    }

    protected override void OnDestroy() => HoldKeys(false);

    private void HoldKeys(bool held) => TypedField.Hold(Input, held);

    private void SetPath(string path)
    {
        _field.Set(path);
        var text = _field.Text;
        // The field shows the end of a long path, where the file name is.
        const int shown = 44;
        if (field != null) field.Value = (text.Length > shown ? "..." + text[^(shown - 3)..] : text) + "|";
    }

    private void Say(string text)
    {
        if (status != null) status.Value = text;
    }
}
