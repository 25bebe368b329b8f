/*
 * Checks that HostOptions.Parse takes window sides from 100 to 16384, both ends included, and
 * refuses other text with a message that quotes it.
 */
namespace Zorpa.Desktop.Tests.Hosting;

public sealed class HostOptionsTests
{
    /// <summary>
    /// 99 and 16385 lie one step outside the range beside a valid side, so each limit is tested
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("99x960")]
    [InlineData("540x16385")]
    [InlineData("big")]
    [InlineData("540x")]
    public void A_bad_window_size_says_the_range_it_takes(string value)
    {
        var ex = Assert.Throws<FormatException>(() => HostOptions.Parse(["--window", value]));
        Assert.Equal("--window wants a size like 540x960, each side from 100 to 16384, not '" + value + "'.", ex.Message);
    }

    [Theory]
    [InlineData("100x100", 100, 100)]
    [InlineData("16384x16384", 16384, 16384)]
    public void The_ends_of_the_range_are_taken(string value, int width, int height)
    {
        var options = HostOptions.Parse(["--window", value]);
        Assert.Equal((width, height), (options.WindowWidth, options.WindowHeight));
    }
}
