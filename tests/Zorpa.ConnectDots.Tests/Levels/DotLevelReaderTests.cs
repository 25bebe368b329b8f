/*
 * Checks how one line of JSON becomes a level, and which reason is given when it cannot. ReadLine
 * picks a line from a file by its index from 0 and puts the file name and the line number from 1
 * in front of the problem, while Read parses a bare line. A refused line gives a null level and a
 * problem text, not an exception, so callers must test for null.
 */
namespace Zorpa.ConnectDots.Tests.Levels;

public sealed class DotLevelReaderTests
{
    /// <summary>
    /// Side 3 with one pair that stores its path, cells 0, 1, 2, and one that gives just its two
    /// dots, (0, 1) = 3 and (2, 2) = 8.
    /// </summary>
    private const string Good = "{\"r\":3,\"l\":[{\"v\":[{\"x\":0,\"y\":0},{\"x\":1,\"y\":0},{\"x\":2,\"y\":0}]},{\"v\":[{\"x\":0,\"y\":1},{\"x\":2,\"y\":2}]}]}";

    /// <summary>
    /// Each row is a line and a part of the reason expected. In the last one 13 pairs share 5 rows,
    /// so dots repeat from the sixth pair on, yet the reason must be the number of pairs and not
    /// the doubled dot.
    /// </summary>
    public static TheoryData<string, string> BadLines() => new()
    {
        { "{\"r\":3,\"l\":[", "not valid JSON" },
        { "{\"r\":3,\"l\":[]}", "no pairs" },
        { "{\"r\":3}", "no pairs" },
        { "{\"r\":\"x\",\"l\":[{\"v\":[{\"x\":0,\"y\":0},{\"x\":1,\"y\":1}]}]}", "board side" },
        { "{\"r\":3,\"l\":[{\"v\":[{\"x\":0,\"y\":0},{\"x\":3,\"y\":1}]}]}", "off the board" },
        { "{\"r\":3,\"l\":[{\"v\":[{\"x\":0,\"y\":0},{\"x\":1,\"y\":1}]},{\"v\":[{\"x\":1,\"y\":1},{\"x\":2,\"y\":2}]}]}", "already holds one" },
        { "{\"r\":3,\"l\":[{\"v\":[{\"x\":0,\"y\":0},{\"x\":\"a\",\"y\":1}]}]}", "not a whole number" },
        { "{\"r\":5,\"l\":[" + string.Join(",", Enumerable.Range(0, 13).Select(i => $"{{\"v\":[{{\"x\":0,\"y\":{i % 5}}},{{\"x\":1,\"y\":{i % 5}}}]}}")) + "]}", "more than 12" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_line_is_refused_with_its_file_and_line(string line, string reason)
    {
        string[] lines = [Good, line];

        var level = DotLevelReader.ReadLine(lines, 1, "linkdots/2", out var problem);

        Assert.Null(level);
        Assert.StartsWith("linkdots/2 line 2: ", problem);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_missing_line_is_refused_and_a_good_one_reads_its_dots_and_path()
    {
        string[] lines = [Good];

        Assert.Null(DotLevelReader.ReadLine(lines, 7, "linkdots/0", out var problem));
        Assert.Equal("linkdots/0 line 8: no level on this line", problem);
        var level = DotLevelReader.ReadLine(lines, 0, "linkdots/0", out _)!;
        Assert.Equal(3, level.Side);
        Assert.Equal([0, 1, 2], level.Pairs[0].Cells);
        Assert.Equal([3, 8], level.Pairs[1].Cells);
    }

    [Fact]
    public void An_empty_coordinate_reads_as_zero_and_digit_strings_as_numbers()
    {
        // The first dot has an empty x and y "3" on side 4, giving cell 0 + 3 * 4 = 12; the second
        // has no x at all, which also reads as 0.
        var level = DotLevelReader.Read("{\"r\":\"4\",\"l\":[{\"v\":[{\"x\":\"\",\"y\":\"3\"},{\"y\":0}]}]}", out _)!;

        Assert.Equal(4, level.Side);
        Assert.Equal(0 + 3 * 4, level.Pairs[0].First);
        Assert.Equal(0, level.Pairs[0].Last);
    }

    [Fact]
    public void Written_levels_read_back_the_same()
    {
        var level = DotLevelReader.Read(Good, out _)!;

        var again = DotLevelReader.Read(DotLevelWriter.Line(level), out _)!;

        Assert.Equal(level.Side, again.Side);
        Assert.Equal(level.Pairs.Select(p => p.Cells), again.Pairs.Select(p => p.Cells));
    }
}
