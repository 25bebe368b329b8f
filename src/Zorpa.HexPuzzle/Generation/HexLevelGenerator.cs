using Zorpa.Common.Generation;

namespace Zorpa.HexPuzzle;

/// <summary>
/// Makes one hex puzzle level from a seed: a compact board (with stones from world 2), cut into polyhex pieces,
/// decoys from world 3, tray spots, and pieces in a shuffled id order. Among the attempts it keeps the first whose
/// tilings are within the plan's limit, or else the one with the fewest; every result is proven before it is kept.
/// </summary>
public static class HexLevelGenerator
{
    /// <summary>The seed of the shipped levels.</summary>
    public const ulong Seed = 0x4E58_2026;

    private const int Attempts = 400;

    // Past the usual attempts a seed keeps trying for its first sound level, so every seed gives a level.
    private const int LastResortAttempts = 20_000;

    /// <summary>The seed of shipped level <paramref name="level"/> of <paramref name="world"/>.</summary>
    public static ulong ShippedSeed(int world, int level) => Seed ^ ((ulong)world << 32) ^ (ulong)level * 0x9E37UL;

    /// <summary>The shipped file of a level: its path under assets/ and its JSON.</summary>
    public static GeneratedAsset Asset(int world, int level, GameLevel made) => new(LevelFiles.AssetPath(world, level), LevelFiles.ToJson(made));

    /// <summary>
    /// One level from <paramref name="seed"/> on the ramp of <paramref name="plan"/> at <paramref name="level"/> (1..60),
    /// with its proof.
    /// </summary>
    public static (GameLevel Level, LevelProofResult Proof) Generate(HexWorldPlan plan, int level, ulong seed)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var rng = new SplitMix(seed);
        (GameLevel, LevelProofResult, int)? best = null;
        for (var attempt = 0; attempt < LastResortAttempts; attempt++)
        {
            if (attempt >= Attempts && best != null) break;
            var made = TryMake(rng, plan, level);
            if (made == null) continue;
            var data = LevelParser.Parse(made, out _)!;
            var proof = LevelProof.Prove(data);
            if (!proof.Proven) continue;
            if (best == null || proof.Tilings < best.Value.Item3) best = (made, proof, proof.Tilings);
            if (proof.Tilings <= plan.MaxTilings) break;
        }
        if (best is not { } b) throw new InvalidOperationException($"world {plan.World} level {level}: no sound level in {LastResortAttempts} attempts");
        return (b.Item1, b.Item2);
    }

    /// <summary>One level from <paramref name="seed"/> as hard as <see cref="HexWorldPlan.ForDifficulty"/> says, with its proof.</summary>
    public static (GameLevel Level, LevelProofResult Proof) Make(ulong seed, int difficulty)
    {
        var (plan, level) = HexWorldPlan.ForDifficulty(difficulty);
        return Generate(plan, level, seed);
    }

    private static GameLevel? TryMake(SplitMix rng, HexWorldPlan plan, int level)
    {
        var slots = plan.Slots(level);
        var stones = plan.Stones(level);
        var columns = Math.Min(TrayLimits.MaxBoardColumns - 1, 3 + (int)Math.Ceiling(Math.Sqrt(slots + stones) * 1.1));
        var rows = Math.Min(TrayLimits.MaxBoardRows - 1, 2 + (int)Math.Ceiling(Math.Sqrt(slots + stones)));
        var blob = HexBoardShapes.Blob(rng, slots + stones, columns, rows);
        if (blob.Count != slots + stones) return null;
        var board = HexBoardShapes.Normalise(blob, out _);
        var stoneCells = PickStones(rng, board, stones);
        if (stoneCells == null) return null;
        var slotCells = board.Where(c => !stoneCells.Contains(c)).ToList();
        var cut = HexBoardShapes.Cut(rng, slotCells, plan.Pieces(level), plan.MinPieceSize, plan.MaxPieceSize);
        if (cut == null) return null;
        var shapes = cut.Select(r => (Cells: r, Extra: false)).ToList();
        var realShapes = cut.Select(r => string.Join(" ", HexGeometry.Canonical(r))).ToHashSet();
        for (var d = 0; d < plan.Decoys(level); d++)
        {
            var decoy = HexBoardShapes.RandomShape(rng, 2 + rng.Below(3));
            if (realShapes.Contains(string.Join(" ", HexGeometry.Canonical(decoy)))) return null;
            shapes.Add((decoy, true));
        }
        rng.Shuffle(shapes);
        var spots = HexTrayPacker.Pack([.. shapes.Select(s => (IReadOnlyList<HexCell>)s.Cells)]);
        if (spots == null) return null;
        var pieces = shapes.Select((s, i) => new PieceData(i, s.Cells, spots[i], s.Extra));
        var cells = board.Select(c => (c, stoneCells.Contains(c)));
        return LevelParser.Write(cells, pieces);
    }

    /// <summary>Stones on board cells that keep the slots in one piece; null when that fails.</summary>
    private static HashSet<HexCell>? PickStones(SplitMix rng, List<HexCell> board, int count)
    {
        var stones = new HashSet<HexCell>();
        for (var tries = 0; stones.Count < count && tries < 50; tries++)
        {
            var cell = board[rng.Below(board.Count)];
            if (stones.Contains(cell)) continue;
            stones.Add(cell);
            if (!HexBoardShapes.Connected(board.Where(c => !stones.Contains(c)).ToList())) stones.Remove(cell);
        }
        return stones.Count == count ? stones : null;
    }
}
