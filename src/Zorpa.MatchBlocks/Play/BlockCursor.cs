using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// The keyboard on the board: the arrows move a golden frame over the blocks, Enter (or Space) picks the
/// block under it, and an arrow then swaps the picked block with that neighbour; Enter again lets it go.
/// </summary>
public sealed class BlockCursor : Component
{
    /// <summary>The keys of the level screen, for its keys card.</summary>
    public static readonly KeyLine[] Keys =
    [
        new("Arrows", "move over the blocks"),
        new("Enter or Space", "pick the block"),
        new("Arrow after a pick", "swap with that neighbour"),
    ];

    public BoardView View = null!;
    public LevelScreen Screen = null!;
    private BoardKeys _keys = null!;
    private RectTransform _frame = null!;
    private int _cell = Board.Size * Board.Size / 2;

    /// <summary>The cell under the frame.</summary>
    public int Cell => _cell;

    /// <summary>True while the frame shows.</summary>
    public bool Showing => _frame.GameObject.ActiveSelf;

    /// <summary>Puts the frame over the board of <paramref name="view"/>, above its blocks.</summary>
    public static BlockCursor Attach(BoardView view, LevelScreen screen)
    {
        ArgumentNullException.ThrowIfNull(view);
        var cursor = view.GameObject.AddComponent<BlockCursor>();
        cursor.View = view;
        cursor.Screen = screen;
        cursor._frame = CandyTheme.Kit.Centered(view.Transform, "KeyCursor", new Vector2(0.5f), new Vector2(BoardView.CellSize + 8), Vector2.Zero);
        CandyTheme.Kit.Image(cursor._frame, CursorSprite, Color.White);
        cursor._frame.GameObject.SetActive(false);
        return cursor;
    }

    private static readonly Sprite CursorSprite = Sprite.Custom("candy-cursor", 64, 64, c =>
    {
        c.StrokeRoundedRect(3, 3, 58, 58, 14, 6, new Color(0.35f, 0.12f, 0.3f, 0.85f));
        c.StrokeRoundedRect(5, 5, 54, 54, 12, 3, new Color(1f, 0.85f, 0.3f));
    }, border: SpriteBorder.All(18));

    protected override void Awake() => _keys = new BoardKeys(World);

    protected override void OnDestroy() => _keys.Release();

    protected override void Update()
    {
        var open = View.Run is { Over: false } && !Screen.Ended && !Covered();
        _keys.Frame(open);
        if (!open) return;
        var (dx, dy) = _keys.Arrow();
        if (dx != 0 || dy != 0)
        {
            int row = Board.Row(_cell) + dy, column = Board.Column(_cell) + dx;
            if (row is >= 0 and < Board.Size && column is >= 0 and < Board.Size)
            {
                var next = Board.At(row, column);
                if (View.Selected >= 0 && !View.Busy)
                {
                    var from = View.Selected;
                    View.Pick(-1);
                    if (View.StartMove(from, next)) _cell = next;
                }
                else
                {
                    _cell = next;
                }
            }
        }
        if (_keys.Act() && !View.Busy) View.Pick(View.Selected == _cell ? -1 : _cell);
    }

    protected override void LateUpdate()
    {
        var show = _keys.CursorVisible;
        if (_frame.GameObject.ActiveSelf != show) _frame.GameObject.SetActive(show);
        if (!show) return;
        _frame.AnchoredPosition = BoardView.CellCentre(_cell);
        _frame.Transform.SetAsLastSibling();
    }

    // A panel or the life shop over the board's middle has the keys.
    private bool Covered() => _keys.Covered(View.ScreenOf(_cell), View.Transform);
}
