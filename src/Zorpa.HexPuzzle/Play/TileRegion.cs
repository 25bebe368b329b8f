using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The board and the tray of a level: the slots, the pieces, the slot highlights and the hint shapes. All its
/// layers share the stage's coordinates (stage units, y up), so a piece keeps its place when it changes layer.
/// </summary>
public sealed partial class TileRegion : Component
{
    private static TileRegion? _instance;

    static TileRegion() => Zorpa.Common.GameStatics.Register(static () => _instance = null);

    public static TileRegion? instance => Zorpa.Common.GameStatics.IsLive(_instance) ? _instance : null;

    public readonly Dictionary<HexCell, Tile> slots = [];
    public readonly List<Piece> pieces = [];
    public readonly List<Piece> hintPieces = [];
    public LevelPrefs levelPrefs = new();

    public RectTransform stage = null!;
    public Transform dragRegion = null!;
    public Transform hintPiecesTransform = null!;
    public Transform backgroundTilesTransform = null!;
    public Transform piecesTransform = null!;
    public Transform piecesBottomTransform = null!;
    public Transform bottomRegionBGTransform = null!;
    public Transform highlightsTransform = null!;

    /// <summary>The piece being dragged, if any: one at a time.</summary>
    public Piece? dragging;

    /// <summary>Bottom-left of the board and of the tray cells, in stage units.</summary>
    public Vector2 boardOrigin;
    public Vector2 trayOrigin;

    /// <summary>Raised after a piece lands on the board (the layout is then saved).</summary>
    public event Action? PiecesMoved;

    /// <summary>
    /// Raised once, the moment a released piece takes the last free slots: the level is won from then on, though the
    /// piece still glides there and <see cref="Completed"/> follows when it lands.
    /// </summary>
    public event Action? WinDecided;

    private bool _winDecided;

    /// <summary>Called when a piece let go over the board has taken its slots.</summary>
    public void OnPieceReleasedOnBoard()
    {
        if (_winDecided || slots.Values.Any(s => !s.hasCover)) return;
        _winDecided = true;
        WinDecided?.Invoke();
    }

    /// <summary>Raised when the last slot is covered, with the number of tiles on the board.</summary>
    public event Action<int>? Completed;

    public LevelData? Level { get; private set; }

    /// <summary>True from the moment the last slot is covered until the level is replayed.</summary>
    public bool IsComplete { get; set; }

    /// <summary>True once a saved layout was refused at load.</summary>
    public bool RefusedSavedLayout { get; private set; }

    public Vector2 SlotPosition(HexCell cell) => boardOrigin + HexGeometry.GetLocalPosition(cell);

    public Vector2 TrayPosition(HexCell cell) => trayOrigin + HexGeometry.GetLocalPosition(cell) * Const.SCALED_TILE;

    /// <summary>A screen point in stage units.</summary>
    public Vector2 ToStage(Vector2 screen) => stage.ScreenToLocal(screen);

    /// <summary>The screen point of a stage position.</summary>
    public Vector2 ToScreen(Vector2 stagePosition) => Vector2.Transform(stagePosition, stage.LocalToScreen);

    protected override void Awake() => _instance = this;

    // Left in the class-wide handle, a destroyed one would keep its whole scene alive until the scene is entered again.
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Builds the board and the pieces of <paramref name="level"/>, placing the saved ones.</summary>
    public void Load(LevelData level, LevelPrefs prefs)
    {
        ArgumentNullException.ThrowIfNull(level);
        Level = level;
        levelPrefs = prefs;
        var (boardSize, traySize) = Measure(level);
        Layout(boardSize, traySize);
        foreach (var (cell, _) in level.Cells) MakeCell(backgroundTilesTransform, "Back", cell, SlotPosition(cell), 1.12f, HexPalette.SlotRim, HexSprites.Hex);
        foreach (var (cell, stone) in level.Cells)
        {
            var tile = MakeCell(backgroundTilesTransform, stone ? "Stone" : "Slot", cell, SlotPosition(cell), 1f,
                stone ? HexPalette.Stone : HexPalette.Slot, stone ? HexSprites.Tile : HexSprites.Hex);
            tile.type = stone ? TileType.Stone : TileType.Background;
            if (!stone) slots[cell] = tile;
        }
        LoadPieces(level);
    }

