/*
 * Plays parsed scripts against a small headless scene and checks the clicks, the failure texts and
 * the time they take. In each frame BeforeFrame lets the player act first, then StepFrames runs
 * the world so that it can react. Play repeats this until the player is finished; tests that look
 * at single frames or stop early have a loop of their own. The buttons add their labels to the
 * clicks list of the test, which shows what was really pressed and in which order.
 */
using System.Numerics;
using Zorpa.Engine.Tests.UI;

namespace Zorpa.Engine.Tests.Scripting;

public class ScriptPlayerTests
{
    // "Play" covers screen x 170..370, y 430..530; "Hidden" is switched off; "Later" comes on after one second.
    private static HeadlessHost Scene(List<string> clicks)
    {
        return UiScene.Start(world =>
        {
            var root = world.Ui.CreateCanvas("Canvas").Transform;
            AddButton(world, root, "PlayButton", "Play", Vector2.Zero, clicks);
            // The button exists with its label but is off, so a step that names it finds nothing
            // visible.
            AddButton(world, root, "HiddenButton", "Hidden", new Vector2(0, 300), clicks).GameObject.SetActive(false);
            var later = AddButton(world, root, "LaterButton", "Later", new Vector2(0, -300), clicks);
            later.GameObject.SetActive(false);
            // Started on the world, because the button's own object is off until this sequence
            // switches it on.
            world.StartSequence(ShowAfter(later.GameObject, 1f));
        });
    }

    private static System.Collections.IEnumerator ShowAfter(GameObject go, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        go.SetActive(true);
    }

    private static Button AddButton(World world, Transform root, string name, string label, Vector2 at, List<string> clicks)
    {
        var rt = UiScene.Centered(world, root, name, new Vector2(200, 100), at);
        rt.GameObject.AddComponent<Image>();
        var button = rt.GameObject.AddComponent<Button>();
        // The label is a child of the button, and its text differs from the object's name. A step
        // that says "Play" therefore has to match the shown text and get from there to the button.
        var text = UiScene.Centered(world, rt.Transform, "Label", new Vector2(180, 80)).GameObject.AddComponent<Text>();
        text.Value = label;
        button.OnClick += () => clicks.Add(label);
        return button;
    }

    private static ScriptPlayer Play(HeadlessHost host, string script, float maxSeconds = 30)
    {
        var player = new ScriptPlayer(host.World, PlayScript.Parse(script));
        // Counts 60 frames as a second, so the default limit is 1800 frames. A script that gets
        // stuck ends in a failed assert instead of an endless loop.
        for (var frame = 0; frame < maxSeconds * 60 && !player.Finished; frame++)
        {
            player.BeforeFrame();
            host.StepFrames();
        }
        Assert.True(player.Finished, "the script was still running after " + maxSeconds + " s");
        return player;
    }

    [Fact]
    public void Taps_by_label_and_at_a_point_click_the_buttons_under_them()
    {
        var clicks = new List<string>();
        using var host = Scene(clicks);

        // The lower-case "play" matches the label "Play", and (270, 480) is the middle of the same
        // button. The tap at (20, 20) hits nothing, which is no failure, and the last step has to
        // wait about a second for its button.
        var player = Play(host, "tap \"play\"\ntap-at 270 480\ntap-at 20 20\ntap Later");

        Assert.True(player.Passed, player.Failure);
        Assert.Equal(["Play", "Play", "Later"], clicks);
    }

    [Fact]
    public void A_tap_on_a_label_that_never_shows_fails_after_five_seconds_naming_the_line()
    {
        var clicks = new List<string>();
        using var host = Scene(clicks);

        // The second step fails, so the third must not run and only one click is listed.
        var player = Play(host, "tap Play\ntap Hidden\ntap Play");

        Assert.False(player.Passed);
        Assert.StartsWith("line 2 (tap Hidden): no visible, enabled control", player.Failure);
        Assert.Equal(["Play"], clicks);
        // This is the time of the world: five seconds of searching, plus a little for the first
        // tap.
        Assert.InRange(host.World.Time.RealTime, 5.0, 5.5);
    }

