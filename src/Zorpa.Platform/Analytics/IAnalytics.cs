namespace Zorpa.Platform.Analytics;

/// <summary>The analytics service: started once, then told about the player's progression.</summary>
public interface IAnalytics
{
    /// <summary>Starts the service; events sent before it are kept as well.</summary>
    void Initialize();

    /// <summary>Records a progression event with its text, such as the level being started.</summary>
    void ProgressionEvent(ProgressionStatus status, string text);
}
