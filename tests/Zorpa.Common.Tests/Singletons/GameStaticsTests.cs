/*
 * Checks that static state doesn't leak from one world into the next. Classes register a reset
 * with GameStatics, and the resets run when a world begins, before its first scene is built. A
 * world created without that hook is still taken over later, with a warning in its log.
 */
using Zorpa.Common.Singletons;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Common.Tests.Singletons;

public sealed class GameStaticsTests
{
    private sealed class Board : SingletonSort<Board>;

    private static class LevelChoice
    {
        public static int Section;

        /// <summary>
        /// Runs once, on the first use of the class, so the reset is unknown to GameStatics until
        /// something touches it.
        /// </summary>
        static LevelChoice() => GameStatics.Register(static () => Section = 0);

        /// <summary>
        /// Empty on purpose: the call alone forces the static constructor, and with it the
        /// registration.
        /// </summary>
        public static void Touch()
        {
        }
    }

    [Fact]
    public void A_world_start_runs_every_registered_reset_before_its_first_scene()
    {
        LevelChoice.Touch();
        LevelChoice.Section = 4;
        World? seenAtBuild = null;
        // Tells three outcomes apart: -1 if the scene was never built, 4 if it was built before
        // the reset, 0 if after.
        var sectionAtBuild = -1;

        using var host = GameHost.Create(("Menu", w => { seenAtBuild = GameStatics.World; sectionAtBuild = LevelChoice.Section; }));
        Assert.Same(host.World, GameStatics.World);
        host.Start("Menu");

        Assert.Same(host.World, seenAtBuild);
        Assert.Equal(0, sectionAtBuild);
    }

    [Fact]
    public void A_world_made_without_the_hook_is_started_late_with_a_warning()
    {
        using var earlier = GameHost.Empty();
        earlier.World.CreateObject("Board").AddComponent<Board>();
        Assert.NotNull(Board.Instance);
        var list = new SceneList().Add(0, "Test", _ => { });
        // Made directly, without GameStatics.Attach, while the earlier world still has a Board.
        // That old instance must give way, or the new board would not become Board.Instance.
        using var bare = new HeadlessHost(new WorldOptions { Scenes = list, Prefs = new MemorySettingsStore(), Log = new MemoryLog() });
        bare.Start("Test");

        var board = bare.World.CreateObject("Board").AddComponent<Board>();

        Assert.Same(bare.World, GameStatics.World);
        Assert.Same(board, Board.Instance);
        Assert.True(((MemoryLog)bare.World.Log).Contains("created without GameStatics.Attach"));
    }
}
