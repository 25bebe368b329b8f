/*
 * Checks the board when no play screen surrounds it. A press on the host object builds a level,
 * and a win goes out as a linkDotWin message instead of being saved as progress. Both tests start
 * on the board scene with test levels, tap the host to get a board and read the host's material
 * colour as its state: white once built, red once won.
 */
using Zorpa.Engine;

namespace Zorpa.ConnectDots.Tests.Board;

/// <summary>The board alone ("LinkDotTest"): no play screen, a <see cref="TestMouseTouch"/> host and the win message.</summary>
public sealed class BoardWithoutScreenTests : IDisposable
{
    private readonly TestLevels _levels = new(TestLevels.Rows);
    private readonly DotsHost _run;

    public BoardWithoutScreenTests() => _run = DotsHost.Start(BoardTestScene.Name, assets: _levels.Path);

    private TestMouseTouch Host => _run.World.FindObjectOfType<TestMouseTouch>()!;

    [Fact]
    public void A_press_on_the_host_builds_the_first_easy_level_and_turns_it_white()
    {
        // Both values start away from zero, so the check for (0, 0) proves that the press resets
        // them.
        GameData.difficulty = 3;
        GameData.getInstance().cLevel = 7;
        Assert.Null(_run.World.Find("linkdot"));

        _run.Tap("TestMouseTouch");

        Assert.Equal((0, 0), (GameData.difficulty, _run.Data.cLevel));
        Assert.True(_run.World.Find("linkdot")!.ActiveSelf);
        Assert.Equal(3, _run.Data.dotPoses.Count);
        Assert.Equal(Color.White, Host.material!.Color);
    }

    [Fact]
    public void A_won_board_sends_linkDotWin_to_every_object_of_the_scene_and_the_host_turns_red()
    {
        var heard = new List<string>();
        var root = _run.World.CreateObject("Listener");
        // Middle carries no listener, so the message has to travel through it to reach Deep two
        // levels down.
        var child = _run.World.CreateObject("Deep", _run.World.CreateObject("Middle", root.Transform).Transform);
        root.AddComponent<Listener>().Heard = () => heard.Add("root");
        child.AddComponent<Listener>().Heard = () => heard.Add("child");
        var asleep = _run.World.CreateObject("Asleep");
        asleep.AddComponent<Listener>().Heard = () => heard.Add("inactive");
        // An inactive object must not hear the win; "inactive" would otherwise appear in the list.
        asleep.SetActive(false);
        _run.Tap("TestMouseTouch");
        _run.Host.Step(0.2f);

        _run.SolveByDragging();

        Assert.True(_run.Data.isWin);
        // Sorted, because the order in which the objects hear the message is not part of the rule.
        Assert.Equal(["child", "root"], heard.Order());
        Assert.Equal(Color.Red, Host.material!.Color);
        Assert.True(_run.Log.Contains("win the game"));
        Assert.False(_run.Log.Contains("game win!!"));
        // Level 0 of difficulty 0 stays unsaved: a win writes this key only when the play screen
        // is there.
        Assert.Equal(0, _run.Prefs.GetInt("linkdot_0_0"));
    }

    public void Dispose()
    {
        _run.Dispose();
        _levels.Dispose();
    }

    private sealed class Listener : Component, ILinkDotWinReceiver
    {
        public Action? Heard;

        public void linkDotWin() => Heard?.Invoke();
    }
}
