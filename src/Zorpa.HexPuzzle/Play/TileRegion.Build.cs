/*
 * Lays out a level on the stage, makes its cells and pieces, and restores a saved arrangement.
 * Load measures the board and tray and calls Layout first, because SlotPosition and TrayPosition
 * read the origins set there. LoadPieces comes last, since restoring a piece marks entries of the
 * slots that Load has just filled. A saved arrangement is taken whole or not at all: one bad
 * record sends every piece back to the tray. During play CheckMatch lights and clears the slot
 * highlights, which are kept and reused.
 */
using static Zorpa.HexPuzzle.HexTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Building the board, the tray and the pieces, and placing a saved layout.</summary>
public sealed partial class TileRegion
{
    public const float BoardTrayGap = 70f;
    public const float TrayPadding = 26f;
    public const float MaxStageScale = 1.9f;
    public static readonly Vector2 StageArea = new(1000, 1230);
    private static readonly Vector2 Cell = new(HexGeometry.WIDTH, HexGeometry.HEIGHT);

    /// <summary>
    /// Grows to the largest number of highlights ever needed at once; the first _highlightsUsed
    /// entries are the lit ones.
    /// </summary>
    private readonly List<Image> _highlights = [];
    private int _highlightsUsed;

    /// <summary>The stage's scale for this level, so board and tray fill the play area.</summary>
    public float StageScale { get; private set; } = 1f;

    private static (Rect Board, Rect Tray) Measure(LevelData level)
    {
        var board = Bounds(level.Cells.Select(c => HexGeometry.GetLocalPosition(c.Cell)), Cell / 2);
        // Tray cells are spaced by SCALED_TILE, just as TrayPosition spaces them, so the measured
        // size matches what is drawn.
        var trayCells = level.Pieces.SelectMany(p => p.CellsAt(p.TraySpot)).Select(c => HexGeometry.GetLocalPosition(c) * Const.SCALED_TILE);
        var tray = Bounds(trayCells, Cell / 4 + new Vector2(TrayPadding));
        return (board, tray);
    }

