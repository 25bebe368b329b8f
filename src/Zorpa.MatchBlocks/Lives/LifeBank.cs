using Zorpa.Engine;
using Zorpa.Platform.Time;

namespace Zorpa.MatchBlocks;

/// <summary>
/// The player's lives: at most five, one lost with every lost level, one back every 20 minutes of the
/// world's wall clock. The count lives in "CandyLives" and the start of the running refill in
/// "CandyLifeClock" as UTC text, so lives and the timer survive a restart. A damaged or future stamp
/// restarts the timer from now rather than taking or granting anything.
/// </summary>
public sealed class LifeBank
{
    /// <summary>The most lives a player holds.</summary>
    public const int MaxLives = 5;

    /// <summary>Settings key of the life count.</summary>
    public const string LivesKey = "CandyLives";

    /// <summary>Settings key of the moment the running refill started (UTC text; empty when full).</summary>
    public const string ClockKey = "CandyLifeClock";

    /// <summary>Time to get one life back.</summary>
    public static readonly TimeSpan RefillTime = TimeSpan.FromMinutes(20);

    private readonly ISettingsStore _prefs;
    private readonly TimeProvider _clock;
    private readonly ILog? _log;

    public LifeBank(ISettingsStore prefs, TimeProvider clock, ILog? log = null)
    {
        _prefs = prefs ?? throw new ArgumentNullException(nameof(prefs));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _log = log;
    }

    /// <summary>The bank of a world: its settings store and its wall clock.</summary>
    public static LifeBank Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return new LifeBank(world.Prefs, WallClock.Of(world), world.Log);
    }

    /// <summary>Lives now, the refills due so far counted in.</summary>
    public int Lives => Refresh(out _);

    /// <summary>True when every life is there.</summary>
    public bool Full => Lives >= MaxLives;

    /// <summary>Time until the next life comes back; zero when full.</summary>
    public TimeSpan UntilNext
    {
        get
        {
            var lives = Refresh(out var started);
            if (lives >= MaxLives) return TimeSpan.Zero;
            var left = started + RefillTime - _clock.GetUtcNow();
            return left < TimeSpan.Zero ? TimeSpan.Zero : left;
        }
    }

    /// <summary>Takes a life for a lost level; false when there was none to take.</summary>
    public bool LoseOne()
    {
        var lives = Refresh(out var started);
        if (lives <= 0) return false;
        if (lives >= MaxLives) started = _clock.GetUtcNow();
        Store(lives - 1, started);
        return true;
    }

    /// <summary>Gives one life (a watched video); the running timer goes on. False when already full.</summary>
    public bool AddOne()
    {
        var lives = Refresh(out var started);
        if (lives >= MaxLives) return false;
        Store(lives + 1, started);
        return true;
    }

    /// <summary>Fills every life at once (the coin refill).</summary>
    public void Refill() => Store(MaxLives, default);

    /// <summary>Time as the shop and the map show it ("19:59"); "Full" when no life is missing.</summary>
    public string NextLifeText()
    {
        if (Full) return "Full";
        var left = UntilNext;
        var seconds = (int)Math.Ceiling(left.TotalSeconds);
        return seconds >= 0 && seconds < TimerTexts.Length ? TimerTexts[seconds] : TimerText(seconds);
    }

    // Every text the timer can show, made once: the map shows the timer four times a second.
    private static readonly string[] TimerTexts = [.. Enumerable.Range(0, (int)RefillTime.TotalSeconds + 1).Select(TimerText)];

    private static string TimerText(int seconds) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");

    /// <summary>Counts in the lives that came back since the stamp; returns the lives and the stamp now running.</summary>
    private int Refresh(out DateTimeOffset started)
    {
        var now = _clock.GetUtcNow();
        var lives = Math.Clamp(_prefs.GetInt(LivesKey, MaxLives), 0, MaxLives);
        started = now;
        if (lives >= MaxLives) return lives;
        var text = _prefs.GetString(ClockKey, "");
        if (!WallClock.TryParse(text, out started) || started > now)
        {
            _log?.Warning($"{ClockKey} held \"{text}\"; the life timer starts again from now.");
            started = now;
            Store(lives, started);
            return lives;
        }
        var due = (int)Math.Min(MaxLives, (now - started).Ticks / RefillTime.Ticks);
        if (due <= 0) return lives;
        lives = Math.Min(MaxLives, lives + due);
        started += RefillTime * due;
        Store(lives, started);
        return lives;
    }

    private void Store(int lives, DateTimeOffset started)
    {
        _prefs.SetInt(LivesKey, lives);
        _prefs.SetString(ClockKey, lives >= MaxLives ? "" : WallClock.Format(started));
    }
}
