/*
 * Checks the level text format from both sides: PipeLevelValidator must refuse broken documents
 * and say why, and PipeLevelReader must give back what PipeLevelWriter wrote. Many cases take the
 * valid text from Good and damage one spot by replacing a string. They therefore depend on the
 * writer's exact field order, spacing and line layout, and a change to the writer can break them
 * without any fault in the validator.
 */
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Levels;

public class PipeLevelValidatorTests
{
    /// <summary>
    /// The replacements in this class search this text for fragments such as turn 5 or soilID 2.
    /// Replace returns the text unchanged when nothing matches, so a Broken case whose fragment has
    /// gone would stay valid and fail its test.
    /// </summary>
    private static string Good() => PipeLevelWriter.Write(new BoardSketch { Turn = 5 }.Source(0, 3).Pipe(5, 0, 3).Sprout(10, 0).Level());

    /// <summary>
    /// Each row holds a label, the document and a fragment of the expected reason. The last row
    /// puts a bare 7 in front of an entry, so the list holds a number where an object is expected.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "empty text", "", "empty" },
        { "not JSON", "{\"turn\":", "not JSON" },
        { "not an object", "[1,2]", "not a JSON object" },
        { "no soil list", "{\"turn\":1}", "\"soilList\" is missing" },
        { "fewer entries", "{\"soilList\":[{\"soilID\":0,\"rotation\":0}]}", "fewer than 35" },
        { "a bad kind number", Good().Replace("\"soilID\":2,", "\"soilID\":99,", StringComparison.Ordinal), "\"soilID\" 99 is not a cell kind" },
        { "a word where a number must be", Good().Replace("\"rotation\":0,", "\"rotation\":\"left\",", StringComparison.Ordinal), "\"rotation\" is not an integer" },
        { "a fraction where a number must be", Good().Replace("\"turn\":5", "\"turn\":5.5", StringComparison.Ordinal), "\"turn\" is not an integer" },
        { "a colour out of range", Good().Replace("\"soilID\":2,\"isEnd\":false,\"polutionID\":0", "\"soilID\":2,\"isEnd\":false,\"polutionID\":6", StringComparison.Ordinal), "\"polutionID\" 6 is not a colour" },
        { "an entry that is not an object", Good().Replace("{\"soilID\":0,", "7,{\"soilID\":0,", StringComparison.Ordinal), "is not an object" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_documents_are_refused_with_a_reason(string why, string text, string reason)
    {
        var check = PipeLevelValidator.Check(text);
        // The label is only the failure message; it shows which row was wrongly accepted.
        Assert.False(check.IsValid, why);
        Assert.Contains(reason, check.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_written_level_reads_back_the_same()
    {
        var level = new BoardSketch { Turn = 5 }.Source(0, 3).Pipe(5, 0, 3).Pump(5, 2).Sprout(10, 0).Level();
        Assert.True(PipeLevelReader.TryRead(PipeLevelWriter.Write(level), out var back, out var reason), reason);
        Assert.Equal(level.Turn, back.Turn);
        Assert.Equal(level.Cells, back.Cells);
    }

    [Fact]
    public void Scalars_count_by_their_text_and_only_lower_case_true_is_a_flag()
    {
        // Quoted numbers are read by their text, so "7" gives a turn of 7. The capitalised "True"
        // is no error but counts as false, so cell 10, written as an end, comes back as none.
        var text = Good().Replace("\"turn\":5", "\"turn\":\"7\"", StringComparison.Ordinal)
            .Replace("\"soilID\":1,\"isEnd\":true", "\"soilID\":\"1\",\"isEnd\":\"True\"", StringComparison.Ordinal);
        Assert.True(PipeLevelReader.TryRead(text, out var level, out var reason), reason);
        Assert.Equal(7, level.Turn);
        Assert.False(level.Cells[10].IsEnd);
    }

    [Fact]
    public void Missing_turn_and_time_mean_no_limit_and_entries_31_and_33_are_never_read()
    {
        var text = Good().Replace("{\"turn\":5,\"time\":0,", "{", StringComparison.Ordinal);
        var lines = text.Split('\n').ToList();
        lines[1 + 31] = "\"junk\",";
        lines[1 + 33] = "{\"soilID\":\"x\"},";
        Assert.True(PipeLevelReader.TryRead(string.Join('\n', lines), out var level, out var reason), reason);
        Assert.False(level.HasMoveLimit);
        Assert.Equal(0, level.Time);
    }

    [Fact]
    public void Bytes_that_are_not_text_are_refused()
    {
        // The byte 0xff cannot occur in UTF-8. The second check passes the bytes of a good level,
        // so refusing all byte input would not satisfy the test.
        Assert.False(PipeLevelValidator.Check([0xff, 0xfe, 0x00]).IsValid);
        Assert.True(PipeLevelValidator.Check(System.Text.Encoding.UTF8.GetBytes(Good())).IsValid);
    }
}
