namespace Zorpa.Desktop.Tests.Hosting;

public sealed class ViewportTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]    // the default window is portrait 9:16, no bars
    [InlineData(1200, 700, 337, 0, 525, 700)] // wider than 3:4: bars left and right
    [InlineData(400, 1000, 0, 33, 400, 933)]  // taller than 9:21: bars top and bottom
    [InlineData(750, 1000, 0, 0, 750, 1000)]  // exactly 3:4
    [InlineData(900, 2100, 0, 0, 900, 2100)]  // exactly 9:21
    [InlineData(1920, 1080, 555, 0, 810, 1080)]
    public void The_viewport_keeps_the_portrait_aspect_and_centres_in_the_window(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new Viewport(x, y, vw, vh), Viewport.Fit(w, h));
    }
}
