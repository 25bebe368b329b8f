using Zorpa.Common.Puzzles;

namespace Zorpa.WaterSort;

/// <summary>
/// A water sort level's bits in a share code: the bottle count (5 bits), then each bottle's unit count (3 bits) and
/// its colours, bottom first (4 bits each). The level is written back as a one-level Easy.json numbered 1.
/// </summary>
public static class WaterShareCode
{
    public const int Version = 1;

    /// <summary>The most bottles a code holds; boards with more do not fit the screen.</summary>
    public const int MaxBottles = 24;

    private const int ColourBits = 4;

    /// <summary>The most packed bytes: every bottle full.</summary>
    public static int MaxPayload => (5 + MaxBottles * (3 + LevelAssetReader.BottleCapacity * ColourBits) + 7) / 8;

    /// <summary>The code of a one-level asset text.</summary>
    /// <exception cref="ArgumentException">The text is not one level the reader takes, or has too many bottles.</exception>
    public static string Encode(PuzzleGameInfo info, PuzzleLevel level)
    {
        ArgumentNullException.ThrowIfNull(info);
        var level1 = ReadOne(level?.Text ?? "", out var problem) ?? throw new ArgumentException(problem, nameof(level));
        if (level1.map.Count > MaxBottles) throw new ArgumentException($"{level1.map.Count} bottles, more than a code holds ({MaxBottles})", nameof(level));
        var bits = new ShareBitWriter().Bits(level1.map.Count, 5);
        foreach (var bottle in level1.map)
        {
            bits.Bits(bottle.values.Count, 3);
            foreach (var colour in bottle.values) bits.Bits(colour, ColourBits);
        }
        return ShareCode.Wrap(info.Letter, Version, bits.ToArray());
    }

    /// <summary>The level a code holds; null with the reason when it is refused.</summary>
    public static PuzzleLevel? Decode(PuzzleGameInfo info, string code, out string? problem) =>
        ShareCode.Decode(info, Version, MaxPayload, code, Unpack, text => ReadOne(text, out var why) == null ? why : null, out problem);

    /// <summary>The one level of an asset text, numbered 1 or not; null with the reader's problems.</summary>
    public static Level? ReadOne(string text, out string? problem)
    {
        var read = LevelAssetReader.Read(text, "level");
        problem = !read.IsClean ? string.Join("; ", read.Problems)
            : read.Group.levels.Count != 1 ? $"{read.Group.levels.Count} levels in the text, not one" : null;
        return problem == null ? read.Group.levels[0] : null;
    }

    private static string? Unpack(ShareBitReader bits, out string? why)
    {
        why = null;
        var count = bits.Int(5);
        if (count > MaxBottles)
        {
            why = $"{count} bottles, more than {MaxBottles}";
            return null;
        }
        var map = new List<LevelColumn>(count);
        for (var b = 0; b < count && !bits.Failed; b++)
        {
            var units = bits.Int(3);
            if (units > LevelAssetReader.BottleCapacity)
            {
                why = $"bottle {b + 1} holds {units} units, more than {LevelAssetReader.BottleCapacity}";
                return null;
            }
            var values = new List<int>(units);
            for (var u = 0; u < units; u++) values.Add(bits.Int(ColourBits));
            map.Add(new LevelColumn(values));
        }
        if (bits.Failed) return null;
        return LevelAssetWriter.Write(new LevelGroup([new Level(1, map)]));
    }
}
