/*
 * Covers both halves of console logging: which lines ConsoleLog writes at a given level, and how
 * HostOptions settles that level. A bad --log option throws, while a bad variable only writes a
 * complaint and falls back to Info. Both paths write to a StringWriter here, so the text can be
 * compared exactly.
 */
namespace Zorpa.Desktop.Tests.Hosting;

public sealed class LogLevelTests
{
    /// <summary>
    /// The expected lines are joined with '|' because an attribute can hold only constants; the
    /// test splits them again and compares their order too.
    /// </summary>
    [Theory]
    [InlineData("Debug", "[zorpa] debug: pour|[zorpa] start|[zorpa] warning: odd|[zorpa] error: bad")]
    [InlineData("Info", "[zorpa] start|[zorpa] warning: odd|[zorpa] error: bad")]
    [InlineData("Warning", "[zorpa] warning: odd|[zorpa] error: bad")]
    [InlineData("Error", "[zorpa] error: bad")]
    public void The_console_shows_the_lines_from_its_level_on(string level, string expected)
    {
        var output = new StringWriter();
        var log = new ConsoleLog(Enum.Parse<LogLevel>(level), output);

        log.Debug("pour");
        log.Info("start");
        log.Warning("odd");
        log.Error("bad");

        Assert.Equal(expected.Split('|'), output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The number 7 is refused although enum parsing in .NET accepts numeric text, so names alone
    /// count. An option wins even when the variable is valid too.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, "Info", "")]
    [InlineData(new string[0], "debug", "Debug", "")]
    [InlineData(new string[0], "WARNING", "Warning", "")]
    [InlineData(new string[0], "loud", "Info", "zorpa: ZORPA_LOG wants debug, info, warning or error, not 'loud'; showing info.")]
    [InlineData(new string[0], "7", "Info", "zorpa: ZORPA_LOG wants debug, info, warning or error, not '7'; showing info.")]
    [InlineData(new[] { "--log", "error" }, "debug", "Error", "")]
    [InlineData(new[] { "--log", "debug" }, null, "Debug", "")]
    public void The_level_comes_from_the_option_else_the_variable_else_info(string[] args, string? variable, string level, string said)
    {
        var complaints = new StringWriter();

        Assert.Equal(Enum.Parse<LogLevel>(level), HostOptions.Parse(args).LogLevelFrom(variable, complaints));
        Assert.Equal(said, complaints.ToString().Trim());
    }

    [Theory]
    [InlineData("loud")]
    [InlineData("2")]
    public void A_bad_log_option_says_what_it_wants(string value)
    {
        var ex = Assert.Throws<FormatException>(() => HostOptions.Parse(["--log", value]));
        Assert.Equal("--log wants debug, info, warning or error, not '" + value + "'.", ex.Message);
    }
}
