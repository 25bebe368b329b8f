/*
 * Takes the levels out of the shipped asset files, encodes each one, decodes it through the common
 * entry point and has the game prove the result. ShippedFiles gives one row per file, LevelsOf
 * splits that file into levels, and the main test loops over them. A separate test pins down how a
 * single water sort level is cut out of its large file.
 */
using Zorpa.Common.Puzzles;
using Zorpa.ConnectDots;
using Zorpa.HexPuzzle;
using Zorpa.PipeFlow;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests;

/// <summary>Every shipped level of the four puzzles as a share code: back to the same bytes, and proven as shipped.</summary>
public class ShippedLevelCodesTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Each shipped file with how many levels it holds (a level per line or per entry, or the one level).</summary>
    public static TheoryData<string, string> ShippedFiles()
    {
        var data = new TheoryData<string, string>();
        void Add(string id, string folder, string pattern)
        {
            // The file system promises no order, so sorting keeps the rows stable. Paths are kept
            // relative to the assets folder, so row names do not depend on the machine.
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, folder), pattern, SearchOption.AllDirectories).Order())
                data.Add(id, Path.GetRelativePath(Assets, file));
        }
        Add(WaterSortPuzzle.Id, "watersort", "Easy.json");
        Add(ConnectDotsPuzzle.Id, "connectdots/linkdots", "*.txt");
        Add(PipeFlowPuzzle.Id, "pipeflow/Level", "lv*_*.txt");
        Add(HexBlockPuzzle.Id, "hexpuzzle/Levels", "Level_*.json");
        return data;
    }

    /// <summary>
    /// Levels are numbered from 1, and the first number for which LevelOf gives null ends the list.
    /// </summary>
    private static List<PuzzleLevel> LevelsOf(string id, string text)
    {
        var levels = new List<PuzzleLevel>();
        for (var n = 1; ShippedLevelFiles.LevelOf(id, text, n, out _) is { } level; n++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_shipped_level_decodes_to_the_bytes_it_was_encoded_from_in_a_short_code_and_is_proven(string id, string file)
    {
        var game = HubGames.Puzzles.Single(g => g.Info.Id == id);
        var text = File.ReadAllText(Path.Combine(Assets, file));
        var levels = LevelsOf(id, text);
        Assert.NotEmpty(levels);
        // Files of these two games hold exactly one level, and its text must be the file's text
        // unchanged.
        if (id is PipeFlowPuzzle.Id or HexBlockPuzzle.Id) Assert.Equal(text, Assert.Single(levels).Text);

        foreach (var level in levels)
        {
            var code = game.Encode(level);
            var decoded = ShareCodes.Decode(code, HubGames.Puzzles, out var decoder, out var problem);

            Assert.True(decoded != null, $"{file}: {code}: {problem}");
            Assert.Same(game, decoder);
            Assert.Equal(level, decoded);
            Assert.StartsWith(game.Info.Letter + "1-", code);
            Assert.True(code.Length < 200, $"{file}: a code of {code.Length} characters");
            // The proof runs on the decoded level, so whatever it needs must have survived the
            // code.
            var proof = game.Prove(decoded);
            Assert.True(proof.Proven, $"{file}: {code}: {proof.Problem}");
        }
    }

    [Fact]
    public void A_water_sort_level_taken_from_the_shipped_file_is_that_level_alone_numbered_1()
    {
        var text = File.ReadAllText(Path.Combine(Assets, "watersort/Easy.json"));
        var seventh = ShippedLevelFiles.LevelOf(WaterSortPuzzle.Id, text, 7, out _)!;
        // Index 6 is level 7, since the array counts from 0.
        var shipped = LevelAssetReader.Read(text, "Easy.json").Group.levels[6];

        var read = LevelAssetReader.Read(seventh.Text, "level").Group.levels;

        Assert.Equal(1, Assert.Single(read).no);
        Assert.Equal(shipped.map.Select(b => b.values), read[0].map.Select(b => b.values));
        // 1001 is the first number past the end of a file of 1000 levels.
        Assert.Null(ShippedLevelFiles.LevelOf(WaterSortPuzzle.Id, text, 1001, out var problem));
        Assert.Equal("the file has levels 1 to 1000, not 1001", problem);
    }
}