    /// <summary>
    /// The smallest rectangle around the points, widened by pad on each side because the points are
    /// cell centres. No points give an empty rectangle, as Aggregate without a seed would throw.
    /// </summary>
    private static Rect Bounds(IEnumerable<Vector2> points, Vector2 pad)
    {
        var list = points.ToList();
        if (list.Count == 0) return new Rect(0, 0, 0, 0);
        var min = list.Aggregate(Vector2.Min) - pad;
        var max = list.Aggregate(Vector2.Max) + pad;
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void Layout(Rect board, Rect tray)
    {
        var total = board.Height + BoardTrayGap + tray.Height;
        // The tighter of width and height decides, capped at MaxStageScale. A board of 800 by 900
        // over a tray of 1000 by 300 is 1270 high with the gap, so the limits are 1000/1000 = 1
        // and 1230/1270, and the scale is about 0.97.
        StageScale = MathF.Min(MaxStageScale, MathF.Min(StageArea.X / MathF.Max(board.Width, tray.Width), StageArea.Y / total));
        stage.Transform.LocalScale = new Vector3(StageScale, StageScale, 1);
        // Board and tray are stacked around the stage's middle. With heights 900 and 300 the
        // centres are at y 185 and -485, which leaves the 70 units between -265 and -335.
        var boardCentre = new Vector2(0, total / 2 - board.Height / 2);
        var trayCentre = new Vector2(0, -total / 2 + tray.Height / 2);
        // Subtracting the measured centre makes the cells come out centred on boardCentre,
        // wherever the level's coordinates start.
        boardOrigin = boardCentre - board.Center;
        trayOrigin = trayCentre - tray.Center;
        var trayCard = Kit.Pinned(bottomRegionBGTransform, "TrayCard", new Vector2(0.5f), tray.Size, trayCentre);
        Kit.Image(trayCard, Kit.CardSprite, HexPalette.Tray);
        // The card reaches 30 units past the board on each side, so BoardTrayGap must stay above
        // 30 to keep it off the tray card.
        var boardCard = Kit.Pinned(bottomRegionBGTransform, "BoardCard", new Vector2(0.5f), board.Size + new Vector2(60), boardCentre);
        Kit.Image(boardCard, Kit.CardSprite, HexPalette.Card.WithAlpha(0.55f));
    }

    private Tile MakeCell(Transform parent, string name, HexCell cell, Vector2 at, float scale, Color color, Sprite sprite)
    {
        var rect = Kit.Pinned(parent, name + " " + cell, new Vector2(0.5f), Cell * scale, at);
        var tile = rect.GameObject.AddComponent<Tile>();
        tile.Sprite = sprite;
        tile.Color = color;
        // Slots and tray cells take no presses; the tiles of interactive pieces do.
        tile.RaycastTarget = false;
        tile.position = cell;
        return tile;
    }

    /// <summary>
    /// Builds each piece on its saved place or in the tray. After a refusal it clears up and calls
    /// itself once more; the preferences are empty by then, so the second pass can refuse nothing.
    /// </summary>
    private void LoadPieces(LevelData level)
    {
        var taken = new HashSet<HexCell>();
        var refused = false;
        foreach (var data in level.Pieces)
        {
            var saved = levelPrefs.piecesPrefs.FirstOrDefault(p => p.id == data.Id);
            var piece = CreatePiece(data.Cells, saved != null ? piecesTransform : piecesBottomTransform, data.Id);
            piece.bottomPosition = data.TraySpot;
            piece.isExtra = data.IsExtra;
            piece.region = this;
            pieces.Add(piece);
            // The loop goes on after a refusal, since the clean-up below removes whatever was
            // placed.
            if (saved != null && !PlaceSaved(piece, saved, taken)) refused = true;
            if (saved == null)
            {
                piece.Position = TrayPosition(data.TraySpot);
                piece.Scale = Const.SCALED_TILE;
            }
            // Every piece gets its tray cells, even one restored to the board, so its place is
            // there when it comes back.
            foreach (var q in piece.GetMatchPositions(data.TraySpot))
            {
                var back = MakeCell(bottomRegionBGTransform, "TrayCell", q, TrayPosition(q), Const.SCALED_TILE * 1.08f, HexPalette.Slot, HexSprites.Hex);
                piece.bottomBackground ??= back;
            }
        }
        // Ids must lie in 0 to Count - 1 and appear once. The lookup above takes only the first
        // match, so a repeated or foreign id would otherwise go unnoticed.
        var unknown = levelPrefs.piecesPrefs.Any(p => p.id < 0 || p.id >= level.Pieces.Count) || levelPrefs.piecesPrefs.Select(p => p.id).Distinct().Count() != levelPrefs.piecesPrefs.Count;
        if (!refused && !unknown) return;
        Log.Warning($"The saved layout of world {GameState.chosenWorld} level {GameState.chosenLevel} does not fit the level; it is dropped and the level starts clean.");
        RefusedSavedLayout = true;
        levelPrefs = new LevelPrefs();
        foreach (var p in pieces) Destroy(p.GameObject);
        // Only the tray cells carry a Tile; the two cards under the same parent stay, because
        // Layout is not run again.
        foreach (var child in bottomRegionBGTransform.Children.ToArray())
            if (child.GameObject.GetComponent<Tile>() != null) Destroy(child.GameObject);
        foreach (var slot in slots.Values) slot.hasCover = false;
        pieces.Clear();
        LoadPieces(level);
    }

    /// <summary>
    /// Puts a piece on the slot saved for its centre. False means the text is unreadable, or a cell
    /// is off the board, on a stone or already taken; the piece is then left half placed and the
    /// caller must rebuild.
    /// </summary>
    private bool PlaceSaved(Piece piece, PiecePrefs saved, HashSet<HexCell> taken)
    {
        piece.status = PieceStatus.OnBoard;
        piece.shadows?.SetActive(false);
        if (!HexCell.TryParse(saved.boardPosition, out var b) || saved.boardPosition.Split(',').Length != 2) return false;
        piece.Position = SlotPosition(b);
        piece.Scale = 1f;
        var cells = piece.GetMatchPositions(b);
        piece.boardPositions = [.. cells];
        piece.UpdateTileBoardPosition();
        foreach (var cell in cells)
        {
            // Stones are not in slots, so they fail the lookup; Add fails when an earlier saved
            // piece holds the cell.
            if (!slots.TryGetValue(cell, out var slot) || !taken.Add(cell)) return false;
            slot.hasCover = true;
        }
        return true;
    }

    /// <summary>Makes a piece object of the given solution cells (the first is its centre) under <paramref name="parent"/>.</summary>
    public Piece CreatePiece(IReadOnlyList<HexCell> cells, Transform parent, int id, bool interactive = true)
    {
        // The list must not be empty, as its first cell becomes the centre. Hint ghosts pass
        // interactive as false so that their tiles take no presses.
        ArgumentNullException.ThrowIfNull(cells);
        var rect = Kit.Pinned(parent, "Piece" + id, new Vector2(0.5f), Cell, Vector2.Zero);
        var piece = rect.GameObject.AddComponent<Piece>();
        piece.id = id;
        piece.center = cells[0];
        piece.defaultPositions = [.. cells];
        var shadows = Kit.Pinned(rect.Transform, "Shadows", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        piece.shadows = shadows.GameObject;
        var origin = HexGeometry.GetLocalPosition(piece.center);
        var colour = PieceColours.Of(id);
        foreach (var p in cells)
        {
            // Tiles sit relative to the centre cell, so the piece's Position is the position of
            // its centre.
            var offset = HexGeometry.GetLocalPosition(p) - origin;
            var shadow = Kit.Pinned(shadows.Transform, "Shadow", new Vector2(0.5f), Cell, offset + new Vector2(5, -5));
            Kit.Image(shadow, HexSprites.Hex, new Color(0.3f, 0.15f, 0.05f, 0.25f));
            var tileRect = Kit.Pinned(rect.Transform, "Tile " + p, new Vector2(0.5f), Cell, offset);
            var tile = tileRect.GameObject.AddComponent<Tile>();
            tile.Sprite = HexSprites.Tile;
            tile.Color = colour;
            tile.RaycastTarget = interactive;
            tile.position = p;
            tile.piece = piece;
            piece.tiles.Add(tile);
        }
        piece.tilePositions = [.. cells.Select(c => c - piece.center)];
        return piece;
    }

    /// <summary>
    /// Adds to the highlights already lit, so CheckMatch resets first. Going from three matched
    /// slots to four reuses three images and makes one.
    /// </summary>
    public void HighlightMatchColor(List<Tile> matched)
    {
        foreach (var slot in matched)
        {
            if (_highlightsUsed == _highlights.Count)
            {
                var rect = Kit.Pinned(highlightsTransform, "Highlight", new Vector2(0.5f), Cell, Vector2.Zero);
                _highlights.Add(Kit.Image(rect, HexSprites.HexRim, HexPalette.Highlight));
            }
            var h = _highlights[_highlightsUsed++];
            h.GameObject.SetActive(true);
            h.RectTransform.AnchoredPosition = SlotPosition(slot.position);
        }
    }

    public void ResetMatchColor()
    {
        for (var i = 0; i < _highlightsUsed; i++) _highlights[i].GameObject.SetActive(false);
        _highlightsUsed = 0;
    }

    /// <summary>The number of highlights lit now.</summary>
    public int LitHighlights => _highlightsUsed;
}
