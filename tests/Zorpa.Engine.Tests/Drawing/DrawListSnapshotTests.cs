/*
 * Checks that a stored snapshot of the draw list tells an unchanged frame from a changed one, and
 * that input marks a frame as having events. One test steps a real scene through rest, tween and
 * rest again. Two others use reflection to alter the public fields of a command and a pass one at
 * a time, with Different supplying the new value and Fill rebuilding the list. A field that the
 * comparison forgets makes them fail by name.
 */
using System.Numerics;
using System.Reflection;
using Zorpa.Engine;
using Zorpa.Engine.Tests.Support;

namespace Zorpa.Engine.Tests.Drawing;

public class DrawListSnapshotTests
{
    /// <summary>
    /// Builds a scene in which nothing moves by itself. The caller owns the host and has to dispose
    /// it.
    /// </summary>
    private static (HeadlessHost Host, GameObject Dot) SceneWithADot()
    {
        var host = TestHost.Empty();
        host.World.CreateObject("cam").AddComponent<Camera>().OrthographicSize = 5;
        var dot = host.World.CreateObject("dot");
        dot.AddComponent<SpriteRenderer>().Sprite = Sprite.Circle("dot", 50, Color.White);
        host.World.CreateObject("label").AddComponent<TextMesh>().Text = "Still";
        return (host, dot);
    }

    [Fact]
    public void A_still_scene_matches_its_last_frame_and_a_moving_tween_does_not_until_it_ends()
    {
        var (host, dot) = SceneWithADot();
        // The host came out of a tuple, so this extra variable is what gets it disposed at the end
        // of the test.
        using var _ = host;
        var shown = new DrawListSnapshot();
        Assert.True(shown.IsEmpty);
        host.StepFrames();
        Assert.False(shown.Matches(host.World.DrawList));
        shown.Store(host.World.DrawList);

        // The snapshot is not stored again here, so the third frame is compared with the one from
        // before these steps.
        host.StepFrames(3);
        Assert.True(shown.Matches(host.World.DrawList));

        // A delayed tween changes nothing while it waits, then every frame while it moves.
        dot.Transform.MoveTo(new Vector3(2, 0, 0), 0.5f).SetDelay(0.2f);
        host.StepFrames(6);
        Assert.True(shown.Matches(host.World.DrawList));
        var moving = 0;
        for (var i = 0; i < 40; i++)
        {
            host.StepFrames();
            if (!shown.Matches(host.World.DrawList)) moving++;
            // Storing after each frame makes the next comparison one between neighbouring frames.
            // Against a single old snapshot, the dot would still differ after it had come to rest.
            shown.Store(host.World.DrawList);
        }
        // At 60 frames a second the 0.5 s move takes 30 frames. The 40 steps also cover the rest
        // of the delay, and the limits allow for uneven ends.
        Assert.InRange(moving, 25, 33);
        host.StepFrames(3);
        Assert.True(shown.Matches(host.World.DrawList));

        shown.Forget();
        // The list has not changed since the last match, so only the forgetting can cause the
        // mismatch.
        Assert.False(shown.Matches(host.World.DrawList));
    }

    [Fact]
    public void Every_field_of_a_draw_command_counts_in_its_equality()
    {
        // A field left out of Equals would let a changed picture pass for the one on screen.
        var baseline = DrawCommand.ForSprite(Sprite.White, Matrix3x2.Identity, Vector2.One, Color.White);
        foreach (var field in typeof(DrawCommand).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Boxing copies the struct. SetValue writes into that copy, which leaves the baseline
            // as it was and starts each round with just one field altered.
            object changed = baseline;
            field.SetValue(changed, Different(field.FieldType, field.GetValue(baseline)));
            Assert.False(baseline.Equals((DrawCommand)changed), "DrawCommand." + field.Name + " is not compared");
        }
        // Without this, an Equals that always returned false would pass the loop above.
        Assert.True(baseline.Equals(baseline));
    }

