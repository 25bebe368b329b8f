using Zorpa.Engine;

namespace Zorpa.Common.Stats;

/// <summary>Counts the seconds a play screen is up towards its game's time played, stored every few seconds and when it goes.</summary>
public sealed class PlayTime : Component
{
    // Often enough that a killed run loses little, seldom enough to stay out of the frames of play.
    private const float FlushEvery = 30;

    /// <summary>The game's id, as <see cref="Puzzles.PuzzleGameInfo.Id"/>.</summary>
    public string GameId = "";

    private float _unstored;
    private string? _key;

    /// <summary>Adds a counter for <paramref name="gameId"/> to <paramref name="host"/>.</summary>
    public static PlayTime Add(GameObject host, string gameId)
    {
        ArgumentNullException.ThrowIfNull(host);
        var time = host.AddComponent<PlayTime>();
        time.GameId = gameId;
        return time;
    }

    protected override void Start() => _key = PlayStats.SecondsKey(GameId);

    protected override void Update()
    {
        // A long stall (a debugger, a suspended laptop) is not play.
        _unstored += Math.Min(Time.UnscaledDeltaTime, 1f);
        if (_unstored >= FlushEvery) Flush();
    }

    protected override void OnDisable() => Flush();

    private void Flush()
    {
        if (_unstored <= 0 || GameId.Length == 0) return;
        _key ??= PlayStats.SecondsKey(GameId);
        PlayStats.AddSeconds(Prefs, _key, _unstored);
        _unstored = 0;
    }
}
