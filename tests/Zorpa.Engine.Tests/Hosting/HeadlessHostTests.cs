/*
 * Builds small worlds on a test host and drives them by frames and simulated taps, to check that a
 * tap finds a UI object by name and that stepping turns seconds into a fixed number of frames.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void Tapping_a_ui_element_by_name_clicks_its_button()
    {
        using var host = TestHost.Empty();
        var canvasGo = host.World.CreateObject("canvas");
        canvasGo.AddComponent<RectTransform>();
        canvasGo.AddComponent<Canvas>();
        var buttonGo = host.World.CreateObject("PlayButton", canvasGo.Transform);
        var rt = buttonGo.AddComponent<RectTransform>();
        rt.SetAnchors(new Vector2(0.8f, 0.1f), new Vector2(200, 100), Vector2.Zero);
        buttonGo.AddComponent<Image>().Sprite = Sprite.White;
        var clicks = 0;
        buttonGo.AddComponent<Button>().OnClick += () => clicks++;
        host.StepFrames();

        host.TapUi("PlayButton");
        Assert.Equal(1, clicks);
        Assert.Throws<ArgumentException>(() => host.TapUi("Nothing"));
    }

    [Fact]
    public void Step_runs_whole_frames_of_a_sixtieth_of_a_second()
    {
        using var host = TestHost.Empty();
        // The count is taken relative to this value, so frames run during set-up don't matter.
        var start = host.World.Time.FrameCount;
        host.Step(1f);
        Assert.Equal(60, host.World.Time.FrameCount - start);
        // RealTime is compared without a starting value, so this relies on a new host's clock
        // standing at zero; three decimals absorb floating-point error.
        Assert.Equal(1.0, host.World.Time.RealTime, 3);
    }
}
