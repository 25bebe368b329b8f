namespace Zorpa.ConnectDots;

/// <summary>What the path rules ask of the board on screen.</summary>
public interface IBoardView
{
    /// <summary>Shows the link piece of a cell toward a neighbour (0 right, 1 up, 2 left, 3 down) in a colour.</summary>
    void ShowLink(int cell, int direction, int colour);

    /// <summary>Hides the four link pieces of a cell.</summary>
    void HideLinks(int cell);

    /// <summary>A path grew or was cut back: the dot sound, at most one per 0.2 seconds.</summary>
    void DotSound();

    /// <summary>Every pair is connected.</summary>
    void Won();
}
