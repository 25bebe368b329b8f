using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// A piece: hexagon tiles in a fixed shape, dragged from the tray onto the board. It lifts above the pointer while
/// dragged, the tile it was taken by straight above the pointer, lights up the slots it would take, and on release either snaps onto them (they are taken at once, so
/// no other piece can take them meanwhile) or glides back to its tray spot. Only one piece moves at a time.
/// </summary>
public sealed partial class Piece : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IDragStartEndHandler
{
    /// <summary>How far the dragged piece's lowest edge floats above the pointer, in stage units.</summary>
    public const float Lift = 30f + HexGeometry.HEIGHT / 2;

    /// <summary>Slots nearer than this to the piece's centre tile are tried, in stage units.</summary>
    public const float SnapDistance = 40f;

    public int id;
    public HexCell center;
    public List<HexCell> defaultPositions = [];
    public List<HexCell> boardPositions = [];
    public List<HexCell> tilePositions = [];
    public List<Tile> matches = [];
    public List<Tile> tiles = [];
    public HexCell bottomPosition;
    public Tile? bottomBackground;
    public PieceStatus status = PieceStatus.OnBottom;
    public Vector2 beginPosition;
    public Vector2 beginTouchPosition;
    public bool isExtra;
    public GameObject? shadows;
    public Vector2 upDelta;
    public TileRegion? region;

    public Tile tileCenter => tiles[0];

    public RectTransform Rect => GetComponent<RectTransform>()!;

    /// <summary>The piece's place in the stage (the position of its centre tile).</summary>
    public Vector2 Position
    {
        get => Rect.AnchoredPosition;
        set => Rect.AnchoredPosition = value;
    }

    public float Scale
    {
        get => Transform.LocalScale.X;
        set => Transform.LocalScale = new Vector3(value, value, 1);
    }

    /// <summary>The cells the piece covers with its centre cell on <paramref name="target"/>.</summary>
    public HexCell[] GetMatchPositions(HexCell target) => HexGeometry.MatchPositions(tilePositions, tileCenter.position.C, target);

    public void OnPointerDown(PointerEventData e) => Pick(region?.ToStage(e.Position) ?? Vector2.Zero);

    /// <summary>
    /// Takes the piece up under a touch at <paramref name="touch"/> (stage units): it lifts above the touch and
    /// leaves its slots. Refused while another piece is held, during a glide and while play is stopped.
    /// </summary>
    public bool Pick(Vector2 touch)
    {
        if (region == null || status is not (PieceStatus.OnBoard or PieceStatus.OnBottom) || !GameState.canPlay) return false;
        if (region.dragging != null) return false;
        region.BeginMove();
        region.dragging = this;
        var wasOnBoard = status == PieceStatus.OnBoard;
        StopGlide();
        beginPosition = Position;
        beginTouchPosition = touch;
        var lowest = tiles.Min(t => t.RectTransform.AnchoredPosition.Y);
        upDelta = new Vector2(0, beginTouchPosition.Y + Lift - (beginPosition.Y + lowest));
        // A tray piece grows to full size as it lifts; the tile it was taken by stays over the pointer.
        upDelta.X = beginTouchPosition.X - HeldTile(beginTouchPosition).X - beginPosition.X;
        GlideTo(beginPosition + upDelta, 1f, 0.06f, null);
        Transform.SetParent(region.dragRegion);
        if (wasOnBoard) region.ClearCovers(this);
        status = PieceStatus.Dragging;
        matches.Clear();
        boardPositions.Clear();
        shadows?.SetActive(false);
        Sound.Play(World, SoundOther.Select);
        return true;
    }

    /// <summary>Holds the taken-up piece with its centre over <paramref name="stagePosition"/>, lighting the slots it would take.</summary>
    public void HoldAt(Vector2 stagePosition)
    {
        if (status != PieceStatus.Dragging || region == null) return;
        StopGlide();
        Scale = 1f;
        Position = stagePosition;
        region.CheckMatch(this);
    }

    // The tile nearest the touch, as its place in the piece at full size.
    private Vector2 HeldTile(Vector2 touch)
    {
        var local = Scale > 0 ? (touch - Position) / Scale : Vector2.Zero;
        var best = Vector2.Zero;
        var nearest = float.MaxValue;
        foreach (var t in tiles)
        {
            var at = t.RectTransform.AnchoredPosition;
            var d = Vector2.DistanceSquared(at, local);
            if (d >= nearest) continue;
            nearest = d;
            best = at;
        }
        return best;
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) => DragTo(e.Position);

