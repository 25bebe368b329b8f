using Zorpa.Common.Puzzles;

namespace Zorpa.ConnectDots;

/// <summary>
/// A connect-dots level's bits in a share code: the board side (4 bits) and the pair count (4 bits), then per pair its
/// first dot (8 bits) and either its stored path as steps (a flag, the step count in 8 bits, 2 bits a step: right,
/// down, left, up) or its second dot (8 bits). The level is written back as a one-line level file.
/// </summary>
public static class DotShareCode
{
    public const int Version = 1;

    private static readonly (int X, int Y)[] Steps = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    /// <summary>The most packed bytes: a full board of paths on the largest side.</summary>
    public static int MaxPayload =>
        (8 + DotLevel.MaxPairs * (8 + 1 + 8) + DotLevelReader.MaxSide * DotLevelReader.MaxSide * 2 + 7) / 8;

    /// <summary>The code of a one-line level file.</summary>
    /// <exception cref="ArgumentException">The text is not one level line the reader takes.</exception>
    public static string Encode(PuzzleGameInfo info, PuzzleLevel level)
    {
        ArgumentNullException.ThrowIfNull(info);
        var read = ReadOne(level?.Text ?? "", out var problem) ?? throw new ArgumentException(problem, nameof(level));
        var bits = new ShareBitWriter().Bits(read.Side, 4).Bits(read.Pairs.Count, 4);
        foreach (var pair in read.Pairs)
        {
            bits.Bits(pair.First, 8);
            var isPath = pair.Cells.Count > 2 || read.Adjacent(pair.First, pair.Last);
            bits.Flag(isPath);
            if (!isPath)
            {
                bits.Bits(pair.Last, 8);
                continue;
            }
            bits.Bits(pair.Cells.Count - 1, 8);
            for (var i = 1; i < pair.Cells.Count; i++)
            {
                var (dx, dy) = (pair.Cells[i] % read.Side - pair.Cells[i - 1] % read.Side, pair.Cells[i] / read.Side - pair.Cells[i - 1] / read.Side);
                bits.Bits(Array.IndexOf(Steps, (dx, dy)), 2);
            }
        }
        return ShareCode.Wrap(info.Letter, Version, bits.ToArray());
    }

    /// <summary>The level a code holds; null with the reason when it is refused.</summary>
    public static PuzzleLevel? Decode(PuzzleGameInfo info, string code, out string? problem) =>
        ShareCode.Decode(info, Version, MaxPayload, code, Unpack, Refusal, out problem);

    // The reader drops a stored path that does not run between the dots; a code holds only paths it keeps.
    private static string? Refusal(string text) =>
        ReadOne(text, out var why) is not { } read ? why
        : DotLevelWriter.File([read]) != text ? "a pair's path does not run between its dots without crossing itself" : null;

    /// <summary>The one level of a level file's text; null with the reader's problem.</summary>
    public static DotLevel? ReadOne(string text, out string? problem)
    {
        var lines = DotLevelReader.Lines(text);
        if (lines.Skip(1).Any(l => l.Trim().Length > 0))
        {
            problem = "more than one level line";
            return null;
        }
        return DotLevelReader.ReadLine(lines, 0, "level", out problem);
    }

    private static string? Unpack(ShareBitReader bits, out string? why)
    {
        why = null;
        var side = bits.Int(4);
        var count = bits.Int(4);
        if (side < 2 || side > DotLevelReader.MaxSide)
        {
            why = $"a board side of {side}, not 2 to {DotLevelReader.MaxSide}";
            return null;
        }
        if (count is < 1 or > DotLevel.MaxPairs)
        {
            why = $"{count} pairs, not 1 to {DotLevel.MaxPairs}";
            return null;
        }
        var pairs = new List<DotPair>(count);
        for (var p = 0; p < count && !bits.Failed; p++)
        {
            var first = bits.Int(8);
            var cells = new List<int> { first };
            if (!bits.Flag()) cells.Add(bits.Int(8));
            else
            {
                var steps = bits.Int(8);
                if (steps < 1 || steps >= side * side)
                {
                    why = $"pair {p + 1} has a path of {steps} steps on a {side} x {side} board";
                    return null;
                }
                for (var s = 0; s < steps; s++)
                {
                    var (dx, dy) = Steps[bits.Int(2)];
                    var (x, y) = (cells[^1] % side + dx, cells[^1] / side + dy);
                    if (x < 0 || y < 0 || x >= side || y >= side)
                    {
                        why = $"pair {p + 1} runs off the board";
                        return null;
                    }
                    cells.Add(x + y * side);
                }
            }
            if (cells.Any(c => c >= side * side))
            {
                why = $"pair {p + 1} has a dot off the board";
                return null;
            }
            pairs.Add(new DotPair(cells));
        }
        if (bits.Failed) return null;
        return DotLevelWriter.File([new DotLevel(side, pairs)]);
    }
}
