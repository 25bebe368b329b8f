namespace Zorpa.Engine;

/// <summary>What one line of a play script does.</summary>
public enum ScriptCommand
{
    /// <summary>Taps the first visible, enabled control showing a text.</summary>
    Tap,

    /// <summary>Taps a point of the game screen given in its 540 x 960 units.</summary>
    TapAt,

    /// <summary>Presses at one point, moves over a few frames, releases at another.</summary>
    Drag,
    /// <summary>Presses on the first of some named objects, moves through the others in turn, releases on the last.</summary>
    DragThrough,

    /// <summary>Presses and releases a key.</summary>
    Key,

    /// <summary>Lets the game run for a number of seconds.</summary>
    Wait,

    /// <summary>Waits for a text to show.</summary>
    WaitFor,

    /// <summary>Saves a screenshot in the data folder.</summary>
    Shot,

    /// <summary>Checks the stored value of a settings key.</summary>
    ExpectPref,
}