    public void OnEndDrag(PointerEventData e) { }

    /// <summary>Moves the dragged piece with the pointer at <paramref name="screen"/>.</summary>
    public void DragTo(Vector2 screen)
    {
        if (status != PieceStatus.Dragging || region == null) return;
        StopGlide();
        Scale = 1f;
        Position = region.ToStage(screen) - beginTouchPosition + beginPosition + upDelta;
        region.CheckMatch(this);
    }

    public void OnPointerUp(PointerEventData e) => Drop();

    /// <summary>Lets the held piece go: onto the lit slots when it fits them all, else home to the tray.</summary>
    public void Drop()
    {
        if (status != PieceStatus.Dragging || region == null) return;
        if (region.dragging == this) region.dragging = null;
        status = PieceStatus.OnTween;
        region.ResetMatchColor();
        if (matches.Count == tiles.Count)
        {
            // The slots are taken on release, before the glide, so a second piece cannot land on them meanwhile.
            foreach (var slot in matches)
            {
                slot.hasCover = true;
                boardPositions.Add(slot.position);
            }
            Sound.Play(World, SoundOther.OnBoard);
            region.OnPieceReleasedOnBoard();
            var to = region.SlotPosition(matches[0].position);
            GlideTo(to, 1f, Vector2.Distance(Position, to) / 1000f, CompleteMoveToBoard);
            region.EndMove();
            return;
        }
        matches.Clear();
        var home = region.TrayPosition(bottomPosition);
        GlideTo(home, Const.SCALED_TILE, MathF.Max(0.125f, Vector2.Distance(Position, home) / 1500f), CompleteMoveToBottom_EndDrag);
        region.EndMove();
    }

    /// <summary>Lands the piece with its centre on <paramref name="cell"/> (undo and redo): it takes the slots at once and glides there.</summary>
    public void GlideOnto(HexCell cell)
    {
        if (region == null) return;
        StopGlide();
        Transform.SetParent(region.dragRegion);
        boardPositions.Clear();
        foreach (var c in GetMatchPositions(cell))
        {
            if (region.slots.TryGetValue(c, out var slot)) slot.hasCover = true;
            boardPositions.Add(c);
        }
        status = PieceStatus.OnTween;
        shadows?.SetActive(false);
        var to = region.SlotPosition(cell);
        GlideTo(to, 1f, MathF.Max(0.1f, Vector2.Distance(Position, to) / 2000f), CompleteMoveToBoard);
    }

    /// <summary>Sends a piece on the board back to the tray (replay).</summary>
    public void MoveToBottom()
    {
        if (status != PieceStatus.OnBoard || region == null) return;
        Transform.SetParent(region.dragRegion);
        region.ClearCovers(this);
        boardPositions.Clear();
        status = PieceStatus.OnTween;
        var home = region.TrayPosition(bottomPosition);
        GlideTo(home, Const.SCALED_TILE, MathF.Max(0.125f, Vector2.Distance(Position, home) / 2000f), CompleteMoveToBottom);
    }

    public void CompleteMoveToBoard()
    {
        if (region == null) return;
        status = PieceStatus.OnBoard;
        Transform.SetParent(region.piecesTransform);
        UpdateTileBoardPosition();
        shadows?.SetActive(false);
        region.OnPiecePlaced(this);
    }

    public void CompleteMoveToBottom()
    {
        if (region == null) return;
        status = PieceStatus.OnBottom;
        Transform.SetParent(region.piecesBottomTransform);
        shadows?.SetActive(true);
        FadeIn();
    }

    public void CompleteMoveToBottom_EndDrag()
    {
        CompleteMoveToBottom();
        Sound.Play(World, SoundOther.OnBottom);
        region?.OnPieceReturned(this);
    }

    /// <summary>Tile i stands on board position i.</summary>
    public void UpdateTileBoardPosition()
    {
        for (var i = 0; i < tiles.Count && i < boardPositions.Count; i++) tiles[i].boardPosition = boardPositions[i];
    }

    public void FadeIn()
    {
        foreach (var t in tiles) t.Color = t.Color.WithAlpha(1f);
    }

    /// <summary>True while the piece is on the board or on its way there.</summary>
    public bool HeadingForBoard => status == PieceStatus.OnBoard || (status == PieceStatus.OnTween && boardPositions.Count == tiles.Count);
}
