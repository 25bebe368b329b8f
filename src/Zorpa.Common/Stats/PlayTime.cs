using Zorpa.Engine;

namespace Zorpa.Common.Stats;

/// <summary>
/// Counts the seconds a play screen is up towards its game's time played, stored when the screen goes (a scene
/// change, the window closing) and at each win. Frames of play write nothing, so they make no garbage; a killed run loses the time of
/// the screen it was on.
/// </summary>
public sealed class PlayTime : Component
{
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
    }

    protected override void OnDisable() => Store();

    /// <summary>Adds the seconds counted so far to the store (a win calls it too).</summary>
    public void Store()
    {
        if (_unstored <= 0 || GameId.Length == 0) return;
        _key ??= PlayStats.SecondsKey(GameId);
        PlayStats.AddSeconds(Prefs, _key, _unstored);
        _unstored = 0;
    }
}
