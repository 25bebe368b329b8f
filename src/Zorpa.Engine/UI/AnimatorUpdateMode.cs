namespace Zorpa.Engine;

/// <summary>Which clock an <see cref="Animator"/> follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops while the time scale is 0.</summary>
    Normal,
    /// <summary>Real time: keeps running in a paused game, for pause menus.</summary>
    UnscaledTime,
}
