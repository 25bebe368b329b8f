/*
 * Drives a headless world frame by frame and checks when components receive their lifecycle
 * callbacks, how deactivation and destruction take effect, what lookups return and how a child
 * transform combines with its parent. Most tests attach a Recorder, hand it a journal list and
 * compare that list after StepFrames or EndFrame, so the order of entries is what is being tested.
 * A journal is cleared once set-up is over when only the later callbacks matter.
 */
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Scene_objects_wake_after_their_fields_are_set_then_start_before_their_first_frame()
    {
        var journal = new List<string>();
        // The builder runs during Start, so Awake and OnEnable are already in the journal before
        // any frame is stepped.
        using var host = TestHost.Create(("S", w =>
        {
            var go = w.CreateObject("a");
            var r = go.AddComponent<Recorder>();
            r.Journal = journal; // set after AddComponent, as a scene builder does
            r.Label = "a";
        })).Start("S");

        Assert.Equal(["a.Awake", "a.OnEnable"], journal);
        // Two frames give one Start, written just before the first Update, and then one Update and
        // LateUpdate pair per frame.
        host.StepFrames(2);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void Objects_built_at_run_time_in_a_scope_wake_once_their_fields_are_set_even_under_an_active_parent()
    {
        using var host = TestHost.Empty();
        var board = host.World.CreateObject("board");
        var journal = new List<string>();
        // The parent is already active, so the scope is what holds the new object back: it stays
        // inactive until the using block closes, and only then do Awake and OnEnable run, with
        // Journal and Label in place.
        using (host.World.Building())
        {
            var bottle = host.World.CreateObject("bottle", board.Transform);
            var r = bottle.AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "bottle";
            Assert.False(bottle.ActiveInHierarchy);
        }
        Assert.Equal(["bottle.Awake", "bottle.OnEnable"], journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_disables_first()
    {
        using var host = TestHost.Empty();
        var journal = new List<string>();
        var go = host.World.CreateObject("a");
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        host.StepFrames();
        journal.Clear();

        // Destroy only queues the object: no callback has run and IsDestroyed is still false, yet
        // the lookup by type already skips it. EndFrame then disables and destroys it, in that
        // order.
        host.World.Destroy(go);
        Assert.False(go.IsDestroyed);
        Assert.Empty(journal);
        Assert.Null(host.World.FindObjectOfType<Recorder>());
        host.World.EndFrame();

        Assert.True(go.IsDestroyed);
        Assert.Equal(["r.OnDisable", "r.OnDestroy"], journal);
        Assert.Null(host.World.Find("a"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_updates_and_sequences()
    {
        using var host = TestHost.Empty();
        var journal = new List<string>();
        var parent = host.World.CreateObject("p");
        var child = host.World.CreateObject("c", parent.Transform);
        var r = child.AddComponent<Recorder>();
        r.Journal = journal;
        var ticks = 0;
        r.StartCoroutine(Forever(() => ticks++));
        host.StepFrames();
        journal.Clear();

        parent.SetActive(false);
        // Read after the parent is switched off, so a single tick of the coroutine in the next
        // three frames would make the counts differ.
        var ticksAtDisable = ticks;
        host.StepFrames(3);

        Assert.Equal(["r.OnDisable"], journal);
        Assert.False(child.ActiveInHierarchy);
        // The child keeps its own flag while its parent is off, which is why switching the parent
        // on again is enough to revive it.
        Assert.True(child.ActiveSelf);
        Assert.Equal(ticksAtDisable, ticks);

        parent.SetActive(true);
        host.StepFrames();
        // The journal was not cleared in between, so OnDisable is still its first entry. Enabling
        // again adds OnEnable but no second Awake or Start.
        Assert.Equal(["r.OnDisable", "r.OnEnable", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void Only_components_with_a_frame_step_are_ticked()
    {
        using var host = TestHost.Empty();
        host.World.CreateObject("plain").AddComponent<Plain>();
        host.World.CreateObject("rec").AddComponent<Recorder>();
        host.StepFrames();
        Assert.Equal(2, host.World.Objects.TickingCount);
    }

    [Fact]
    public void Find_by_name_tag_and_type_sees_only_active_objects()
    {
        using var host = TestHost.Empty();
        var a = host.World.CreateObject("Alpha");
        a.Tag = "sound";
        a.AddComponent<Plain>();
        var b = host.World.CreateObject("Beta");
        b.AddComponent<Plain>();
        b.SetActive(false);

        Assert.Same(a, host.World.Find("Alpha"));
        Assert.Null(host.World.Find("Beta"));
        Assert.Same(a, host.World.FindWithTag("sound"));
        Assert.Single(host.World.FindObjectsOfType<Plain>());
        Assert.Equal(2, host.World.FindObjectsOfType<Plain>(includeInactive: true).Count);
    }

    [Fact]
    public void Child_transform_follows_its_parent()
    {
        using var host = TestHost.Empty();
        var parent = host.World.CreateObject("p");
        var child = host.World.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
        parent.Transform.Position = new System.Numerics.Vector3(10, 5, 0);
        parent.Transform.LocalAngle = 90;
        parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);

        // The local offset (1, 0, 0) is scaled by 2 to (2, 0, 0), turned by 90 degrees to (0, 2,
        // 0) and moved by (10, 5, 0), which gives (10, 7, 0).
        var p = child.Transform.Position;
        Assert.Equal(10, p.X, 4);
        Assert.Equal(7, p.Y, 4);
        Assert.Equal(90, child.Transform.Angle, 3);

        // Keeping the world position means the parent's influence is folded into the child's local
        // values, so the local scale goes from 1 to 2.
        child.Transform.SetParent(null, worldPositionStays: true);
        Assert.Equal(7, child.Transform.Position.Y, 4);
        Assert.Equal(2, child.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Never ends by itself. Each resume runs one tick and then yields, so the tick count shows how
    /// often the sequence was resumed.
    /// </summary>
    private static System.Collections.IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>
    /// Declares no callbacks, so it can stand for a component without a frame step and give the
    /// lookups a type of their own.
    /// </summary>
    private sealed class Plain : Component { }
}
