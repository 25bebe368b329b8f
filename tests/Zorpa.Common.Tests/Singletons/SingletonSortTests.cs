/*
 * Checks SingletonSort, whose first instance outlives scene loads and whose later duplicates are
 * destroyed before they are initialised. The Menu scene builds a Manager on each load, so going
 * Menu, Game, Menu produces a rival for the surviving one. Built records the managers in order of
 * creation, and each manager's Journal shows which of its hooks ran.
 */
using Zorpa.Common.Singletons;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Common.Tests.Singletons;

public sealed class SingletonSortTests
{
    private sealed class Manager : SingletonSort<Manager>
    {
        public List<string> Journal { get; } = [];

        protected override void OnInit() => Journal.Add("OnInit");
        protected override void OnEnable() => Journal.Add("OnEnable");
        protected override void Start() => Journal.Add("Start");
    }

    /// <summary>
    /// Static because the scene builder fills it from inside a load. A destroyed duplicate can't be
    /// reached through Manager.Instance, so tests take it from here.
    /// </summary>
    private static readonly List<Manager> Built = [];

    private static void BuildMenu(World world)
    {
        var manager = world.CreateObject("Manager").AddComponent<Manager>();
        Built.Add(manager);
    }

    private static HeadlessHost MenuAndGame()
    {
        // The list is shared by the tests of this class, so it is emptied before the Menu scene
        // adds its first manager.
        Built.Clear();
        return GameHost.Create(("Menu", BuildMenu), ("Game", _ => { })).Start("Menu");
    }

    [Fact]
    public void The_first_instance_survives_scene_loads()
    {
        using var host = MenuAndGame();
        var first = Manager.Instance!;

        host.World.Scenes.LoadScene("Game");
        host.StepFrames(2);

        Assert.Same(first, Manager.Instance);
        Assert.False(first.GameObject.IsDestroyed);
        // Survival works by moving the object out of Menu into the scene that isn't unloaded.
        Assert.Equal("DontDestroyOnLoad", first.GameObject.Scene.Name);
        // Each hook appears once, so changing the scene doesn't initialise the manager again.
        Assert.Equal(["OnInit", "OnEnable", "Start"], first.Journal);
    }

    [Fact]
    public void A_second_instance_in_a_later_scene_is_destroyed_at_creation_and_never_initialised()
    {
        using var host = MenuAndGame();
        var first = Manager.Instance!;
        host.StepFrames(1);
        host.World.Scenes.LoadScene("Game");
        host.StepFrames(1);

        var destroyedWhenLoaded = false;
        // Takes the state at the moment the load is reported. Checking only after the frame
        // couldn't tell destruction at creation from destruction at the end of that frame.
        host.World.Scenes.SceneLoaded += (_, _) => destroyedWhenLoaded = Built[^1].GameObject.IsDestroyed;
        host.World.Scenes.LoadScene("Menu");
        host.StepFrames(1);

        var second = Built[^1];
        Assert.NotSame(first, second);
        Assert.True(destroyedWhenLoaded);
        Assert.Empty(second.Journal);
        Assert.Same(first, Manager.Instance);
        Assert.Equal(["OnInit", "OnEnable", "Start"], first.Journal);
    }

    [Fact]
    public void A_new_world_starts_without_an_instance()
    {
        using var earlier = MenuAndGame();
        Assert.NotNull(Manager.Instance);

        // The earlier world isn't disposed yet; creating the next one is enough to clear the
        // static instance.
        using var later = GameHost.Empty();

        Assert.Null(Manager.Instance);
    }
}
