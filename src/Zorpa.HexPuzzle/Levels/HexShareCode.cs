using Zorpa.Common.Puzzles;

namespace Zorpa.HexPuzzle;

/// <summary>
/// A hex level's bits in a share code. The board: when its cells are listed in column order (as every made level
/// lists them), a flag, its corner and size (5 bits each) and a bit per cell of that box, then a stone flag per board
/// cell; else the cell count (7 bits) and each cell (column and row, 5 bits each) and its stone flag. Then the piece
/// count (5 bits) and per piece its cell count (4 bits), each cell as its place in the board's list (or past the list's
/// end, then column and row), its tray spot (5 + 5 bits) and a decoy flag. The level is written back as a level JSON
/// file.
/// </summary>
public static class HexShareCode
{
    public const int Version = 1;

    private const int CoordinateBits = 5;
    private const int MaxCoordinate = (1 << CoordinateBits) - 1;
    private const int MaxCells = 127;
    private const int MaxPieces = 31;
    private const int MaxPieceCells = 15;

    /// <summary>The most packed bytes: the most cells and pieces a code holds.</summary>
    public static int MaxPayload => (7 + 1 + MaxCells * 11 + MaxCells + 5 + MaxPieces * (4 + MaxPieceCells * (7 + 10) + 10 + 1) + 7) / 8;

    /// <summary>The code of a level JSON text.</summary>
    /// <exception cref="ArgumentException">The text is not a level the reader takes, or too large for a code.</exception>
    public static string Encode(PuzzleGameInfo info, PuzzleLevel level)
    {
        ArgumentNullException.ThrowIfNull(info);
        var read = LevelFiles.Read(level?.Text ?? "", out var problem) ?? throw new ArgumentException(problem, nameof(level));
        if (read.Cells.Count > MaxCells || read.Pieces.Count > MaxPieces || read.Pieces.Any(p => p.Cells.Count > MaxPieceCells))
            throw new ArgumentException($"more than {MaxCells} cells, {MaxPieces} pieces or {MaxPieceCells} cells a piece", nameof(level));
        var board = read.Cells.Select(c => c.Cell).ToList();
        var bits = new ShareBitWriter();
        var sorted = board.Count > 0 && board.Zip(board.Skip(1)).All(p => p.First < p.Second);
        bits.Flag(sorted);
        if (sorted)
        {
            var (c0, r0) = (board.Min(c => c.C), board.Min(c => c.R));
            var (w, h) = (board.Max(c => c.C) - c0 + 1, board.Max(c => c.R) - r0 + 1);
            bits.Bits(c0, CoordinateBits).Bits(r0, CoordinateBits).Bits(w - 1, CoordinateBits).Bits(h - 1, CoordinateBits);
            var set = board.ToHashSet();
            for (var c = c0; c < c0 + w; c++)
                for (var r = r0; r < r0 + h; r++) bits.Flag(set.Contains(new HexCell(c, r)));
        }
        else
        {
            bits.Bits(board.Count, 7);
            foreach (var cell in board) Cell(bits, cell);
        }
        foreach (var (_, stone) in read.Cells) bits.Flag(stone);
        var indexBits = IndexBits(board.Count);
        bits.Bits(read.Pieces.Count, 5);
        foreach (var piece in read.Pieces)
        {
            bits.Bits(piece.Cells.Count, 4);
            foreach (var cell in piece.Cells)
            {
                var index = board.IndexOf(cell);
                if (index >= 0) bits.Bits(index, indexBits);
                else Cell(bits.Bits(board.Count, indexBits), cell);
            }
            Cell(bits, piece.TraySpot).Flag(piece.IsExtra);
        }
        return ShareCode.Wrap(info.Letter, Version, bits.ToArray());
    }

    /// <summary>The level a code holds; null with the reason when it is refused.</summary>
    public static PuzzleLevel? Decode(PuzzleGameInfo info, string code, out string? problem) =>
        ShareCode.Decode(info, Version, MaxPayload, code, Unpack, text => LevelFiles.Read(text, out var why) == null ? why : null, out problem);

    private static ShareBitWriter Cell(ShareBitWriter bits, HexCell cell)
    {
        if (cell.C is < 0 or > MaxCoordinate || cell.R is < 0 or > MaxCoordinate)
            throw new ArgumentException($"cell {cell} is outside 0 to {MaxCoordinate}, more than a code holds");
        return bits.Bits(cell.C, CoordinateBits).Bits(cell.R, CoordinateBits);
    }

    // Enough bits for every place in the board's list and one past it.
    private static int IndexBits(int count) => Math.Max(1, 32 - System.Numerics.BitOperations.LeadingZeroCount((uint)count));

    private static HexCell Cell(ShareBitReader bits) => new(bits.Int(CoordinateBits), bits.Int(CoordinateBits));

    private static string? Unpack(ShareBitReader bits, out string? why)
    {
        why = null;
        var board = new List<HexCell>();
        if (bits.Flag())
        {
            var (c0, r0, w, h) = (bits.Int(CoordinateBits), bits.Int(CoordinateBits), bits.Int(CoordinateBits) + 1, bits.Int(CoordinateBits) + 1);
            for (var c = c0; c < c0 + w; c++)
                for (var r = r0; r < r0 + h; r++)
                    if (bits.Flag()) board.Add(new HexCell(c, r));
            if (board.Count > MaxCells || board.Any(c => c.C > MaxCoordinate || c.R > MaxCoordinate))
            {
                why = $"a board of more than {MaxCells} cells or past column or row {MaxCoordinate}";
                return null;
            }
        }
        else
        {
            var count = bits.Int(7);
            for (var i = 0; i < count && !bits.Failed; i++) board.Add(Cell(bits));
        }
        var cells = board.Select(c => (c, bits.Flag())).ToList();
        var indexBits = IndexBits(board.Count);
        var pieceCount = bits.Int(5);
        var pieces = new List<PieceData>(pieceCount);
        for (var p = 0; p < pieceCount && !bits.Failed; p++)
        {
            var size = bits.Int(4);
            if (size == 0)
            {
                why = $"piece {p + 1} has no cells";
                return null;
            }
            var pieceCells = new List<HexCell>(size);
            for (var k = 0; k < size; k++)
            {
                var index = bits.Int(indexBits);
                pieceCells.Add(index < board.Count ? board[index] : Cell(bits));
            }
            pieces.Add(new PieceData(p, pieceCells, Cell(bits), bits.Flag()));
        }
        if (bits.Failed) return null;
        return LevelFiles.ToJson(LevelParser.Write(cells, pieces));
    }
}
