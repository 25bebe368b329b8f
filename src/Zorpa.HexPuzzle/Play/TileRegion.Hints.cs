using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// Hints: first a piece on the board in a wrong place gets its right place shown, else a piece in the tray does.
/// A hint is a ghost of the piece's shape on its solution place, in the piece's colour; it stays until the level is done.
/// </summary>
public sealed partial class TileRegion
{
    public const float HintStartScale = 7f;
    public const float HintGrowSeconds = 0.3f;

    /// <summary>Shows one hint; false when there is nothing left to show.</summary>
    public bool ShowHint()
    {
        foreach (var piece in pieces)
        {
            if (HasHint(piece) || piece.isExtra || piece.status != PieceStatus.OnBoard) continue;
            var same = FindSamePieces(piece);
            if (piece.boardPositions.Count > 0 && same.Any(s => s.center == piece.boardPositions[0])) continue;
            if (ShowHint(piece)) return true;
        }
        foreach (var piece in pieces)
        {
            if (HasHint(piece) || piece.isExtra || piece.status != PieceStatus.OnBottom) continue;
            if (ShowHint(piece)) return true;
        }
        return false;
    }

    /// <summary>Shows the first free solution place of the piece's shape.</summary>
    public bool ShowHint(Piece piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var same = FindSamePieces(piece);
        foreach (var s in same)
        {
            if (s.isExtra) continue;
            var taken = same.Any(o => o.status == PieceStatus.OnBoard && o.boardPositions.Count > 0 && o.boardPositions[0] == s.center);
            if (taken) continue;
            var hint = CreatePiece(s.defaultPositions, hintPiecesTransform, piece.id, interactive: false);
            hint.Position = SlotPosition(s.center);
            hint.shadows?.SetActive(false);
            foreach (var t in hint.tiles) t.Color = t.Color.WithAlpha(0.85f);
            var group = hint.GameObject.AddComponent<CanvasGroup>();
            group.BlocksRaycasts = false;
            hint.GameObject.AddComponent<HintEffect>().group = group;
            hint.Scale = HintStartScale;
            World.Tweens.Value(HintStartScale, 1f, HintGrowSeconds, v =>
            {
                if (!hint.IsDestroyed) hint.Scale = v;
            }).SetEase(Ease.OutQuad);
            hintPieces.Add(hint);
            return true;
        }
        return false;
    }

    /// <summary>The sample first, then every other piece whose solution is the sample's shape moved to its centre.</summary>
    public List<Piece> FindSamePieces(Piece sample)
    {
        ArgumentNullException.ThrowIfNull(sample);
        var list = new List<Piece> { sample };
        foreach (var p in pieces)
            if (p != sample && Compare2List(p.defaultPositions, sample.GetMatchPositions(p.center))) list.Add(p);
        return list;
    }

    public static bool Compare2List(IReadOnlyList<HexCell> a, IReadOnlyList<HexCell> b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    private bool HasHint(Piece piece) => hintPieces.Any(h => h.id == piece.id);
}
