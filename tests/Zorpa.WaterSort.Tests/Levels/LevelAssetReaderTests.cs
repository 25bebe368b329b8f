/*
 * Gives JSON texts and files to LevelAssetReader and checks both parts of its result: the group of
 * levels and the list of problems, each of which starts with the file name. An asset that cannot
 * be read as a whole gives an empty group. A single bad level stays in the group with an empty
 * map, so the levels after it keep their positions. The last test sends levels through
 * LevelAssetWriter and back.
 */
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests;

public class LevelAssetReaderTests
{
    /// <summary>
    /// Two full bottles of four units with colours 0 and 1 in turn, and an empty third one.
    /// </summary>
    private const string Example = """{"levels":[{"no":1,"map":[{"values":[0,1,0,1]},{"values":[1,0,1,0]},{"values":[]}]}]}""";

    [Fact]
    public void The_example_asset_loads_as_written()
    {
        var read = LevelAssetReader.Read(Example, "Example.json");

        Assert.True(read.IsClean);
        var level = Assert.Single(read.Group);
        Assert.Equal(1, level.no);
        // The empty bottle must load as an empty list and not be left out.
        Assert.Equal([[0, 1, 0, 1], [1, 0, 1, 0], []], level.map.Select(c => c.values));
    }

    /// <summary>
    /// The cases are text cut off in the middle, valid JSON whose root is an array, and a "levels"
    /// that is an object.
    /// </summary>
    [Theory]
    [InlineData("{\"levels\":[{\"no\":1,", "not valid JSON")]
    [InlineData("[1,2,3]", "no \"levels\" array")]
    [InlineData("{\"levels\":{}}", "no \"levels\" array")]
    public void An_unreadable_asset_gives_no_levels_and_names_the_file(string text, string reason)
    {
        var read = LevelAssetReader.Read(text, "Broken.json");

        Assert.Empty(read.Group);
        var problem = Assert.Single(read.Problems);
        Assert.StartsWith("Broken.json: ", problem);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_huge_value_in_a_colour_slot_is_cut_in_the_problem()
    {
        // The message may quote only the start of this five-million-character value, or the
        // problem list would grow with the input.
        var text = "{\"levels\":[{\"no\":1,\"map\":[{\"values\":[0,\"" + new string('r', 5_000_000) + "\"]}]}]}";

        var problem = Assert.Single(LevelAssetReader.Read(text, "Easy.json").Problems);

        Assert.Contains("colour 'rrrr", problem);
        Assert.True(problem.Length < 300, "a problem of " + problem.Length + " characters");
    }

    [Fact]
    public void A_level_file_past_the_size_cap_is_refused_without_reading_it()
    {
        using var folder = new TempFolder("big-");
        var path = folder.File("big.json");
        // SetLength gives the file its size without the test writing any content: 200 << 20 is
        // 209,715,200 bytes, or 200 MB. The using closes it before the reader opens it.
        using (var big = File.Create(path)) big.SetLength(200L << 20);

        var read = LevelAssetReader.ReadFile(path);

        Assert.Empty(read.Group);
        Assert.Contains("is 200 MB, more than the 8 MB allowed for it", Assert.Single(read.Problems));
    }

    /// <summary>
    /// Colour 12 is just past the table, as the round trip below loads 11. In the case with two
    /// bottles each one is within four units, but colour 3 adds up to 3 + 2 = 5, which could never
    /// be gathered in one bottle.
    /// </summary>
    [Theory]
    [InlineData("""{"values":[0,12]}""", "colour '12', not in the colour table")]
    [InlineData("""{"values":[0,-1]}""", "colour '-1', not in the colour table")]
    [InlineData("""{"values":[0,"red"]}""", "colour 'red', not in the colour table")]
    [InlineData("""{"values":[0,1.5]}""", "colour '1.5', not in the colour table")]
    [InlineData("""{"values":[0,1,0,1,0]}""", "holds 5 units, more than 4")]
    [InlineData("""{"values":[3,3,3]},{"values":[3,3]}""", "colour 3 has 5 units, more than one bottle holds (4)")]
    [InlineData("""{"units":[0]}""", "has no \"values\" array")]
    public void A_bad_level_is_refused_in_place_and_its_neighbours_still_load(string badColumns, string reason)
    {
        // The bad level stands between two good ones of three bottles each, to show that reading
        // goes on after it.
        var text = "{\"levels\":[" +
                   """{"no":1,"map":[{"values":[0,1]},{"values":[1,0]},{"values":[]}]},""" +
                   "{\"no\":2,\"map\":[" + badColumns + "]}," +
                   """{"no":3,"map":[{"values":[2,2,1]},{"values":[1,2,2]},{"values":[]}]}""" +
                   "]}";

        var read = LevelAssetReader.Read(text, "Easy.json");

        Assert.Equal([1, 2, 3], read.Group.Select(l => l.no));
        Assert.Equal(3, read.Group.levels[0].map.Count);
        // The refused level keeps its number and its place; the empty map is what marks it in the
        // group.
        Assert.Empty(read.Group.levels[1].map);
        Assert.Equal(3, read.Group.levels[2].map.Count);
        var problem = Assert.Single(read.Problems);
        Assert.StartsWith("Easy.json: level 2 refused: ", problem);
        Assert.Contains(reason, problem);
    }

    /// <summary>
    /// Without a usable number the message names the position, counted from one; with a number, as
    /// in the third case, it names that.
    /// </summary>
    [Theory]
    [InlineData("""{"map":[]}""", "level at position 2 refused: it has no level number")]
    [InlineData("""{"no":"two","map":[]}""", "level at position 2 refused: it has no level number")]
    [InlineData("""{"no":2}""", "level 2 refused: it has no \"map\" array")]
    [InlineData("17", "level at position 2 refused")]
    public void A_level_without_number_or_map_is_refused_and_keeps_its_place(string badLevel, string message)
    {
        var text = "{\"levels\":[{\"no\":1,\"map\":[{\"values\":[0]}]}," + badLevel + ",{\"no\":3,\"map\":[{\"values\":[1]}]}]}";

        var read = LevelAssetReader.Read(text, "Easy.json");

        // The refused level is listed as 2 even where the JSON gave it no number, so its position
        // fills the gap.
        Assert.Equal([1, 2, 3], read.Group.Select(l => l.no));
        Assert.Empty(read.Group.levels[1].map);
        Assert.Contains("Easy.json: " + message, Assert.Single(read.Problems));
    }

    [Fact]
    public void A_missing_file_is_reported_with_its_name()
    {
        // The folder is missing as well, and the message must start with the bare file name, not
        // the path.
        var read = LevelAssetReader.ReadFile(Path.Combine(AppContext.BaseDirectory, "no-such-dir", "Normal.json"));

        Assert.Empty(read.Group);
        Assert.StartsWith("Normal.json: cannot be read", Assert.Single(read.Problems));
    }

    [Fact]
    public void Written_levels_read_back_the_same()
    {
        var group = new LevelGroup(
        [
            new Level(1, [new LevelColumn([0, 1, 0, 1]), new LevelColumn([1, 0, 1, 0]), new LevelColumn()]),
            new Level(2, [new LevelColumn([11, 11]), new LevelColumn([11, 11])]),
        ]);

        var read = LevelAssetReader.Read(LevelAssetWriter.Write(group), "Round.json");

        // This comes first because a refused level would keep its number and lose only its map.
        Assert.True(read.IsClean);
        Assert.Equal(group.Select(l => l.no), read.Group.Select(l => l.no));
        Assert.Equal(
            group.SelectMany(l => l.map).Select(c => c.values),
            read.Group.SelectMany(l => l.map).Select(c => c.values));
    }
}
