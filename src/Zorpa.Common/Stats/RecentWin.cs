using System.Globalization;
using System.Text;

namespace Zorpa.Common.Stats;

/// <summary>One win in the recent list: the game's letter, the moves it took and the solver's best.</summary>
public readonly record struct RecentWin(char Letter, int Moves, int Best)
{
    public override string ToString() =>
        new StringBuilder().Append(Letter).Append(':').Append(Moves.ToString(CultureInfo.InvariantCulture))
            .Append(':').Append(Best.ToString(CultureInfo.InvariantCulture)).ToString();

    /// <summary>Reads "W:12:10"; anything else is refused.</summary>
    public static bool TryParse(string text, out RecentWin win)
    {
        win = default;
        var parts = text.Split(':');
        if (parts.Length != 3 || parts[0].Length != 1 || !char.IsAsciiLetterUpper(parts[0][0])) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var moves) || moves > 100_000) return false;
        if (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var best) || best > 100_000) return false;
        win = new RecentWin(parts[0][0], moves, best);
        return true;
    }
}
