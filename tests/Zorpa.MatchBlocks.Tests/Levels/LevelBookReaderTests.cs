/*
 * Feeds level book text to the reader and checks what it keeps and what it reports. The reader
 * answers with a book holding both the accepted levels and a list of problems, so the tests look
 * at both sides instead of expecting exceptions. Most cases start from one valid level, either
 * used as it is or with a single piece of text replaced.
 */
namespace Zorpa.MatchBlocks.Tests.Levels;

public sealed class LevelBookReaderTests
{
    /// <summary>
    /// A level the reader accepts without problems: 8 rows of 8 colour digits with no three alike
    /// in a line, and ice rows of the same size. The replacements below must match this text
    /// exactly, or they change nothing.
    /// </summary>
    private const string Good = "{\"no\":1,\"moves\":10,\"colours\":5,\"goal\":\"score\",\"target\":500,\"colour\":-1,\"stars\":[500,800,1200],\"seed\":3," +
        "\"board\":[\"10013411\",\"10340232\",\"03433202\",\"41244321\",\"41243440\",\"12024322\",\"02303443\",\"34323101\"]," +
        "\"ice\":[\"........\",\"........\",\"........\",\"........\",\"........\",\"........\",\"........\",\"........\"]}";

    [Fact]
    public void A_good_level_reads_back_as_written()
    {
        var book = LevelBookReader.Read("{\"levels\":[" + Good + "]}", "t.json");
        // Joining the problems puts their text into the failure message, which an empty-list check
        // on its own would cut short.
        Assert.Equal("", string.Join("|", book.Problems));
        var again = LevelBookReader.Read(LevelBookWriter.Write(book.Levels), "again.json");
        Assert.Empty(again.Problems);
        Assert.Equal(book.Levels[0].Board, again.Levels[0].Board);
        Assert.Equal(500, again.Levels[0].Target);
    }

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{\"other\":1}", "no \"levels\" list")]
    [InlineData("{\"levels\":[{\"no\":0}]}", "\"no\" must be 1 to 100")]
    [InlineData("{\"levels\":[\"x\"]}", "not an object")]
    [InlineData("{\"levels\":[{\"no\":1,\"goal\":\"\\uD800\"}]}", "broken \\u escape")]
    public void Bad_input_is_refused_with_a_reason_and_never_throws(string json, string reason)
    {
        var book = LevelBookReader.Read(json, "bad.json");
        Assert.Empty(book.Levels);
        // The problem must begin with the name passed to Read, so that a reader of the message
        // knows which file to open.
        Assert.Contains(book.Problems, p => p.Contains(reason, StringComparison.Ordinal) && p.StartsWith("bad.json", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each case breaks one rule: "00013411" starts with three blocks of colour 0, a match before
    /// any move, and 900,800,1200 falls before it rises.
    /// </summary>
    [Theory]
    [InlineData("\"colours\":5", "\"colours\":9", "\"colours\" must be 3 to 6")]
    [InlineData("\"10013411\"", "\"00013411\"", "ready match")]
    [InlineData("\"goal\":\"score\"", "\"goal\":\"dance\"", "\"goal\" must be")]
    [InlineData("[500,800,1200]", "[900,800,1200]", "three rising scores")]
    public void A_bad_level_is_refused_and_the_good_ones_kept(string from, string to, string reason)
    {
        // The broken copy also becomes level 2, so it is refused for the replaced text and not for
        // repeating number 1.
        var bad = Good.Replace(from, to, StringComparison.Ordinal).Replace("\"no\":1", "\"no\":2", StringComparison.Ordinal);
        var book = LevelBookReader.Read("{\"levels\":[" + Good + "," + bad + "]}", "mixed.json");
        Assert.Single(book.Levels);
        Assert.Contains(book.Problems, p => p.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_file_gives_no_levels_and_says_so()
    {
        // A new folder of its own guarantees that the file is absent.
        using var folder = new TempFolder();
        var book = LevelBookReader.ReadFile(folder.File("no-such-candy-levels.json"));
        Assert.Empty(book.Levels);
        Assert.Single(book.Problems);
    }
}
