/*
 * Guards the rule that a running UI creates no garbage, by building a canvas with text, a
 * scrolling grid, buttons, a slider, toggles and a looping animation and then measuring allocated
 * bytes. The frames are measured first with the pointer at rest, then during a scripted gesture.
 * Both measurements come after a warm-up, because first-time work may allocate and only the steady
 * state has to be free of it. Any allocation in the engine code run by a measured frame or gesture
 * makes the test fail.
 */
using System.Numerics;

namespace Zorpa.Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void A_steady_frame_of_a_busy_canvas_allocates_nothing()
    {
        var elements = 0;
        using var host = UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            var background = world.Ui.CreateRect("Background", root);
            background.Stretch();
            background.GameObject.AddComponent<Image>().Color = new Color(0.3f, 0.5f, 0.9f);
            var title = UiScene.Pinned(world, root, "Title", new Vector2(0.5f, 1), new Vector2(800, 120), new Vector2(0, -40));
            var text = title.GameObject.AddComponent<Text>();
            text.Value = "Levels";
            text.OutlineColor = Color.Black;
            text.OutlineWidth = 3;
            var view = UiScene.Centered(world, root, "View", new Vector2(900, 1200));
            view.GameObject.AddComponent<Image>().Color = Color.Clear;
            var content = world.Ui.CreateRect("Content", view.Transform);
            content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
            content.Pivot = new Vector2(0.5f, 1);
            // Four columns take 4 * 200 + 3 * 20 = 860 units, which fits the 900 unit view, and 20
            // cells make five rows of 5 * 200 + 4 * 20 = 1080 units.
            var grid = content.GameObject.AddComponent<GridLayoutGroup>();
            grid.CellSize = new Vector2(200, 200);
            grid.Spacing = new Vector2(20, 20);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 4;
            grid.FitToContent = true;
            view.GameObject.AddComponent<ScrollRect>().Content = content;
            // The cells vary on purpose to reach several drawing paths: every third image is
            // sliced (7 of 20), and the last five buttons are not interactable.
            for (var i = 0; i < 20; i++)
            {
                var cell = world.Ui.CreateRect("Level" + i, content.Transform);
                var image = cell.GameObject.AddComponent<Image>();
                image.Type = i % 3 == 0 ? ImageType.Sliced : ImageType.Simple;
                cell.GameObject.AddComponent<Button>().Interactable = i < 15;
                var label = world.Ui.CreateRect("Label", cell.Transform);
                label.Stretch();
                label.GameObject.AddComponent<Text>().Value = (i + 1).ToString();
            }
            var bar = UiScene.Pinned(world, root, "Progress", new Vector2(0.5f, 0), new Vector2(800, 60), new Vector2(0, 80));
            var fill = world.Ui.CreateRect("Fill", bar.Transform);
            fill.Stretch();
            var fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.Type = ImageType.Filled;
            fillImage.FillMethod = FillMethod.Radial360;
            var slider = bar.GameObject.AddComponent<Slider>();
            slider.Fill = fillImage;
            slider.Value = 0.4f;
            var toggles = UiScene.Pinned(world, root, "Options", new Vector2(0.5f, 0), new Vector2(600, 120), new Vector2(0, 200));
            toggles.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 30;
            for (var i = 0; i < 3; i++)
            {
                var rt = world.Ui.CreateRect("Option" + i, toggles.Transform);
                rt.SizeDelta = new Vector2(120, 120);
                rt.GameObject.AddComponent<Image>();
                var check = world.Ui.CreateRect("Check", rt.Transform);
                check.Stretch(10, 10, 10, 10);
                var toggle = rt.GameObject.AddComponent<Toggle>();
                toggle.Checkmark = check.GameObject.AddComponent<Image>();
                // The first and last options are on and the middle one is off, so both checkmark
                // states are present.
                toggle.IsOn = i != 1;
            }
            // The looping pulse keeps scale and alpha changing, so the measured frames include
            // animated UI and not just a canvas at rest.
            var pulse = title.GameObject.AddComponent<Animator>();
            pulse.AddState("Pulse", new AnimationClip
            {
                Duration = 1f,
                Loop = true,
                Scale = new FloatTrack(1f, 1.1f, Ease.InOutSine),
                Alpha = new FloatTrack(1f, 0.8f),
            });
            pulse.DefaultState = "Pulse";
            // Counted during the build, so the allocations of this query fall outside the
            // measurements.
            elements = world.Objects.All.Count(o => o.GetComponent<RectTransform>() != null);
        });
        host.PointerMove(new Vector2(200, 500));
        // Lets the layout, text and animation settle before anything is measured; without these
        // frames, one-time allocations could be counted as steady ones.
        host.StepFrames(120);

        var allocated = host.SteadyAllocatedBytes(40);

        // The two size checks keep the test meaningful: a canvas that built or drew almost nothing
        // would also allocate nothing. The rects below the canvas number 53: 4 for background,
        // title, view and content, 40 for cells and labels, 2 for the bar, 7 for the options.
        Assert.True(elements >= 50, $"{elements} elements");
        Assert.True(host.World.DrawList.CommandCount >= 40, $"{host.World.DrawList.CommandCount} commands");
        Assert.Equal(0, allocated);

        // Once a first gesture has run, hovering over buttons and dragging the scroll view allocates nothing either.
        Gesture(host);
        // The counter covers the current thread only, so the gesture has to do its work on this
        // thread to be seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Gesture(host);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Runs the same moves on each call, so the second run repeats work the first has already
    /// warmed up. The press is dragged up from y 480 to 244 with a sideways wobble of at most 54
    /// pixels, then released at 240.
    /// </summary>
    private static void Gesture(HeadlessHost host)
    {
        host.PointerDown(new Vector2(270, 480));
        for (var i = 0; i < 60; i++) host.PointerDrag(new Vector2(270 + (i % 7) * 9, 480 - i * 4));
        host.PointerUp(new Vector2(270, 240));
        // These moves come after the release, so they sweep the pointer from x 150 to 386 with
        // nothing pressed.
        for (var i = 0; i < 60; i++) host.PointerDrag(new Vector2(150 + i * 4, 400));
        host.Tap(new Vector2(200, 420));
    }
}
