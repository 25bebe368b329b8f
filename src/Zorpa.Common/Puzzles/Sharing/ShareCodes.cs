namespace Zorpa.Common.Puzzles;

/// <summary>Reads a share code of any of the collection's puzzles, by the game letter it starts with.</summary>
public static class ShareCodes
{
    /// <summary>
    /// The level a code holds and its game; null with one line saying why when no game of <paramref name="games"/>
    /// has the code's letter or that game refuses the code. Never throws on the code.
    /// </summary>
    public static PuzzleLevel? Decode(string? code, IEnumerable<IPuzzleGame> games, out IPuzzleGame? game, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(games);
        game = null;
        var letter = ShareCode.LetterOf(code);
        if (letter == null)
        {
            problem = string.IsNullOrWhiteSpace(code) ? "the code is empty" : "not a share code: a code starts with a game letter, a version and a dash, like W1-";
            return null;
        }
        var list = games.ToList();
        game = list.FirstOrDefault(g => g.Info.Letter == letter);
        if (game == null)
        {
            problem = $"no game here has codes starting with {letter} (known: {string.Join(", ", list.Select(g => g.Info.Letter))})";
            return null;
        }
        var level = game.Decode(code!, out problem);
        if (level == null) game = null;
        return level;
    }
}
