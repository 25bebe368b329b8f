using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// The line under the board: pairs joined of all pairs, how much of the board the paths fill, and the moves
/// made (each press that takes up a path). The text is made again only when one of the figures changes.
/// </summary>
public sealed class DotStats : Component
{
    public LinkDot board = null!;
    public Text label = null!;

    private int _pairs = -1;
    private int _of = -1;
    private int _filled = -1;
    private int _moves = -1;

    protected override void LateUpdate()
    {
        var data = GameData.getInstance();
        var rules = board.Rules;
        var cells = data.ColorData.Length;
        if (rules == null || cells == 0 || data.winLinkCount == 0)
        {
            if (label.Value.Length > 0) label.Value = "";
            _of = -1;
            return;
        }
        var pairs = 0;
        foreach (var l in data.linkedLines)
            if (l == 1) pairs++;
        var covered = 0;
        foreach (var c in data.ColorData)
            if (c != 0) covered++;
        var filled = (int)MathF.Floor(100f * covered / cells);
        var moves = data.drags;
        if (pairs == _pairs && data.winLinkCount == _of && filled == _filled && moves == _moves) return;
        (_pairs, _of, _filled, _moves) = (pairs, data.winLinkCount, filled, moves);
        label.Value = Line(pairs, data.winLinkCount, filled, moves);
    }

    /// <summary>"Pairs 2/5 · Filled 64% · Moves 3", in the current language.</summary>
    public static string Line(int pairs, int of, int filled, int moves) => string.Create(CultureInfo.InvariantCulture,
        $"{Localization.Get("pairs")} {pairs}/{of}   ·   {Localization.Get("filled")} {filled}%   ·   {Localization.Get("moves")} {moves}");
}
