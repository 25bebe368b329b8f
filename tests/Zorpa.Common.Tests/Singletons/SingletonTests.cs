/*
 * Checks Singleton, whose instance belongs to its scene and is not carried over into the next. The
 * tests build a Hud through scene builders or by hand, then compare IsInstance and Instance with
 * what the world holds. Asking when there is none gives null and a logged warning. As the
 * reference is static, an instance from an earlier world must not be taken for a current one.
 */
using Zorpa.Common.Singletons;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Common.Tests.Singletons;

public sealed class SingletonTests
{
    private sealed class Hud : Singleton<Hud>
    {
        /// <summary>
        /// Counts the wake-ups, which lets a test see that a rejected duplicate had none.
        /// </summary>
        public int Awakened;

        protected override void OnAwake() => Awakened++;
    }

    private static void BuildHud(World world) => world.CreateObject("Hud").AddComponent<Hud>();

    [Fact]
    public void The_scene_s_instance_is_registered_when_created()
    {
        using var host = GameHost.Create(("Menu", BuildHud)).Start("Menu");

        var hud = Hud.Instance;

        Assert.NotNull(hud);
        Assert.True(Hud.IsInstance);
        Assert.Same(host.World.Find("Hud"), hud.GameObject);
        Assert.Equal(1, hud.Awakened);
        // The log is checked as well, because finding an instance must not leave the
        // missing-instance warning behind.
        Assert.False(host.Log().Contains("is needed in the scene"));
    }

    [Fact]
    public void A_scene_without_one_logs_the_warning_and_yields_nothing()
    {
        using var host = GameHost.Empty();

        Assert.False(Hud.IsInstance);
        Assert.Null(Hud.Instance);
        Assert.Contains("warning: An instance of Hud is needed in the scene, but there is none.", host.Log().Lines);
    }

    [Fact]
    public void A_second_instance_destroys_its_own_object_and_does_not_wake_up()
    {
        using var host = GameHost.Create(("Menu", BuildHud)).Start("Menu");
        var first = Hud.Instance!;

        // The newcomer loses: its whole object is destroyed, not just the component, and OnAwake
        // is not called. The frame step gives the destruction time to take effect.
        var second = host.World.CreateObject("Hud 2").AddComponent<Hud>();
        host.StepFrames(1);

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(0, second.Awakened);
        Assert.Same(first, Hud.Instance);
    }

    [Fact]
    public void The_instance_lives_as_long_as_its_scene()
    {
        // Three scenes with a Hud, without one, and with one again show the instance going away
        // with its scene and a new one taking its place.
        using var host = GameHost.Create(("Menu", BuildHud), ("Game", _ => { }), ("Other", BuildHud)).Start("Menu");
        var menuHud = Hud.Instance!;

        host.World.Scenes.LoadScene("Game");
        host.StepFrames(1);
        Assert.True(menuHud.GameObject.IsDestroyed);
        Assert.False(Hud.IsInstance);
        Assert.Null(Hud.Instance);

        host.World.Scenes.LoadScene("Other");
        host.StepFrames(1);
        Assert.NotSame(menuHud, Hud.Instance);
        Assert.Equal("Other", Hud.Instance!.GameObject.Scene.Name);
    }

    [Fact]
    public void An_instance_of_an_earlier_world_counts_as_none()
    {
        using var earlier = GameHost.Create(("Menu", BuildHud)).Start("Menu");
        Assert.True(Hud.IsInstance);

        // The earlier world and its Hud still exist here, so it is the change of world that makes
        // the old instance count as none.
        using var later = GameHost.Empty();

        Assert.False(Hud.IsInstance);
        Assert.Null(Hud.Instance);
        Assert.True(later.Log().Contains("An instance of Hud is needed in the scene"));
    }

    [Fact]
    public void An_active_object_is_found_when_none_is_registered()
    {
        using var host = GameHost.Empty();
        var go = host.World.CreateObject("Hud");
        // Deactivated before the component is added, so the Hud exists but doesn't count as an
        // instance until the object is switched on.
        go.SetActive(false);
        var hud = go.AddComponent<Hud>();
        Assert.False(Hud.IsInstance);

        go.SetActive(true);

        Assert.Same(hud, Hud.Instance);
        Assert.False(host.Log().Contains("is needed in the scene"));
    }
}
