namespace Zorpa.HexPuzzle;

/// <summary>A message with one OK button.</summary>
public class OkDialog : Dialog
{
    public Action? onOkClick;

    public virtual void OnOkClick()
    {
        Click();
        onOkClick?.Invoke();
        Click();
        Close();
    }
}
