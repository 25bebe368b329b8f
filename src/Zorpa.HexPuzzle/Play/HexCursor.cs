using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The keyboard on the board: Tab takes up the next piece of the tray (Shift+Tab the one before; after the
/// last piece Tab goes on to the buttons), the arrows move it over the board, Enter places it where it fits
/// and Esc puts it back. Ctrl+Z or U undo a move, Ctrl+Y, Ctrl+Shift+Z or Shift+U redo it.
/// </summary>
public sealed class HexCursor : Component
{
    /// <summary>The keys of the play screen, for its keys card.</summary>
    public static readonly KeyLine[] Keys =
    [
        new("Tab / Shift+Tab", "take up the next piece, then the buttons"),
        new("Arrows", "move the piece over the board"),
        new("Enter", "place it"),
        new("Esc", "put it back"),
        .. KeyCard.UndoLines,
    ];

    public TileRegion Region = null!;
    private BoardKeys _keys = null!;
    private Image _ring = null!;
    private HexCell _target;
    private int _lastPicked = -1;

    /// <summary>The piece the keyboard holds, if any.</summary>
    public Piece? Held { get; private set; }

    /// <summary>The slot under the held piece's centre.</summary>
    public HexCell Target => _target;

    /// <summary>Puts the cursor on <paramref name="region"/>.</summary>
    public static HexCursor Attach(TileRegion region)
    {
        ArgumentNullException.ThrowIfNull(region);
        var cursor = region.GameObject.AddComponent<HexCursor>();
        cursor.Region = region;
        var rect = HexTheme.Kit.Pinned(region.highlightsTransform, "KeyCursor", new Vector2(0.5f), new Vector2(HexGeometry.WIDTH, HexGeometry.HEIGHT) * 1.12f, Vector2.Zero);
        cursor._ring = HexTheme.Kit.Image(rect, HexSprites.HexRim, HexPalette.Accent);
        cursor._ring.GameObject.SetActive(false);
        return cursor;
    }

    protected override void Awake() => _keys = new BoardKeys(World);

    protected override void OnDestroy()
    {
        PutBack();
        _keys.Release();
        World.Ui.Focus.Enabled = true;
    }

    protected override void Update()
    {
        var open = Open();
        _keys.Frame(open);
        var focus = World.Ui.Focus;
        if (!open)
        {
            PutBack();
            if (!focus.Enabled) focus.Enabled = true;
            return;
        }
        if (Held != null && Held.status != PieceStatus.Dragging) Release();
        // Tab is the tray's while the ring is off; once Tab has gone on to the buttons, the ring has it.
        focus.Enabled = focus.RingVisible;
        if (Input.PrimaryDown)
        {
            PutBack();
            return;
        }
        if (Held != null && Input.ReservedKeyDown(Key.Escape))
        {
            PutBack();
            return;
        }
        if (Held == null && _keys.Undo()) Region.Undo();
        else if (Held == null && _keys.Redo()) Region.Redo();
        if (!focus.RingVisible && Input.GetKeyDown(Key.Tab) && !Input.ControlHeld)
        {
            Input.ConsumeKey(Key.Tab);
            NextPiece(Input.ShiftHeld ? -1 : 1);
            return;
        }
        var (dx, dy) = _keys.Arrow();
        if (Held != null && (dx != 0 || dy != 0)) MoveTarget(dx, dy);
        if (Held != null && _keys.Act() && Held.matches.Count == Held.tiles.Count) Place();
    }

    protected override void LateUpdate()
    {
        var show = Held != null && _keys.CursorVisible;
        if (_ring.GameObject.ActiveSelf != show) _ring.GameObject.SetActive(show);
        if (show) _ring.RectTransform.AnchoredPosition = Region.SlotPosition(_target);
    }

    private bool Open()
    {
        if (!GameState.canPlay || Region.IsComplete || Region.Level == null) return false;
        if (DialogController.instance?.IsDialogShowing() == true) return false;
        return !_keys.Covered(Region.ToScreen(Region.boardOrigin), Region.Transform);
    }

    // The tray's pieces in order of their places, left to right; after the last one the buttons get the keys.
    private void NextPiece(int step)
    {
        var tray = Region.pieces.Where(p => p.status == PieceStatus.OnBottom || p == Held)
            .OrderBy(p => p.bottomPosition.C).ThenBy(p => p.bottomPosition.R).ToList();
        var from = Held != null ? tray.IndexOf(Held) : tray.FindIndex(p => p.id == _lastPicked);
        PutBack();
        var next = from < 0 ? (step > 0 ? 0 : tray.Count - 1) : from + step;
        if (next < 0 || next >= tray.Count || tray.Count == 0)
        {
            _lastPicked = -1;
            World.Ui.Focus.Enabled = true;
            World.Ui.Focus.ShowRing();
            return;
        }
        var piece = tray[next];
        if (!piece.Pick(piece.Position)) return;
        Held = piece;
        _lastPicked = piece.id;
        _keys.Show();
        Input.Reserve(Key.Escape, true);
        _target = StartSlot(piece);
        Held.HoldAt(Region.SlotPosition(_target));
    }

    // The first free slot in reading order where the piece fits, else the first free one.
    private HexCell StartSlot(Piece piece)
    {
        var free = Region.slots.Where(s => !s.Value.hasCover).Select(s => s.Key)
            .OrderByDescending(c => Region.SlotPosition(c).Y).ThenBy(c => Region.SlotPosition(c).X).ToList();
        foreach (var c in free)
            if (piece.GetMatchPositions(c).All(m => Region.slots.TryGetValue(m, out var s) && !s.hasCover)) return c;
        return free.Count > 0 ? free[0] : Region.slots.Keys.First();
    }

    // The nearest slot the arrow's way on screen (stage y grows upward).
    private void MoveTarget(int dx, int dy)
    {
        var cells = Region.slots.Keys.ToList();
        var i = ArrowStep.Nearest(Region.SlotPosition(_target), new Vector2(dx, -dy), cells.Count, k => Region.SlotPosition(cells[k]), 10);
        if (i < 0) return;
        var to = cells[i];
        _target = to;
        Held!.HoldAt(Region.SlotPosition(to));
    }

    private void Place()
    {
        var piece = Held!;
        Release();
        piece.Drop();
    }

    private void PutBack()
    {
        if (Held is not { } piece) return;
        Release();
        if (piece.status != PieceStatus.Dragging) return;
        piece.matches.Clear();
        piece.Drop();
    }

    private void Release()
    {
        Held = null;
        Input.Reserve(Key.Escape, false);
    }
}
