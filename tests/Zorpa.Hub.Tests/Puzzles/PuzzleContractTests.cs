/*
 * Holds the puzzle games in HubGames.Puzzles to one contract: a seed and a difficulty give a
 * repeatable level, and Prove either confirms a level with a solution or refuses it with a reason.
 * The tests walk that list, so a newly listed game is covered by the loops without further work.
 * The test of ids and letters spells out the expected list and has to be extended by hand.
 */
using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.Hub.Tests;

/// <summary>The puzzle games as the collection drives them: only through the entries the hub lists.</summary>
public class PuzzleContractTests
{
    /// <summary>
    /// The seeds are distinct, which the test for different levels relies on, and non-negative, so
    /// the cast to ulong keeps their value. The last one does not fit in 32 bits.
    /// </summary>
    private static readonly long[] Seeds = [1, 20270103, 0x7EED_F00D_1234];

    /// <summary>
    /// Builds one row per game, difficulty and seed: a game with 4 difficulties gives 4 x 3 = 12
    /// rows. Rows carry the id, which Game turns back into the entry.
    /// </summary>
    public static TheoryData<string, int, long> EveryDifficultyOfEveryGame()
    {
        var data = new TheoryData<string, int, long>();
        foreach (var game in HubGames.Puzzles)
            for (var d = 0; d < game.Info.Difficulties; d++)
                foreach (var seed in Seeds) data.Add(game.Info.Id, d, seed);
        return data;
    }

    /// <summary>
    /// Single throws when the id is missing or listed twice, so a test cannot run against the wrong
    /// game.
    /// </summary>
    private static IPuzzleGame Game(string id) => HubGames.Puzzles.Single(p => p.Info.Id == id);

    [Theory]
    [MemberData(nameof(EveryDifficultyOfEveryGame))]
    public void A_level_made_from_a_seed_is_proven_by_the_game_and_the_same_seed_makes_it_again(string id, int difficulty, long seed)
    {
        var game = Game(id);

        var level = game.Generate((ulong)seed, difficulty);
        var proof = game.Prove(level);

        Assert.Equal(id, level.GameId);
        Assert.True(proof.Proven, $"{id} difficulty {difficulty} seed {seed}: {proof.Problem}");
        // The mask drops facts the game does not require: extra facts are allowed, a missing
        // required one fails.
        Assert.Equal(game.Info.Requires, proof.Facts & game.Info.Requires);
        Assert.True(proof.SolutionLength > 0);
        Assert.NotEqual("", proof.Solution);
        // Levels are compared by value, so generating again must give the same content, not the
        // same object.
        Assert.Equal(level, game.Generate((ulong)seed, difficulty));
    }

    [Fact]
    public void Different_seeds_make_different_levels_and_harder_difficulties_need_longer_solutions()
    {
        foreach (var game in HubGames.Puzzles)
        {
            var easiest = Seeds.Select(s => game.Generate((ulong)s, 0)).ToList();
            var hardest = Seeds.Select(s => game.Generate((ulong)s, game.Info.Difficulties - 1)).ToList();

            Assert.Equal(Seeds.Length, easiest.Select(l => l.Text).Distinct().Count());
            // Lengths are summed over the seeds, so one hard level may be shorter than an easy
            // one: 9 + 20 + 25 = 54 still beats 10 + 12 + 14 = 36.
            Assert.True(hardest.Sum(l => game.Prove(l).SolutionLength) > easiest.Sum(l => game.Prove(l).SolutionLength),
                $"{game.Info.Id}: the hardest levels should take more moves than the easiest");
        }
    }

    [Fact]
    public void Every_puzzle_game_has_its_own_id_and_letter_a_name_difficulties_and_a_play_scene_in_the_scene_list()
    {
        var scenes = GameScenes.Create();

        // Order counts here and in the letters below: both follow the order of the hub's list.
        Assert.Equal(["WaterSort", "ConnectDots", "PipeFlow", "HexPuzzle"], HubGames.Puzzles.Select(p => p.Info.Id));
        Assert.Equal("WCPH", string.Concat(HubGames.Puzzles.Select(p => p.Info.Letter)));
        foreach (var game in HubGames.Puzzles)
        {
            var card = HubGames.All.Single(c => c.Puzzle == game);
            Assert.Equal(card.Key, game.Info.Id);
            Assert.Equal(card.Title, game.Info.DisplayName);
            // At least two difficulties are needed for the easiest and the hardest to differ in
            // the test above.
            Assert.InRange(game.Info.Difficulties, 2, 10);
            Assert.True(game.Info.Requires.HasFlag(PuzzleFacts.Solvable));
            Assert.NotNull(scenes.ByName(game.Info.PlayScene));
        }
    }

    [Fact]
    public void A_difficulty_outside_the_range_is_refused_before_any_work()
    {
        foreach (var game in HubGames.Puzzles)
        {
            // Valid difficulties run from 0 to Difficulties - 1, so the two nearest values outside
            // are tried.
            Assert.Throws<ArgumentOutOfRangeException>(() => game.Generate(1, -1));
            Assert.Throws<ArgumentOutOfRangeException>(() => game.Generate(1, game.Info.Difficulties));
        }
    }

    /// <summary>
    /// The first value names the case in the failure messages; the second is the text given to
    /// Prove.
    /// </summary>
    public static TheoryData<string, string> BadTexts() => new()
    {
        { "empty", "" },
        { "not JSON", "}{ not a level" },
        { "a JSON number", "42" },
        { "an empty object", "{}" },
        { "cut in half", "{\"levels\":[{\"no\":1,\"map\":[{\"values\":[0,1" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Every_game_refuses_bad_level_text_with_a_reason_and_never_throws(string what, string text)
    {
        foreach (var game in HubGames.Puzzles)
        {
            var proof = game.Prove(new PuzzleLevel(game.Info.Id, text));

            Assert.False(proof.Proven, $"{game.Info.Id} proved {what}");
            Assert.False(string.IsNullOrWhiteSpace(proof.Problem), $"{game.Info.Id} gave no reason for {what}");
            Assert.Equal(0, proof.SolutionLength);
        }
    }

    [Fact]
    public void A_level_of_another_game_is_refused_by_name()
    {
        var levels = HubGames.Puzzles.Select(g => g.Generate(5, 0)).ToList();
        foreach (var game in HubGames.Puzzles)
        {
            foreach (var level in levels.Where(l => l.GameId != game.Info.Id))
            {
                var proof = game.Prove(level);
                Assert.False(proof.Proven);
                // The reason has to name the game the level came from.
                Assert.Contains(level.GameId, proof.Problem);
            }
            // Here the text is the game's own and only the id is changed, so the refusal must come
            // from the id and not from unreadable text.
            Assert.False(game.Prove(levels.First(l => l.GameId == game.Info.Id) with { GameId = "Other" }).Proven);
        }
    }
}
