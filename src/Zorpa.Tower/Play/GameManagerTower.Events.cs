namespace Zorpa.Tower;

/// <summary>
/// The game's twelve event lists. They are class-wide, as the screens and the level tracking subscribe
/// without a reference to the manager, and are emptied when a world starts.
/// </summary>
public sealed partial class GameManagerTower
{
    /// <summary>Raised by onHomeAction.</summary>
    public static event Event? onHomeEvent;

    /// <summary>A new game is ready: at scene start and after the play button.</summary>
    public static event Event? onGameReadyEvent;

    /// <summary>The first accepted tap of a game.</summary>
    public static event Event? onGameStartedEvent;

    /// <summary>A drop has landed and the next block slides.</summary>
    public static event Event? onGameRunningEvent;

    /// <summary>The pause button: every block stops.</summary>
    public static event Event? onGamePausedEvent;

    /// <summary>A leave asked during a game: every block stops and the player is asked to confirm.</summary>
    public static event Event? onLeaveAskedEvent;

    /// <summary>The resume button.</summary>
    public static event Event? onGameResumedEvent;

    /// <summary>A drop missed.</summary>
    public static event Event? onGameOverEvent;

    /// <summary>Every accepted tap, before anything else happens.</summary>
    public static event Event? onTapEvent;

    /// <summary>A block was placed.</summary>
    public static event Event? onScoreEvent;

    /// <summary>A block was placed perfectly (after onScoreEvent).</summary>
    public static event Event? onPerfectScoreEvent;

    /// <summary>The score beat the best.</summary>
    public static event Event? onBestScoreEvent;

    private static void ClearEvents()
    {
        onHomeEvent = null;
        onGameReadyEvent = null;
        onGameStartedEvent = null;
        onGameRunningEvent = null;
        onGamePausedEvent = null;
        onGameResumedEvent = null;
        onLeaveAskedEvent = null;
        onGameOverEvent = null;
        onTapEvent = null;
        onScoreEvent = null;
        onPerfectScoreEvent = null;
        onBestScoreEvent = null;
    }

    private static void RaiseHomeEvent() => onHomeEvent?.Invoke();

    private static void RaiseGameReadyEvent() => onGameReadyEvent?.Invoke();

    private static void RaiseGameStartedEvent() => onGameStartedEvent?.Invoke();

    private static void RaiseGameRunningEvent() => onGameRunningEvent?.Invoke();

    private static void RaiseGamePausedEvent() => onGamePausedEvent?.Invoke();

    private static void RaiseLeaveAskedEvent()
    {
        onLeaveAskedEvent?.Invoke();
        onGamePausedEvent?.Invoke();
    }

    private static void RaiseGameResumedEvent() => onGameResumedEvent?.Invoke();

    private static void RaiseGameOverEvent() => onGameOverEvent?.Invoke();

    private static void RaiseTapEvent() => onTapEvent?.Invoke();

    private static void RaiseScoreEvent() => onScoreEvent?.Invoke();

    private static void RaisePerfectScoreEvent() => onPerfectScoreEvent?.Invoke();

    private static void RaiseBestScoreEvent() => onBestScoreEvent?.Invoke();
}
