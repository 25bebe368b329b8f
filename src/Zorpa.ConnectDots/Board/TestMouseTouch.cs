using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// A host object for trying the board without a play screen: a press starts level 1 of the easiest difficulty
/// on <see cref="board"/> and turns the host white; the board's "linkDotWin" message turns it red.
/// </summary>
public sealed class TestMouseTouch : Component, IPointerDownHandler, ILinkDotWinReceiver
{
    /// <summary>The board object started by a press; optional.</summary>
    public GameObject? board;

    /// <summary>The host's face, coloured by the state of the run.</summary>
    public Image? material;

    public void OnPointerDown(PointerEventData e)
    {
        GameData.difficulty = 0;
        GameData.getInstance().cLevel = 0;
        if (board != null)
        {
            board.SetActive(true);
            board.GetComponent<LinkDot>()?.init();
        }
        if (material != null) material.Color = Color.White;
    }

    public void linkDotWin()
    {
        Log.Debug("win the game");
        if (material != null) material.Color = Color.Red;
    }
}
