/*
 * Drives Slider and Toggle with simulated pointer input on a headless 540 by 960 screen and checks
 * their values, their change events and what is drawn. The slider tests share SliderScene, which
 * builds a slider from 0 to 10 with a fill image and logs the changes raised once the scene has
 * started. The toggle test builds its own scene. Canvas units come out at half as many screen
 * pixels, so the 800 unit slider is 400 pixels wide.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.UI;

public class SliderToggleTests
{
    // The slider spans screen x 70..470 at y 480.
    private static HeadlessHost SliderScene(out Slider slider, out Image fill, out List<float> changes)
    {
        // A lambda can't capture out parameters, so the build callback fills these locals and they
        // are copied out after the scene has run.
        Slider s = null!;
        Image f = null!;
        var log = new List<float>();
        var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var rt = UiScene.Centered(world, root, "Volume", new Vector2(800, 60));
            rt.GameObject.AddComponent<Image>().Color = Color.Gray;
            var fillRt = world.Ui.CreateRect("Fill", rt.Transform);
            fillRt.Stretch();
            f = fillRt.GameObject.AddComponent<Image>();
            s = rt.GameObject.AddComponent<Slider>();
            s.MaxValue = 10;
            s.FillRect = fillRt;
        });
        // Subscribed only after the scene is built, so changes made while setting up the slider
        // don't reach the log.
        s.OnValueChanged += log.Add;
        slider = s;
        fill = f;
        changes = log;
        return host;
    }

    [Fact]
    public void Dragging_sets_the_value_and_clamps_it_to_the_range()
    {
        using var host = SliderScene(out var slider, out var fill, out var changes);

        // The track starts at 70 and is 400 wide, so x 170 is a quarter of the way: 100 / 400 * 10
        // = 2.5. The press alone sets the value, before any drag.
        host.PointerDown(new Vector2(170, 480));
        UiScene.Near(2.5f, slider.Value);
        host.PointerDrag(new Vector2(370, 490));
        UiScene.Near(7.5f, slider.Value);
        UiScene.Near(new Rect(70, 465, 300, 30), fill.RectTransform.ScreenRect);
        host.PointerDrag(new Vector2(900, 480));
        Assert.Equal(10f, slider.Value);
        host.PointerDrag(new Vector2(-50, 480));
        host.PointerUp(new Vector2(-50, 480));

        Assert.Equal(0f, slider.Value);
        // The four changes are 2.5, 7.5, 10 and 0; the release at the last drag position adds
        // none.
        Assert.Equal(4, changes.Count);
        Assert.Equal(0f, changes[^1]);
    }

    [Theory]
    [InlineData(-3f, false, 0f)]
    [InlineData(42f, false, 10f)]
    [InlineData(3.4f, false, 3.4f)]
    [InlineData(3.4f, true, 3f)]
    [InlineData(3.6f, true, 4f)]
    public void Values_set_in_code_are_clamped_and_rounded_when_whole(float set, bool whole, float expected)
    {
        using var host = SliderScene(out var slider, out _, out _);
        slider.WholeNumbers = whole;

        slider.Value = set;

        UiScene.Near(expected, slider.Value);
        UiScene.Near(expected / 10f, slider.NormalizedValue);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_drags()
    {
        using var host = SliderScene(out var slider, out _, out var changes);
        slider.Value = 5;
        slider.Interactable = false;

        host.PointerDown(new Vector2(100, 480));
        host.PointerDrag(new Vector2(400, 480));
        host.PointerUp(new Vector2(400, 480));

        Assert.Equal(5f, slider.Value);
        // The single entry is the assignment of 5 above, which shows that values set in code raise
        // the event too.
        Assert.Single(changes);
    }

    [Fact]
    public void Clicking_a_toggle_flips_it_and_shows_the_checkmark_when_on()
    {
        Toggle toggle = null!;
        Image check = null!;
        var states = new List<bool>();
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var rt = UiScene.Centered(world, root, "Sound", new Vector2(120, 120));
            rt.GameObject.AddComponent<Image>();
            check = UiScene.Centered(world, rt.Transform, "Check", new Vector2(80, 80)).GameObject.AddComponent<Image>();
            check.Sprite = Sprite.Icon("check", IconKind.Star, 16, Color.White);
            toggle = rt.GameObject.AddComponent<Toggle>();
            toggle.Checkmark = check;
        });
        toggle.OnValueChanged += states.Add;

        host.Tap(new Vector2(270, 480));
        Assert.True(toggle.IsOn);
        // The checkmark is recognised by its own sprite, which the toggle's background image
        // doesn't use.
        Assert.Contains(host.World.DrawList.Commands.ToArray(), c => c.Sprite == check.Sprite);

        host.Tap(new Vector2(270, 480));
        Assert.False(toggle.IsOn);
        Assert.DoesNotContain(host.World.DrawList.Commands.ToArray(), c => c.Sprite == check.Sprite);
        Assert.Equal([true, false], states);
    }
}
