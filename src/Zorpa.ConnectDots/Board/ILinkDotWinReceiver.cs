namespace Zorpa.ConnectDots;

/// <summary>
/// Hears the board's "linkDotWin" message: a board won with no play screen around it tells every object of the
/// active scene, and whichever component implements this reacts; none need to.
/// </summary>
public interface ILinkDotWinReceiver
{
    /// <summary>The board on screen was won.</summary>
    void linkDotWin();
}
