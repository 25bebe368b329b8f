namespace Zorpa.Platform.Analytics;

/// <summary>The stage of play a progression event reports.</summary>
public enum ProgressionStatus
{
    /// <summary>The player started something (a level, a mode).</summary>
    Start,

    /// <summary>The player finished it.</summary>
    Complete,

    /// <summary>The player failed it.</summary>
    Fail,
}
