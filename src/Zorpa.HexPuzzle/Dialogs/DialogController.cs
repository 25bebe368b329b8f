using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// Shows the puzzle's dialogs one in front at a time, with the stacking and replacing rules of
/// <see cref="DialogShow"/>. Every dialog leaves the stack when it closes, wherever it sits, so a replaced or
/// stacked dialog that is gone never comes back.
/// </summary>
public sealed class DialogController : Component
{
    private static DialogController? _instance;

    static DialogController() => GameStatics.Register(static () => _instance = null);

    public static DialogController? instance => GameStatics.IsLive(_instance) ? _instance : null;

    /// <summary>The dialog templates by kind (a kind without one cannot be shown).</summary>
    public Func<Transform, Dialog>?[] baseDialogs = new Func<Transform, Dialog>?[11];

    public Dialog? current;
    public readonly List<Dialog> dialogs = [];
    private bool _showing;

    public event Action? onDialogsOpened;
    public event Action? onDialogsClosed;

    public Dialog? GetDialog(DialogType kind)
    {
        var template = baseDialogs[(int)kind];
        if (template == null)
        {
            Log.Warning($"No dialog of kind {kind} in this scene.");
            return null;
        }
        var dialog = template(Transform);
        dialog.dialogType = kind;
        dialog.GameObject.SetActive(false);
        return dialog;
    }

    public Dialog? ShowDialog(DialogType kind) => ShowDialog(kind, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);

    public Dialog? ShowDialog(DialogType kind, DialogShow mode)
    {
        var dialog = GetDialog(kind);
        return dialog == null ? null : ShowDialog(dialog, mode);
    }

    /// <summary>Shows <paramref name="dialog"/>; null when it was dropped because another was in front.</summary>
    public Dialog? ShowDialog(Dialog dialog, DialogShow mode)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (current != null)
        {
            switch (mode)
            {
                case DialogShow.DONT_SHOW_IF_OTHERS_SHOWING:
                    Destroy(dialog.GameObject);
                    return null;
                case DialogShow.STACK:
                    current.Hide();
                    break;
                case DialogShow.REPLACE_CURRENT:
                    // The replaced dialog leaves the stack now; its closing must not bring back the one below.
                    var replaced = current;
                    current = null;
                    dialogs.Remove(replaced);
                    _showing = true;
                    replaced.Close();
                    _showing = false;
                    break;
            }
        }
        current = dialog;
        if (mode != DialogShow.SHOW_PREVIOUS)
        {
            dialog.onDialogClosed += OnDialogClosed;
            dialogs.Add(dialog);
        }
        dialog.Show();
        onDialogsOpened?.Invoke();
        return dialog;
    }

    public YesNoDialog? ShowYesNoDialog(string? titleText, string content, Action? onYes, Action? onNo, DialogShow mode)
    {
        if (GetDialog(DialogType.YesNo) is not YesNoDialog dialog) return null;
        if (dialog.title != null && titleText != null) dialog.title.Value = titleText;
        if (dialog.message != null) dialog.message.Value = content;
        dialog.onYesClick = onYes;
        dialog.onNoClick = onNo;
        return ShowDialog(dialog, mode) as YesNoDialog;
    }

    public OkDialog? ShowOkDialog(string? titleText, string content, Action? onOk, DialogShow mode)
    {
        if (GetDialog(DialogType.Ok) is not OkDialog dialog) return null;
        if (dialog.title != null && titleText != null) dialog.title.Value = titleText;
        if (dialog.message != null) dialog.message.Value = content;
        dialog.onOkClick = onOk;
        return ShowDialog(dialog, mode) as OkDialog;
    }

    public void CloseCurrentDialog() => current?.Close();

    public void CloseDialog(DialogType kind)
    {
        if (current != null && current.dialogType == kind) current.Close();
    }

    public bool IsDialogShowing() => current != null;

    public bool IsDialogShowing(DialogType kind) => current != null && current.dialogType == kind;

    protected override void Awake() => _instance = this;

    // Left in the class-wide handle, a destroyed one would keep its whole scene alive until the scene is entered again.
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private void OnDialogClosed(Dialog dialog)
    {
        dialog.onDialogClosed -= OnDialogClosed;
        dialogs.Remove(dialog);
        if (dialog != current) return;
        current = null;
        if (_showing) return;
        if (dialogs.Count == 0) onDialogsClosed?.Invoke();
        else ShowDialog(dialogs[^1], DialogShow.SHOW_PREVIOUS);
    }
}
