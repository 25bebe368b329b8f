namespace Zorpa.HexPuzzle;

/// <summary>What showing a dialog does to the one already in front.</summary>
public enum DialogShow
{
    /// <summary>The new dialog is dropped unshown.</summary>
    DONT_SHOW_IF_OTHERS_SHOWING = 0,

    /// <summary>The current dialog is closed; the new one takes its place.</summary>
    REPLACE_CURRENT = 1,

    /// <summary>The current dialog is hidden and kept, to come back when the new one closes.</summary>
    STACK = 2,

    /// <summary>Shows again the dialog below the top of the stack (used by the manager).</summary>
    SHOW_PREVIOUS = 3,

    /// <summary>The current dialog stays shown under the new one.</summary>
    OVER_CURRENT = 4,
}
