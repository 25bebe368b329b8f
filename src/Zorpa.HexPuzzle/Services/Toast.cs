/*
 * Shows one message at a time in a pill on a canvas of its own, which Build assembles fully
 * transparent. ShowMessage puts every message through the queue and starts it at once only when
 * nothing is showing. Update runs the two timers that set the fade, and when time runs out it
 * calls Next, which takes the following message or goes idle by setting Showing to null.
 */
using static Zorpa.HexPuzzle.HexTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>A short message over the screen, queued behind earlier ones; it fades in, stays and fades out.</summary>
public sealed class Toast : Component
{
    private const float FadeSeconds = 0.2f;
    private readonly Queue<(string Text, float Seconds)> _queue = new();
    private CanvasGroup? _group;
    private Text? _label;
    private float _left;
    private float _shown;

    /// <summary>The message on screen now, or null.</summary>
    public string? Showing { get; private set; }

    public static Toast Build(World world, Transform parent)
    {
        var canvas = Kit.Canvas(world, "ToastCanvas", 60);
        canvas.Transform.SetParent(parent);
        var box = Kit.Pinned(canvas.Transform, "Toast", new Vector2(0.5f, 0.5f), new Vector2(860, 110), new Vector2(0, 650));
        Kit.Image(box, Kit.PillSprite, new Color(0.2f, 0.11f, 0.04f, 0.88f));
        var toast = box.GameObject.AddComponent<Toast>();
        toast._group = box.GameObject.AddComponent<CanvasGroup>();
        toast._group.BlocksRaycasts = false;
        toast._group.Alpha = 0;
        toast._label = Kit.Label(box, "", 44, Color.White);
        // A longer message takes two lines inside the pill.
        toast._label.Wrap = true;
        return toast;
    }

    /// <summary>Queues a message for <paramref name="seconds"/>.</summary>
    public void ShowMessage(string text, float seconds)
    {
        _queue.Enqueue((text, seconds));
        if (Showing == null) Next();
    }

    protected override void Update()
    {
        if (Showing == null || _group == null) return;
        var dt = Time.UnscaledDeltaTime;
        _shown += dt;
        _left -= dt;
        // The smaller of time shown and time left drives both fades: 0.1 s after the start, or 0.1
        // s before the end, gives 0.1 / 0.2 = 0.5. A message shorter than 0.4 s never reaches full
        // opacity.
        _group.Alpha = Math.Clamp(MathF.Min(_shown, _left) / FadeSeconds, 0f, 1f);
        if (_left <= 0) Next();
    }

    private void Next()
    {
        if (_queue.Count == 0)
        {
            Showing = null;
            if (_group != null) _group.Alpha = 0;
            return;
        }
        var (text, seconds) = _queue.Dequeue();
        Showing = text;
        if (_label != null) _label.Value = text;
        // Both timers restart together, since the fade compares them.
        _left = seconds;
        _shown = 0;
    }
}
