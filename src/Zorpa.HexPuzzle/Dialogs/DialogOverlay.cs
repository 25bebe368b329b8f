using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The dim veil behind open dialogs: on while any dialog is open, catching the pointer.</summary>
public sealed class DialogOverlay : Component
{
    public Image? image;
    public DialogController? controller;

    protected override void Start()
    {
        if (controller == null || image == null) return;
        image.Enabled = controller.IsDialogShowing();
        controller.onDialogsOpened += () => image.Enabled = true;
        controller.onDialogsClosed += () => image.Enabled = false;
    }
}
