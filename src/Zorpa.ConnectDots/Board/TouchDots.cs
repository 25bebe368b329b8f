using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// One cell of the board: it takes the press that starts a drag, and the release of a press that began on
/// it (wherever the pointer is then). Movement over the cells is followed by the board itself, so a drag
/// reaches every cell it crosses within the frame.
/// </summary>
public sealed class TouchDots : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The dot sound may play now: at most one per 0.2 seconds.</summary>
    public static bool canPlatDotSfx = true;

    static TouchDots() => GameStatics.Register(static () => canPlatDotSfx = true);

    public int tx;
    public int ty;
    public int id;
    public LinkDot? board;

    protected override void Start() => id = tx + ty * GameData.bsize;

    public void OnPointerDown(PointerEventData e) => board?.CellPressed(tx + ty * GameData.bsize, e.Position);

    public void OnPointerUp(PointerEventData e) => board?.Released();
}
