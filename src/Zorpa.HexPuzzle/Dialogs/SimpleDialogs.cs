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

/// <summary>A question with Yes and No buttons.</summary>
public class YesNoDialog : Dialog
{
    public Action? onYesClick;
    public Action? onNoClick;

    public void OnYesClick()
    {
        if (!isShowing) return;
        onYesClick?.Invoke();
        Click();
        Close();
    }

    public void OnNoClick()
    {
        if (!isShowing) return;
        onNoClick?.Invoke();
        Click();
        Close();
    }
}