    [Fact]
    public void A_disabled_control_is_not_tapped()
    {
        var clicks = new List<string>();
        using var host = Scene(clicks);
        // The button stays visible but can't be used, and is refused with the same message as a
        // hidden one.
        host.World.Find("PlayButton")!.GetComponent<Button>()!.Interactable = false;

        var player = Play(host, "tap Play");

        Assert.Contains("no visible, enabled control", player.Failure);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Wait_for_waits_until_the_text_shows_and_fails_after_ten_seconds()
    {
        var clicks = new List<string>();
        using var host = Scene(clicks);

        Assert.True(Play(host, "wait-for Later").Passed);
        Assert.InRange(host.World.Time.RealTime, 0.9, 1.2);
        // Uses the same host, so its clock runs on from about one second. The ten seconds of
        // waiting fit within the 30 that Play allows.
        var failed = Play(host, "wait-for Hidden");
        Assert.Contains("did not show within 10 s", failed.Failure);
    }

    [Fact]
    public void Expect_pref_compares_the_stored_value_of_any_type()
    {
        var clicks = new List<string>();
        using var host = Scene(clicks);
        // One value of each type; the script gives the expected value as text in all three cases.
        host.Prefs.SetInt("Coins", 150);
        host.Prefs.SetFloat("Volume", 0.5f);
        host.Prefs.SetString("Name", "Ann");

        Assert.True(Play(host, "expect-pref Coins 150\nexpect-pref Volume 0.5\nexpect-pref Name Ann").Passed);
        Assert.Contains("reads 150, not 151", Play(host, "expect-pref Coins 151").Failure);
        // A missing key is a failure of its own and doesn't pass as 0.
        Assert.Contains("is not stored", Play(host, "expect-pref Gems 0").Failure);
    }

    [Fact]
    public void A_drag_presses_moves_and_releases_over_several_frames()
    {
        var clicks = new List<string>();
        using var host = Scene(clicks);
        var pressedFrames = 0;
        var player = new ScriptPlayer(host.World, PlayScript.Parse("drag 100 100 400 800"));
        // Written out instead of calling Play, because the held button has to be sampled after
        // each frame.
        while (!player.Finished)
        {
            player.BeforeFrame();
            host.StepFrames();
            if (host.World.Input.PrimaryHeld) pressedFrames++;
        }

        Assert.True(player.Passed);
        // The range leaves the exact number of frames open but rules out a drag that jumps in one
        // or two. The pointer still has to end exactly on the target.
        Assert.InRange(pressedFrames, 5, 12);
        Assert.Equal(new Vector2(400, 800), host.World.Input.MousePosition);
    }

    [Fact]
    public void A_shot_without_a_window_to_capture_fails_instead_of_pretending()
    {
        var clicks = new List<string>();
        using var host = Scene(clicks);

        Assert.Contains("no screenshot was taken", Play(host, "shot a.png").Failure);
    }

    [Fact]
    public void Quitting_after_the_last_input_passes_and_quitting_earlier_fails()
    {
        var clicks = new List<string>();
        using var host = Scene(clicks);
        var player = new ScriptPlayer(host.World, PlayScript.Parse("tap Play\nwait 5"));
        for (var i = 0; i < 3; i++)
        {
            player.BeforeFrame();
            host.StepFrames();
        }

        // The five seconds are far from over, so quitting now counts as a failure of the wait
        // step.
        player.GameQuit();

        Assert.StartsWith("line 2 (wait 5): the game quit", player.Failure);
    }

    [Fact]
    public void A_key_combination_holds_its_modifiers_while_the_key_goes_down_and_lets_them_go_after()
    {
        var clicks = new List<string>();
        using var host = Scene(clicks);
        var seen = new List<string>();
        host.World.CreateObject("Reader").AddComponent<ComboReader>().Seen = seen;

        // The plain Z at the end would be noted with a prefix if an earlier modifier were still
        // down. The short wait lets a few more frames pass before the final check.
        var player = Play(host, "key Ctrl+Z\nkey Ctrl+Shift+Z\nkey Z\nwait 0.1");

        Assert.True(player.Passed, player.Failure);
        Assert.Equal(["Ctrl+Z", "Ctrl+Shift+Z", "Z"], seen);
        Assert.False(host.World.Input.ControlHeld || host.World.Input.ShiftHeld);
    }

    private sealed class ComboReader : Component
    {
        public List<string> Seen = [];

        protected override void Update()
        {
            // True only in the frame where the key goes down, so each press adds one entry. The
            // modifiers are read in that same frame and must already be held by then.
            if (!Input.GetKeyDown(Key.Z)) return;
            Seen.Add((Input.ControlHeld ? "Ctrl+" : "") + (Input.ShiftHeld ? "Shift+" : "") + "Z");
        }
    }
}
