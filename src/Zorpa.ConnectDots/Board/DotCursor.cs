using System.Numerics;
using Zorpa.Common;
using Zorpa.Common.Input;
using Zorpa.Engine;
using static Zorpa.ConnectDots.DotTheme;

namespace Zorpa.ConnectDots;

/// <summary>
/// The keyboard on the board: the arrows move a white frame over the cells; Enter on a dot (or on a path)
/// starts drawing its path there, the arrows then draw it, and Enter or Esc ends it. Ctrl+Z or U undo a drawn
/// path, Ctrl+Y, Ctrl+Shift+Z or Shift+U redo it.
/// </summary>
public sealed class DotCursor : Component
{
    /// <summary>The keys of the play screen, for its keys card.</summary>
    public static readonly KeyLine[] Keys =
    [
        new("Arrows", "move over the cells, or draw"),
        new("Enter on a dot", "start its path"),
        new("Enter or Esc", "end the path"),
        .. KeyCard.UndoLines,
    ];

    private static readonly Sprite Frame = Sprite.Custom("cd-cursor", 64, 64, c =>
    {
        c.StrokeRoundedRect(3, 3, 58, 58, 12, 6, new Color(0.1f, 0.1f, 0.2f, 0.8f));
        c.StrokeRoundedRect(4, 4, 56, 56, 11, 3, Color.White);
    }, border: SpriteBorder.All(16));

    public LinkDot Board = null!;
    public MainScript Main = null!;
    private BoardKeys _keys = null!;
    private Image _frame = null!;
    private int _cell;

    /// <summary>The cell under the cursor (x + y * side, y from the bottom).</summary>
    public int Cell => _cell;

    /// <summary>True while the arrows draw a path.</summary>
    public bool Drawing { get; private set; }

    /// <summary>True while the cursor shows.</summary>
    public bool Showing => _frame.GameObject.ActiveSelf;

    /// <summary>Puts the cursor over <paramref name="board"/>, drawn above its cells.</summary>
    public static DotCursor Attach(LinkDot board, MainScript main)
    {
        ArgumentNullException.ThrowIfNull(board);
        var cursor = board.GameObject.AddComponent<DotCursor>();
        cursor.Board = board;
        cursor.Main = main;
        var rect = Kit.Pinned(board.Transform, "cursor", UiAnchor.Middle, new Vector2(10), Vector2.Zero);
        cursor._frame = Kit.Image(rect, Frame, Color.White);
        cursor._frame.GameObject.SetActive(false);
        return cursor;
    }

    protected override void Awake() => _keys = new BoardKeys(World);

    protected override void OnDestroy()
    {
        EndDrawing();
        _keys.Release();
    }

    protected override void Update()
    {
        var data = GameData.getInstance();
        var rules = Board.Rules;
        var side = GameData.bsize;
        var open = rules != null && data.ColorData.Length == side * side && side > 0 && !data.isLock && !data.isWin
                   && Main.LevelAvailable && !Main.tippanel.isShowed && !Main.winpanel.isShowed && !rules.TipDrawing
                   && (Main.all_level == null || Main.all_game.AnchoredPosition.X <= 1);
        _keys.Frame(open);
        if (!open || Input.PrimaryDown)
        {
            EndDrawing();
            return;
        }
        _cell = Math.Clamp(_cell, 0, side * side - 1);
        if (Drawing && Input.ReservedKeyDown(Key.Escape))
        {
            EndDrawing();
            return;
        }
        if (!Drawing && _keys.Undo()) rules!.Undo();
        else if (!Drawing && _keys.Redo()) rules!.Redo();
        var (dx, dy) = _keys.Arrow();
        if (dx != 0 || dy != 0)
        {
            int x = _cell % side + dx, y = _cell / side - dy;
            if (x >= 0 && y >= 0 && x < side && y < side)
            {
                _cell = x + y * side;
                if (Drawing) Board.KeyOver(_cell);
                if (!data.isHolding) EndDrawing();
            }
        }
        if (!_keys.Act()) return;
        if (Drawing)
        {
            EndDrawing();
            return;
        }
        rules!.Press(_cell);
        if (!data.isHolding) return;
        Drawing = true;
        Board.KeyDrawing = true;
        Input.Reserve(Key.Escape, true);
    }

    protected override void LateUpdate()
    {
        var show = _keys.CursorVisible && Board.Pitch > 0;
        if (_frame.GameObject.ActiveSelf != show) _frame.GameObject.SetActive(show);
        if (!show) return;
        var rt = _frame.RectTransform;
        rt.SizeDelta = new Vector2(Board.Pitch);
        rt.AnchoredPosition = Board.CellAt(_cell);
        rt.Transform.SetAsLastSibling();
    }

    private void EndDrawing()
    {
        if (!Drawing) return;
        Drawing = false;
        Board.KeyDrawing = false;
        Input.Reserve(Key.Escape, false);
        Board.Rules?.Release();
    }
}
