namespace Zorpa.WaterSort;

/// <summary>
/// One step of the water sort's undo history: a pour, or a restart, which holds the pours it wiped so that
/// undoing it plays them back.
/// </summary>
internal readonly record struct WaterStep(LevelManager.MoveData Pour, PourAt[]? Restarted)
{
    public bool IsRestart => Restarted != null;
}
