using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// The keyboard on the board: the arrows move a golden hexagon over the cells, Enter or Space turns the cell
/// under it clockwise, Shift+Enter counter-clockwise; Ctrl+Z or U undo a turn (its move comes back), Ctrl+Y,
/// Ctrl+Shift+Z or Shift+U redo it.
/// </summary>
public sealed class CellCursor : Component
{
    /// <summary>The keys of the play screen, for its keys card.</summary>
    public static readonly KeyLine[] Keys =
    [
        new("Arrows", "move over the cells"),
        new("Enter or Space", "turn the cell clockwise"),
        new("Shift+Enter", "turn it the other way"),
        .. KeyCard.UndoLines,
    ];

    private static readonly Lazy<Sprite> Ring = new(() => CellArt.Paint("pipe-cursor", c =>
    {
        var r = CellArt.Radius * CellArt.PixelsPerUnit;
        c.StrokePolyline(CellArt.Hexagon(r - 4), 14, new Color(0.25f, 0.14f, 0.06f, 0.9f), closed: true);
        c.StrokePolyline(CellArt.Hexagon(r - 4), 8, new Color(1f, 0.84f, 0.3f), closed: true);
    }));

    public GameScript Game = null!;
    private BoardKeys _keys = null!;
    private SpriteRenderer _ring = null!;

    /// <summary>The board position under the cursor.</summary>
    public int Position { get; private set; } = -1;

    /// <summary>True while the cursor shows.</summary>
    public bool Showing => _ring.Enabled;

    protected override void Awake()
    {
        _keys = new BoardKeys(World);
        _ring = GameObject.AddComponent<SpriteRenderer>();
        _ring.Sprite = Ring.Value;
        _ring.SortingOrder = 20;
        _ring.Enabled = false;
    }

    protected override void OnDestroy() => _keys.Release();

    protected override void Update()
    {
        var board = Game.Board;
        var open = board != null && !GameScript.isComplete && !DialogOpen();
        _keys.Frame(open);
        if (!open) return;
        if (Position < 0 || !board!.IsShown(Position)) Position = Start(board!);
        if (_keys.Undo()) Game.Undo();
        else if (_keys.Redo()) Game.Redo();
        var (dx, dy) = _keys.Arrow();
        if (dx != 0 || dy != 0) Position = Step(board!, Position, dx, dy);
        if (Position < 0) return;
        if (_keys.Act()) Game.soilList[Position].rotate();
        else if (_keys.ActBack()) Game.soilList[Position].rotateBack();
    }

    protected override void LateUpdate()
    {
        var show = _keys.CursorVisible && Position >= 0;
        _ring.Enabled = show;
        if (!show) return;
        var at = HexGrid.LocalPosition(Position);
        Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
    }

    private bool DialogOpen() => Game.dialgoPause.ActiveSelf || Game.dialogComplete.ActiveSelf || Game.dialogTutorial.ActiveSelf
                                 || Game.dialogNewFunction.ActiveSelf || Game.dialogGameOver.ActiveSelf;

    /// <summary>Where the cursor starts: the first cell a player can turn, in reading order.</summary>
    public static int Start(PipeBoard board)
    {
        for (var p = 0; p < HexGrid.Size; p++)
            if (board.IsShown(p) && board.CanTurn(p)) return p;
        return -1;
    }

    /// <summary>Where an arrow takes the cursor: the nearest shown cell that way (the arrow's y grows downward).</summary>
    public static int Step(PipeBoard board, int from, int dx, int dy)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (from < 0) return Start(board);
        var next = ArrowStep.Nearest(HexGrid.LocalPosition(from), new Vector2(dx, -dy), HexGrid.Size,
            p => p != from && board.IsShown(p) ? HexGrid.LocalPosition(p) : null, 20);
        return next < 0 ? from : next;
    }
}