    /// <summary>Frees the slots under a piece.</summary>
    public void ClearCovers(Piece piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        foreach (var cell in piece.boardPositions)
            if (slots.TryGetValue(cell, out var slot)) slot.hasCover = false;
    }

    /// <summary>Finds the free slots the dragged piece would take; true (and lit) when all its cells fit.</summary>
    public bool CheckMatch(Piece piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ResetMatchColor();
        piece.matches.Clear();
        Tile? nearest = null;
        var best = float.MaxValue;
        foreach (var slot in slots.Values)
        {
            if (slot.hasCover) continue;
            var d = Vector2.Distance(SlotPosition(slot.position), piece.Position);
            if (d < best) (best, nearest) = (d, slot);
        }
        if (nearest == null || best >= Piece.SnapDistance) return false;
        foreach (var cell in piece.GetMatchPositions(nearest.position))
        {
            if (!slots.TryGetValue(cell, out var slot) || slot.hasCover) return false;
            piece.matches.Add(slot);
        }
        HighlightMatchColor(piece.matches);
        return true;
    }

    /// <summary>Called when a piece has landed: counts the move, checks completion and saves the layout.</summary>
    public void OnPiecePlaced(Piece piece)
    {
        var key = PuzzleKeys.NumMove(GameState.chosenWorld, GameState.chosenLevel);
        CSecureSettings.SetInt(key, CSecureSettings.GetInt(key, 0) + 1);
        if (!CheckGameComplete()) PiecesMoved?.Invoke();
    }

    public void OnPieceReturned(Piece piece) => PiecesMoved?.Invoke();

    /// <summary>The layout to save: one record per piece on the board (or landing there) with the slot under its centre.</summary>
    public LevelPrefs SavePrefs()
    {
        levelPrefs = new LevelPrefs();
        foreach (var p in pieces)
            if (p.HeadingForBoard && p.boardPositions.Count > 0)
                levelPrefs.piecesPrefs.Add(new PiecePrefs { id = p.id, boardPosition = p.boardPositions[0].ToString() });
        return levelPrefs;
    }

    /// <summary>Every slot is covered: fades the tiles out in order, clears the hints and reports completion.</summary>
    public bool CheckGameComplete()
    {
        if (IsComplete) return true;
        if (slots.Values.Any(s => !s.hasCover)) return false;
        // A piece still gliding onto its slots finishes the level when it lands, so its tiles fade with the rest.
        if (pieces.Any(p => p.status == PieceStatus.OnTween && p.HeadingForBoard)) return false;
        IsComplete = true;
        SavePrefs();
        var tiles = GetTileOnBoard();
        tiles.Sort(static (a, b) => (b.boardPosition.C + b.boardPosition.R).CompareTo(a.boardPosition.C + a.boardPosition.R));
        StartCoroutine(FadeTiles(tiles));
        hintPieces.Clear();
        foreach (var child in hintPiecesTransform.Children.ToArray()) Destroy(child.GameObject);
        Completed?.Invoke(tiles.Count);
        return true;
    }

    public List<Tile> GetTileOnBoard() => [.. pieces.Where(p => p.status == PieceStatus.OnBoard).SelectMany(p => p.tiles)];

    private static System.Collections.IEnumerator FadeTiles(List<Tile> tiles)
    {
        var elapsed = 0f;
        var total = tiles.Count * 0.03f + 0.5f;
        var world = tiles.Count > 0 ? tiles[0].World : null;
        while (world != null && elapsed < total)
        {
            elapsed += world.Time.DeltaTime;
            for (var i = 0; i < tiles.Count; i++)
            {
                var t = Math.Clamp((elapsed - i * 0.03f) / 0.5f, 0f, 1f);
                if (!tiles[i].IsDestroyed) tiles[i].Color = tiles[i].Color.WithAlpha(1f - t);
            }
            yield return null;
        }
    }
}
