/*
 * Checks the JSON reader's lenient access: values convert between text and number, and a lookup
 * that finds nothing yields a missing value that can be searched further. Broken text is the
 * exception, as Parse throws on it and TryParse returns an error message.
 */
using Zorpa.Engine;

namespace Zorpa.Engine.Tests.Data;

public class JsonValueTests
{
    [Theory]
    [InlineData("""{"n": 2}""", "2", 2)]
    [InlineData("""{"n": "2"}""", "2", 2)]
    [InlineData("""{"n": 3.0}""", "3.0", 3)]
    [InlineData("""{"n": -7}""", "-7", -7)]
    public void Numbers_and_numeric_strings_read_alike(string json, string text, int value)
    {
        // AsString keeps the number as it was written, so 3.0 stays "3.0" although TryInt reads it
        // as 3.
        var n = JsonValue.Parse(json)["n"];
        Assert.Equal(text, n.AsString());
        Assert.True(n.TryInt(out var i));
        Assert.Equal(value, i);
    }

    [Fact]
    public void Nested_documents_read_by_name_and_index_and_missing_parts_read_as_missing()
    {
        var doc = JsonValue.Parse("""{"levels":[{"no":1,"map":[{"values":[0,1]},{"values":[]}]}], "flag": true}""");
        var level = doc["levels"][0];
        Assert.Equal(1, level["no"].AsInt());
        Assert.Equal(2, level["map"].Count);
        Assert.Equal(["0", "1"], level["map"][0]["values"].Items.Select(v => v.AsString()));
        Assert.Empty(level["map"][1]["values"].Items);
        Assert.True(doc["flag"].AsBool());
        Assert.Equal("true", doc["flag"].AsString());

        // Neither a missing name nor an index into a missing value throws, so a long path needs
        // one Exists check at its end.
        Assert.False(doc["nothing"]["deeper"][3].Exists);
        Assert.Equal(42, doc["nothing"].AsInt(42));
        // The value exists here but is an array, and the fallback is used for a wrong type too.
        Assert.Equal(5, doc["levels"].AsInt(5));
    }

    /// <summary>
    /// The last two cases hold half of a surrogate pair, one in a value and one in a property name.
    /// They fit JSON's grammar but form no valid text, and must be reported as bad JSON like the
    /// others.
    /// </summary>
    [Theory]
    [InlineData("{\"levels\": [")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"reportId\":\"\\uD800\"}")]
    [InlineData("{\"\\uDC00x\":1}")]
    public void Broken_text_is_reported_not_thrown_through_try_parse(string json)
    {
        Assert.False(JsonValue.TryParse(json, out var value, out var error));
        Assert.False(value.Exists);
        Assert.StartsWith("not valid JSON", error);
        Assert.Throws<FormatException>(() => JsonValue.Parse(json));
    }
}
