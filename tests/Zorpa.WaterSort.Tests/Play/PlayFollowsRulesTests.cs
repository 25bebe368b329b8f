/*
 * Plays each game twice, once by taps in the scene and once through PourRules on plain lists, and
 * compares the two boards after every move. Scene layers are first expanded into single units,
 * because the rules know only units. At the end, the scene must have left its playing state
 * exactly when the rules call the board solved.
 */
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

/// <summary>The same moves, tapped in the play scene and played by the pour rules, leave the same board.</summary>
public class PlayFollowsRulesTests
{
    /// <summary>
    /// In "as much as fits flows", bottle 1 has room for one unit, so 0 to 1 moves one of three
    /// reds and 0 to 2 the other two. The last two moves are refused for their colours.
    /// </summary>
    public static TheoryData<string, int[][], int[]> Games => new()
    {
        // name, the board (bottom first), the moves as from, to pairs
        { "two pours sort it", [[Blue, Red], [Red], [Blue], []], [0, 1, 0, 2] },
        { "a pour onto another colour is refused", [[Red, Blue], [Blue, Red], []], [0, 1, 0, 2, 1, 0] },
        { "a full bottle takes nothing", [[Red, Red, Red, Red], [Red], [Blue], []], [1, 0, 2, 1, 1, 2, 2, 3, 1, 2] },
        { "as much as fits flows", [[Blue, Red, Red, Red], [Green, Green, Red], [], [Blue, Green]], [0, 1, 0, 2, 3, 2, 1, 0] },
        { "an empty bottle pours nothing", [[], [Red, Blue], [Blue, Red]], [0, 1, 1, 0, 2, 2] },
        { "a bottle does not pour into itself", [[Red, Blue], [Blue], [Red]], [0, 0, 0, 1, 0, 2] },
        { "a colour left in two bottles is not won", [[Red], [Red], [Blue, Blue], [Blue]], [3, 2, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Play_and_the_rules_agree_after_every_move(string name, int[][] columns, int[] moves)
    {
        using var play = PlayHost.Start(PlayHost.Board(3, columns));
        // Copies the columns into lists of their own, as PourRules changes the board it is given.
        var rules = columns.Select(c => c.ToList()).ToList();

        for (var m = 0; m < moves.Length; m += 2)
        {
            var (from, to) = (moves[m], moves[m + 1]);
            play.Pour(from, to);
            play.Settle();
            // A refused first tap leaves the second one lifted: put it down, as the player would.
            for (var i = 0; i < play.Manager.Holders.Count; i++)
                if (play.Bottle(i).IsPending) play.Tap(i);
            // Gives a bottle that was just put down time to come to rest before the next move.
            play.Step(0.5f);
            PourRules.Pour(rules, from, to);

            Assert.True(Units(play).SequenceEqual(rules, new ListEquality()), $"{name}: move {from}->{to} left {Show(Units(play))}, the rules {Show(rules)}");
        }
        // The scene needs some time after the last pour before it leaves the playing state.
        play.Step(1.5f);
        Assert.Equal(PourRules.IsSolved(rules), play.Manager.CurrentState != LevelManager.State.Playing);
    }

    /// <summary>
    /// Turns a layer such as (Blue, 2) into two blue entries. Rounding removes small float
    /// remainders that a pour may leave in the units.
    /// </summary>
    private static List<List<int>> Units(PlayHost play) =>
        play.Board().Select(b => b.SelectMany(l => Enumerable.Repeat(l.Group, (int)MathF.Round(l.Units))).ToList()).ToList();

    private static string Show(List<List<int>> board) => string.Join(" | ", board.Select(b => string.Join(",", b)));

    /// <summary>
    /// Lists compare by reference by default, so without this comparer two equal boards would count
    /// as different.
    /// </summary>
    private sealed class ListEquality : IEqualityComparer<List<int>>
    {
        public bool Equals(List<int>? x, List<int>? y) => x!.SequenceEqual(y!);
        public int GetHashCode(List<int> obj) => obj.Count;
    }
}