    [Fact]
    public void Every_field_of_a_pass_counts_when_a_snapshot_compares()
    {
        var list = new DrawList();
        var pass = new DrawPass { Kind = PassKind.Ui };
        Fill(list, pass);
        var shown = new DrawListSnapshot();
        shown.Store(list);
        // Proves that the unchanged list matches, so a mismatch in the loop can be put down to the
        // altered field.
        Assert.True(shown.Matches(list));
        foreach (var field in typeof(DrawPass).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Start and Count are set by the list itself.
            if (field.Name is nameof(DrawPass.Start) or nameof(DrawPass.Count)) continue;
            object changed = pass;
            field.SetValue(changed, Different(field.FieldType, field.GetValue(pass)));
            // The same list is cleared and refilled, which means the snapshot must hold its own
            // copy of the pass to notice the change.
            Fill(list, (DrawPass)changed);
            Assert.False(shown.Matches(list), "DrawPass." + field.Name + " is not compared");
        }
    }

    [Fact]
    public void Input_events_mark_the_frame_and_a_still_pointer_does_not()
    {
        using var host = TestHost.Empty();
        host.StepFrames();
        Assert.False(host.World.Input.AnyEvent);
        host.PointerMove(new Vector2(10, 10));
        host.StepFrames();
        Assert.True(host.World.Input.AnyEvent);
        // No new event was fed before this step, so the mark from the pointer move must be gone.
        host.StepFrames();
        Assert.False(host.World.Input.AnyEvent);
        host.World.Input.FeedKey(Key.Space, true);
        host.StepFrames();
        Assert.True(host.World.Input.AnyEvent);
        host.StepFrames();
        Assert.False(host.World.Input.AnyEvent); // held, nothing new
        host.World.Input.FeedWheel(1);
        host.StepFrames();
        Assert.True(host.World.Input.AnyEvent);
    }

    /// <summary>
    /// Rebuilds the list with the given pass around one fixed command, so two fillings differ in
    /// nothing but the pass. The command has to be added between BeginPass and EndPass.
    /// </summary>
    private static void Fill(DrawList list, in DrawPass pass)
    {
        list.Clear();
        list.BeginPass(pass);
        list.Add(DrawCommand.ForSprite(Sprite.White, Matrix3x2.Identity, Vector2.One, Color.White), 0, 0);
        list.EndPass();
    }

    /// <summary>
    /// Returns a value of the field's type that differs from the one given. Numbers and vectors are
    /// shifted, so an int 0 becomes 7, and a null string becomes "x". Sprite, colour, rotation and
    /// matrix get fixed values, which must not equal those in the baselines. An enum moves up by
    /// one, even to a number without a name, as equality looks at the number alone. An unlisted
    /// type throws, so a new kind of field cannot slip through untested.
    /// </summary>
    private static object? Different(Type type, object? value) => type switch
    {
        _ when type == typeof(bool) => !(bool)value!,
        _ when type == typeof(int) => (int)value! + 7,
        _ when type == typeof(float) => (float)value! + 0.5f,
        _ when type == typeof(string) => value + "x",
        _ when type == typeof(Sprite) => Sprite.Circle("other", 8, Color.White),
        _ when type == typeof(Color) => new Color(0.1f, 0.2f, 0.3f, 0.4f),
        _ when type == typeof(Vector2) => (Vector2)value! + new Vector2(1, 2),
        _ when type == typeof(Vector3) => (Vector3)value! + new Vector3(1, 2, 3),
        _ when type == typeof(Vector4) => (Vector4)value! + new Vector4(1, 2, 3, 4),
        _ when type == typeof(Quaternion) => Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f),
        _ when type == typeof(Matrix3x2) => Matrix3x2.CreateTranslation(3, 4),
        _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) + 1),
        _ => throw new InvalidOperationException("Add a different value for " + type.Name + " to this test"),
    };
}
