namespace Zorpa.HexPuzzle;

/// <summary>Asks whether to leave the puzzle; in the collection, Yes goes back to the hub.</summary>
public sealed class QuitGameDialog : YesNoDialog
{
    protected override void Start() => onYesClick ??= () => SceneChanger.LoadHub(World);

    /// <summary>Opens the question in place of any dialog in front.</summary>
    public static void ShowConfirmDialog() =>
        DialogController.instance?.ShowDialog(DialogType.QuitGame, DialogShow.REPLACE_CURRENT);
}
