/*
 * Sends the same burst of input to a scene with no modal layer open, with two open, and with none
 * again. A KeyReader in the scene notes what reaches ordinary components, while both layers write
 * to one shared log, so the two lists together show who got each input. Scene builds all of this
 * with the layers switched off, and the test opens and closes them around calls to Everything.
 */
using System.Numerics;
using Zorpa.Engine.Tests.UI;

namespace Zorpa.Engine.Tests.Input;

/// <summary>A modal layer takes the whole input of the frame from the scene under it; its own controls still work.</summary>
public class ModalLayerTests
{
    private sealed class KeyReader : Component
    {
        public List<string> Seen { get; } = [];

        protected override void Update()
        {
            // The order of these checks sets the order of the words noted within one frame, such
            // as wheel before text.
            if (Input.BackPressed) Seen.Add("esc");
            if (Input.GetKeyDown(Key.Space)) Seen.Add("space");
            if (Input.PrimaryDown) Seen.Add("press");
            if (Input.MouseWheel != 0) Seen.Add("wheel");
            if (Input.TypedText.Length > 0) Seen.Add("text");
        }
    }

    private static HeadlessHost Scene(out KeyReader below, out GameObject lower, out GameObject upper, out List<string> log)
    {
        // A lambda can't assign out parameters, so the objects go through locals and are copied
        // out after the scene has started.
        KeyReader reader = null!;
        GameObject a = null!, b = null!;
        var events = new List<string>();
        var host = UiScene.Start(world =>
        {
            reader = world.CreateObject("Play").AddComponent<KeyReader>();
            a = Layer(world, "Lower", events);
            // Both canvases get the same number, 10. Lower is created first and later switched on
            // first, and the test expects Upper to be on top.
            b = Layer(world, "Upper", events);
        });
        below = reader;
        lower = a;
        upper = b;
        log = events;
        return host;
    }

    // A full-screen veil with a button in the middle (screen x 170..370, y 430..530) and a modal layer on it.
    private static GameObject Layer(World world, string name, List<string> log)
    {
        var canvas = world.Ui.CreateCanvas(name, 10);
        var veil = world.Ui.CreateStretched("Veil", canvas.Transform);
        veil.GameObject.AddComponent<Image>().RaycastTarget = true;
        var rt = UiScene.Centered(world, canvas.Transform, "Ok", new Vector2(400, 200));
        rt.GameObject.AddComponent<Image>().RaycastTarget = true;
        rt.GameObject.AddComponent<Button>().OnClick += () => log.Add(name + " ok");
        canvas.GameObject.AddComponent<ModalLayer>().Back += () => log.Add(name + " back");
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static void Everything(HeadlessHost host)
    {
        host.Key(Key.Escape);
        host.Key(Key.Space);
        host.World.Input.FeedWheel(1);
        host.World.Input.FeedText("a");
        // The wheel and text are only queued until a frame runs. Running it before the tap is why
        // "press" comes last in the expected list.
        host.StepFrames();
        // This point lies outside the Ok button, so the tap adds no "ok" to the log.
        host.Tap(new Vector2(40, 40));
    }

    [Fact]
    public void Under_an_open_layer_the_scene_hears_no_key_press_wheel_or_text_and_esc_goes_to_the_top_layer_only()
    {
        using var host = Scene(out var below, out var lower, out var upper, out var log);
        Everything(host);
        Assert.Equal(["esc", "space", "wheel", "text", "press"], below.Seen);
        below.Seen.Clear();

        lower.SetActive(true);
        upper.SetActive(true);
        host.StepFrames();
        Everything(host);
        host.Tap(new Vector2(270, 480));
        Assert.Empty(below.Seen);
        Assert.Equal(["Upper back", "Upper ok"], log);

        upper.SetActive(false);
        // With Upper closed, the same key has to reach Lower and still not the scene.
        host.Key(Key.Escape);
        Assert.Equal(["Upper back", "Upper ok", "Lower back"], log);
        Assert.Empty(below.Seen);

        lower.SetActive(false);
        Everything(host);
        Assert.Equal(["esc", "space", "wheel", "text", "press"], below.Seen);
    }
}
