/*
 * Turns shipped levels into share codes and back, and checks codes with the game's solver. Run
 * picks the subcommand by its word and argument count, and each handler returns the exit code: 0
 * for success, 1 when the file, code or level fails, 2 for wrong usage. Results go to standard
 * output, while failures pass through Fail to standard error.
 */
using Zorpa.Common.Puzzles;
using Zorpa.Hub;

namespace Zorpa.LevelForge;

/// <summary>
/// Share codes from the command line: "code encode GAME FILE [--level N]" prints a shipped level's code, "code decode
/// CODE --out DIR" writes the level it holds as level 1 under DIR/assets/ in the shipped layout, "code check CODE"
/// runs the game's solver on it and exits 1 unless it is proven.
/// </summary>
internal static class CodeCommand
{
    private const string Usage =
        "usage: Zorpa.LevelForge code encode watersort|dots|pipe|hex FILE [--level N] | code decode CODE --out DIR | code check CODE";

    /// <summary>
    /// Keys are matched with case, so "Dots" gets the usage message. Each id must belong to exactly
    /// one entry of HubGames.Puzzles, or the Single call in Encode throws.
    /// </summary>
    private static readonly Dictionary<string, string> Games = new()
    {
        ["watersort"] = Zorpa.WaterSort.WaterSortPuzzle.Id,
        ["dots"] = Zorpa.ConnectDots.ConnectDotsPuzzle.Id,
        ["pipe"] = Zorpa.PipeFlow.PipeFlowPuzzle.Id,
        ["hex"] = Zorpa.HexPuzzle.HexBlockPuzzle.Id,
    };

    public static int Run(IReadOnlyList<string> args)
    {
        // Counts include the subcommand itself: "encode dots 0.txt" is 3 and "--level 7" makes it
        // 5. A count of 4 means half an option and falls through to the usage message.
        return args.Count > 0 ? args[0] switch
        {
            "encode" when args.Count is 3 or 5 => Encode(args),
            "decode" when args.Count == 4 && args[2] == "--out" => Decode(args[1], args[3]),
            "check" when args.Count == 2 => Check(args[1]),
            _ => Fail(Usage, 2),
        } : Fail(Usage, 2);
    }

    private static int Encode(IReadOnlyList<string> args)
    {
        if (!Games.TryGetValue(args[1], out var id)) return Fail(Usage, 2);
        int? number = null;
        if (args.Count == 5)
        {
            // NumberStyles.None takes digits only, so "-1", "+3" and " 3" are usage errors. A 0
            // passes here and is left to LevelOf to judge.
            if (args[3] != "--level" || !int.TryParse(args[4], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n))
                return Fail(Usage, 2);
            number = n;
        }
        string text;
        try
        {
            text = File.ReadAllText(args[2]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"{args[2]}: cannot be read: {e.Message}", 1);
        }
        // Without --level the number is null and LevelOf decides what that means for the file; a
        // null result comes with the reason in problem.
        var level = ShippedLevelFiles.LevelOf(id, text, number, out var problem);
        if (level == null) return Fail($"{args[2]}: {problem}", 1);
        var game = HubGames.Puzzles.Single(g => g.Info.Id == id);
        try
        {
            Console.WriteLine(game.Encode(level));
            return 0;
        }
        catch (ArgumentException e)
        {
            return Fail($"{args[2]}: no code for this level: {e.Message}", 1);
        }
    }

    private static int Decode(string code, string output)
    {
        var level = ShareCodes.Decode(code, HubGames.Puzzles, out var game, out var problem);
        if (level == null || game == null) return Fail("bad code: " + problem, 1);
        // A code yields only the level, so the proof that DailyFiles.Files also takes is worked
        // out again here.
        foreach (var file in DailyFiles.Files(level, game.Prove(level)))
            Console.WriteLine("wrote " + file.WriteUnder(Path.Combine(output, "assets")));
        return 0;
    }

    private static int Check(string code)
    {
        var level = ShareCodes.Decode(code, HubGames.Puzzles, out var game, out var problem);
        if (level == null || game == null) return Fail("bad code: " + problem, 1);
        var proof = game.Prove(level);
        var facts = new List<string> { proof.Solvable ? $"solvable in {proof.SolutionLength}" : "not solvable" };
        // A fact is mentioned only for a solvable level of a game that requires it, which gives
        // lines such as "solvable in 12, unique".
        if (proof.Solvable && game.Info.Requires.HasFlag(PuzzleFacts.UniqueSolution))
            facts.Add(proof.Facts.HasFlag(PuzzleFacts.UniqueSolution) ? "unique" : "several solutions");
        if (proof.Solvable && game.Info.Requires.HasFlag(PuzzleFacts.FillsBoard))
            facts.Add(proof.Facts.HasFlag(PuzzleFacts.FillsBoard) ? "fills the board" : "leaves cells empty");
        if (proof.Solvable && game.Info.Requires.HasFlag(PuzzleFacts.ExactCover))
            facts.Add(proof.Facts.HasFlag(PuzzleFacts.ExactCover) ? "exact cover" : "not an exact cover");
        var line = $"{game.Info.DisplayName}: {string.Join(", ", facts)}";
        // The exit code follows Proven and not Solvable, so a line that begins with "solvable in
        // 12" can still end up on standard error with exit code 1.
        if (proof.Proven)
        {
            Console.WriteLine(line);
            return 0;
        }
        return Fail(line + (proof.Problem != null ? $" ({proof.Problem})" : ""), 1);
    }

    private static int Fail(string message, int code)
    {
        Console.Error.WriteLine(message);
        return code;
    }
}
