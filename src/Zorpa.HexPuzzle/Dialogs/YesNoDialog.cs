/*
 * Runs the chosen answer's action, if one is set, then closes the dialog.
 */
namespace Zorpa.HexPuzzle;

/// <summary>A question with Yes and No buttons.</summary>
public class YesNoDialog : Dialog
{
    public Action? onYesClick;
    public Action? onNoClick;

    public void OnYesClick()
    {
        // Close clears isShowing, so presses during the hide animation run nothing.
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
