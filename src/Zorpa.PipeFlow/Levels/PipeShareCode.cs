using Zorpa.Common.Puzzles;

namespace Zorpa.PipeFlow;

/// <summary>
/// A pipe level's bits in a share code: the move limit and the time value as numbers, then each board position in
/// order (the two off-board ones left out): its cell kind (4 bits) and a flag for a plain cell (no turn, colours or
/// marks); a cell that is not plain follows with its turn (3 bits, 7 then a number for any other), its pollution and
/// purifier colours (3 bits each) and its four flags. The level is written back as a level document.
/// </summary>
public static class PipeShareCode
{
    public const int Version = 1;

    private const int TurnEscape = 7;

    /// <summary>The most packed bytes: every position a cell with an escaped turn.</summary>
    public static int MaxPayload => (2 * 40 + HexGrid.Size * (4 + 1 + 3 + 40 + 3 + 3 + 4) + 7) / 8;

    /// <summary>The code of a level document.</summary>
    /// <exception cref="ArgumentException">The text is not a level document the reader takes.</exception>
    public static string Encode(PuzzleGameInfo info, PuzzleLevel level)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (!PipeLevelReader.TryRead(level?.Text, out var read, out var reason)) throw new ArgumentException(reason, nameof(level));
        var bits = new ShareBitWriter().Number(read.Turn).Number(read.Time);
        for (var p = 0; p < HexGrid.Size; p++)
        {
            if (HexGrid.IsOffBoard(p)) continue;
            var cell = read.Cells[p];
            bits.Bits(cell.SoilId, 4);
            var plain = cell with { SoilId = 0, IsEnd = false } == SoilEntry.Blank && !cell.IsEnd;
            bits.Flag(plain);
            if (plain) continue;
            if (cell.Rotation is >= 0 and < TurnEscape) bits.Bits(cell.Rotation, 3);
            else bits.Bits(TurnEscape, 3).Number(cell.Rotation);
            bits.Bits(cell.PolutionId, 3).Bits(cell.PurifierId, 3)
                .Flag(cell.IsEnd).Flag(cell.HasPurifier).Flag(cell.HasPolution).Flag(cell.HasWater);
        }
        return ShareCode.Wrap(info.Letter, Version, bits.ToArray());
    }

    /// <summary>The level a code holds; null with the reason when it is refused.</summary>
    public static PuzzleLevel? Decode(PuzzleGameInfo info, string code, out string? problem) =>
        ShareCode.Decode(info, Version, MaxPayload, code, Unpack, Refusal, out problem);

    // The reader ignores colours on empty cells and an end mark off a cap; a code holds only what it keeps.
    private static string? Refusal(string text) =>
        !PipeLevelReader.TryRead(text, out var read, out var reason) ? reason
        : PipeLevelWriter.Write(read) != text ? "a cell has colours or marks its kind cannot have" : null;

    private static string? Unpack(ShareBitReader bits, out string? why)
    {
        why = null;
        var turn = bits.Number();
        var time = bits.Number();
        var cells = new SoilEntry[HexGrid.Size];
        for (var p = 0; p < HexGrid.Size && !bits.Failed; p++)
        {
            cells[p] = SoilEntry.Blank;
            if (HexGrid.IsOffBoard(p)) continue;
            var kind = bits.Int(4);
            if (kind >= CellTemplates.Count)
            {
                why = $"position {p} has cell kind {kind}, not 0 to {CellTemplates.Count - 1}";
                return null;
            }
            if (bits.Flag())
            {
                cells[p] = new SoilEntry(kind);
                continue;
            }
            var rotation = bits.Int(3);
            if (rotation == TurnEscape) rotation = bits.Number();
            var polution = bits.Int(3);
            var purifier = bits.Int(3);
            if (polution >= PipeLevelReader.ColourCount || purifier >= PipeLevelReader.ColourCount)
            {
                why = $"position {p} has a colour outside 0 to {PipeLevelReader.ColourCount - 1}";
                return null;
            }
            cells[p] = new SoilEntry(kind, IsEnd: bits.Flag(), PolutionId: polution, PurifierId: purifier,
                HasPurifier: bits.Flag(), HasPolution: bits.Flag(), Rotation: rotation, HasWater: bits.Flag());
        }
        if (bits.Failed) return null;
        return PipeLevelWriter.Write(new PipeLevel(turn, time, cells));
    }
}
