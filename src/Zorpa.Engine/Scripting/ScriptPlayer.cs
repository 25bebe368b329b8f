using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// Plays a script against a world as a player would: pointer and key events fed between frames, waits in
/// real time. The host calls <see cref="BeforeFrame"/> once per frame after feeding its own input and before
/// the world's update; the player ends with <see cref="Passed"/> or a <see cref="Failure"/>.
/// </summary>
public sealed class ScriptPlayer
{
    /// <summary>How long a tap waits for its control to show.</summary>
    public const double TapWaitSeconds = 5;

    /// <summary>How long wait-for waits for its text.</summary>
    public const double TextWaitSeconds = 10;

    /// <summary>How long a shot waits for the host to write it.</summary>
    public const double ShotWaitSeconds = 5;

    private const int DragFrames = 8;

    private World _world;
    private readonly IReadOnlyList<ScriptStep> _steps;
    private int _index = -1;
    private IEnumerator? _current;
    private bool _inputDelivered;

    public ScriptPlayer(World world, IReadOnlyList<ScriptStep> steps)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _steps = steps ?? throw new ArgumentNullException(nameof(steps));
    }

    /// <summary>
    /// Goes on in <paramref name="world"/>, which the host started in place of the old one (after a progress import):
    /// the script is one session of play however many worlds it spans.
    /// </summary>
    public void MoveTo(World world) => _world = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>True once every step has run.</summary>
    public bool Passed { get; private set; }

    /// <summary>Why the script failed, naming the line; null while it runs or after it passed.</summary>
    public string? Failure { get; private set; }

    /// <summary>True once the script has passed or failed.</summary>
    public bool Finished => Passed || Failure != null;

    /// <summary>The step running now, if any.</summary>
    public ScriptStep? CurrentStep => _index >= 0 && _index < _steps.Count ? _steps[_index] : null;

    /// <summary>Runs the script's part of this frame: at most one input event of a step, or a check.</summary>
    public void BeforeFrame()
    {
        while (!Finished)
        {
            if (_current == null)
            {
                if (++_index >= _steps.Count)
                {
                    Passed = true;
                    return;
                }
                _inputDelivered = false;
                _current = Run(_steps[_index]);
            }
            if (_current.MoveNext()) return;
            _current = null;
        }
    }

    /// <summary>
    /// Ends the script when the game quits: it passes when the last step has already given its input
    /// (a tap on a quit button), else it fails at the step it was on.
    /// </summary>
    public void GameQuit()
    {
        if (Finished) return;
        if (_index >= _steps.Count - 1 && _inputDelivered) Passed = true;
        else Fail(CurrentStep ?? _steps[^1], "the game quit before the script ended");
    }

    private IEnumerator Run(ScriptStep step) => step.Command switch
    {
        ScriptCommand.Tap => TapLabel(step),
        ScriptCommand.TapAt => TapPoint(ToScreen(step.From)),
        ScriptCommand.Drag => Drag(ToScreen(step.From), ToScreen(step.To)),
        ScriptCommand.DragThrough => DragThrough(step),
        ScriptCommand.Key => PressKey(step.Key, step.Modifiers),
        ScriptCommand.Wait => Wait(step.Seconds),
        ScriptCommand.WaitFor => WaitForText(step),
        ScriptCommand.Shot => Shot(step),
        ScriptCommand.ExpectPref => ExpectPref(step),
        _ => throw new ArgumentOutOfRangeException(nameof(step), step.Command, "unknown step"),
    };

    private IEnumerator TapLabel(ScriptStep step)
    {
        var until = Now + TapWaitSeconds;
        Selectable? control;
        while ((control = ScriptTargets.Control(_world, step.Text)) == null)
        {
            if (Now >= until)
            {
                Fail(step, "no visible, enabled control showing \"" + LogText.Cut(step.Text) + "\" within " + TapWaitSeconds + " s");
                yield break;
            }
            yield return null;
        }
        var tap = TapPoint(ScriptTargets.Centre(control));
        while (tap.MoveNext()) yield return null;
    }

    private IEnumerator TapPoint(Vector2 screen)
    {
        Pointer(screen, true);
        yield return null;
        Pointer(screen, false);
        _inputDelivered = true;
        yield return null;
    }

    private IEnumerator Drag(Vector2 from, Vector2 to)
    {
        Pointer(from, true);
        yield return null;
        for (var i = 1; i <= DragFrames; i++)
        {
            Pointer(Vector2.Lerp(from, to, i / (float)DragFrames), true);
            yield return null;
        }
        Pointer(to, false);
        _inputDelivered = true;
        yield return null;
    }

    // Every object is found before the press, so a missing one fails the step without leaving a half-made drag.
    private IEnumerator DragThrough(ScriptStep step)
    {
        var until = Now + TapWaitSeconds;
        var points = new List<Vector2>(step.Names.Count);
        while (true)
        {
            points.Clear();
            string? missing = null;
            foreach (var name in step.Names)
            {
                if (ScriptTargets.Rect(_world, name) is { } rect) points.Add(rect.ScreenRect.Center);
                else
                {
                    missing = name;
                    break;
                }
            }
            if (missing == null) break;
            if (Now >= until)
            {
                Fail(step, "no visible object named \"" + LogText.Cut(missing) + "\" within " + TapWaitSeconds + " s");
                yield break;
            }
            yield return null;
        }
        Pointer(points[0], true);
        yield return null;
        for (var p = 1; p < points.Count; p++)
        {
            for (var i = 1; i <= DragThroughFrames; i++)
            {
                Pointer(Vector2.Lerp(points[p - 1], points[p], i / (float)DragThroughFrames), true);
                yield return null;
            }
        }
        Pointer(points[^1], false);
        _inputDelivered = true;
        yield return null;
    }

    private const int DragThroughFrames = 2;

    private IEnumerator PressKey(Key key, IReadOnlyList<Key> modifiers)
    {
        // The modifiers go down a frame ahead, as a player's fingers do, and are held while the key is pressed.
        if (modifiers.Count > 0)
        {
            foreach (var m in modifiers) _world.Input.FeedKey(m, true);
            yield return null;
        }
        _world.Input.FeedKey(key, true);
        yield return null;
        _world.Input.FeedKey(key, false);
        foreach (var m in modifiers) _world.Input.FeedKey(m, false);
        _inputDelivered = true;
        yield return null;
    }

    private IEnumerator Wait(double seconds)
    {
        var until = Now + seconds;
        while (Now < until) yield return null;
    }

    private IEnumerator WaitForText(ScriptStep step)
    {
        var until = Now + TextWaitSeconds;
        while (!ScriptTargets.TextShown(_world, step.Text))
        {
            if (Now >= until)
            {
                Fail(step, "the text \"" + LogText.Cut(step.Text) + "\" did not show within " + TextWaitSeconds + " s");
                yield break;
            }
            yield return null;
        }
        _inputDelivered = true;
    }

    private IEnumerator Shot(ScriptStep step)
    {
        var path = Path.Combine(_world.DataPath, step.Text);
        var folder = Path.GetDirectoryName(path);
        if (folder != null) Directory.CreateDirectory(folder);
        var capturesBefore = _world.Screen.Captures.Count;
        _world.Screen.CaptureScreenshot(path);
        var until = Now + ShotWaitSeconds;
        while (_world.Screen.Captures.Count == capturesBefore)
        {
            if (Now >= until)
            {
                Fail(step, "no screenshot was taken within " + ShotWaitSeconds + " s (there is no window to capture)");
                yield break;
            }
            yield return null;
        }
        // The host writes the capture while it draws the frame that took the request.
        yield return null;
        if (!File.Exists(path)) Fail(step, "the screenshot " + path + " was not written");
        _inputDelivered = true;
    }

    private IEnumerator ExpectPref(ScriptStep step)
    {
        var stored = StoredValue(_world.Prefs, step.Text);
        if (stored == null) Fail(step, "the key \"" + LogText.Cut(step.Text) + "\" is not stored (expected " + LogText.Cut(step.Value) + ")");
        else if (stored != step.Value) Fail(step, "the key \"" + LogText.Cut(step.Text) + "\" reads " + LogText.Cut(stored) + ", not " + LogText.Cut(step.Value));
        _inputDelivered = true;
        yield break;
    }

    /// <summary>The stored value as text in invariant culture, whatever its type; null when the key is missing.</summary>
    internal static string? StoredValue(ISettingsStore prefs, string key)
    {
        if (!prefs.HasKey(key)) return null;
        // A key of another type reads as the default, so two different defaults tell the type apart.
        if (prefs.GetInt(key, int.MinValue) == prefs.GetInt(key, int.MaxValue))
            return prefs.GetInt(key).ToString(CultureInfo.InvariantCulture);
        if (!prefs.GetFloat(key, -1f).Equals(prefs.GetFloat(key, 1f)) && prefs.GetString(key, "a") == prefs.GetString(key, "b"))
            return prefs.GetString(key);
        return prefs.GetFloat(key).ToString(CultureInfo.InvariantCulture);
    }

    private void Pointer(Vector2 screen, bool down)
    {
        _world.Input.FeedPointer(screen);
        _world.Input.FeedButton(0, down);
    }

    private Vector2 ToScreen(Vector2 units) =>
        new(units.X / 540f * _world.Screen.Width, units.Y / 960f * _world.Screen.Height);

    private double Now => _world.Time.RealTime;

    private void Fail(ScriptStep step, string reason) =>
        Failure ??= "line " + step.Line + " (" + LogText.Cut(step.Source) + "): " + reason;
}
