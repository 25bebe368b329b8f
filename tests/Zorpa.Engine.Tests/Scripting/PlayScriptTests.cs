/*
 * Checks how PlayScript.Parse turns script text into steps, and how it refuses bad lines. Good
 * scripts are compared field by field, as each command fills different fields of its step. Bad
 * ones have to throw a FormatException whose message starts with the line number and gives the
 * reason. Nothing is played here, so no world or host is needed.
 */
namespace Zorpa.Engine.Tests.Scripting;

public class PlayScriptTests
{
    [Fact]
    public void Every_step_reads_with_its_arguments()
    {
        var steps = PlayScript.Parse("""
            # a comment, then a blank line

            tap "Play now"
            tap-at 270 480.5
            drag 10 20 30 40
            key Escape
            wait 1.5
            wait-for "Level \"1\""
            shot shots/hub.png
            expect-pref TotalCoins 500
            """);

        // Eight steps from ten lines: the comment and the blank line produce none.
        Assert.Equal(
            [ScriptCommand.Tap, ScriptCommand.TapAt, ScriptCommand.Drag, ScriptCommand.Key, ScriptCommand.Wait,
             ScriptCommand.WaitFor, ScriptCommand.Shot, ScriptCommand.ExpectPref],
            steps.Select(s => s.Command));
        Assert.Equal("Play now", steps[0].Text);
        Assert.Equal(3, steps[0].Line);
        Assert.Equal(new System.Numerics.Vector2(270, 480.5f), steps[1].From);
        Assert.Equal(new System.Numerics.Vector2(30, 40), steps[2].To);
        Assert.Equal(Key.Escape, steps[3].Key);
        Assert.Equal(1.5, steps[4].Seconds);
        // The raw literal passes the backslashes on unchanged, so it is the parser that turns \"
        // into a quote.
        Assert.Equal("Level \"1\"", steps[5].Text);
        // The value stays text; the parser doesn't make a number of 500.
        Assert.Equal(("TotalCoins", "500"), (steps[7].Text, steps[7].Value));
    }

    /// <summary>
    /// In a key combination the last word has to be a key and those before it modifiers. That is
    /// why Hyper+Z is "not a modifier" but Ctrl+Hyper is "not a key".
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown step")]
    [InlineData("tap Play now", "quote texts with blanks")]
    [InlineData("tap \"Play", "not closed")]
    [InlineData("tap \"\"", "empty text")]
    [InlineData("tap-at 10", "2 numbers")]
    [InlineData("tap-at 600 10", "outside the game screen")]
    [InlineData("drag 1 2 3 x", "not a number")]
    [InlineData("key Hyper", "not a key")]
    [InlineData("key Hyper+Z", "not a modifier")]
    [InlineData("key Ctrl+Ctrl+Z", "twice")]
    [InlineData("key Ctrl+", "ends without a key")]
    [InlineData("key Ctrl+Hyper", "not a key")]
    [InlineData("wait -1", "0 to")]
    [InlineData("wait NaN", "not a number of seconds")]
    [InlineData("shot ../outside.png", "inside the data folder")]
    [InlineData("shot /tmp/x.png", "inside the data folder")]
    [InlineData("expect-pref TotalCoins", "a key and a value")]
    public void A_bad_line_is_refused_naming_the_line_and_why(string line, string reason)
    {
        var ex = Assert.Throws<FormatException>(() => PlayScript.Parse("wait 0\n" + line));
        Assert.StartsWith("line 2 (", ex.Message);
        Assert.Contains(reason, ex.Message);
    }

    /// <summary>
    /// Names are read in any case, a plain Ctrl, Shift or Alt becomes the left key, and modifiers
    /// keep the order they were written in. A key alone gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("key Ctrl+Z", Key.Z, new[] { Key.LeftControl })]
    [InlineData("key shift+tab", Key.Tab, new[] { Key.LeftShift })]
    [InlineData("key Ctrl+Shift+Z", Key.Z, new[] { Key.LeftControl, Key.LeftShift })]
    [InlineData("key Alt+F4", Key.F4, new[] { Key.LeftAlt })]
    [InlineData("key Enter", Key.Enter, new Key[0])]
    public void A_key_step_reads_its_modifiers_and_key(string line, Key key, Key[] modifiers)
    {
        var step = Assert.Single(PlayScript.Parse(line));
        Assert.Equal(key, step.Key);
        Assert.Equal(modifiers, step.Modifiers);
    }

    [Fact]
    public void A_huge_word_in_a_bad_line_is_cut_in_the_message()
    {
        // The limit of 600 leaves room for the explanation and a shortened quote, but not for the
        // 100,000 characters of the word.
        var ex = Assert.Throws<FormatException>(() => PlayScript.Parse("key " + new string('x', 100_000)));
        Assert.True(ex.Message.Length < 600, "message of " + ex.Message.Length + " characters");
    }
}
