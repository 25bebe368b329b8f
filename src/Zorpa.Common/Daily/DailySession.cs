using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.Common.Daily;

/// <summary>
/// The daily puzzle the hub hands to a game's play scene: set when the player taps a day's puzzle, read by the play
/// scene as it starts (and again when it is reloaded to play once more), and forgotten as soon as any other scene
/// loads, so a game's own menus lead back to its normal levels. A play scene that finds one plays its level instead of
/// the chosen normal level, titled by the day, without move limit, timer, ad or coin prize.
/// </summary>
public sealed class DailySession
{
    private DailyPlayRequest? _request;
    private string? _playScene;

    /// <summary>The daily puzzle asked for, or null.</summary>
    public DailyPlayRequest? Request => _request;

    /// <summary>The world's session, made on first request.</summary>
    public static DailySession Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var session = world.Services.Get<DailySession>();
        if (session != null) return session;
        world.Services.Add(session = new DailySession());
        world.Scenes.SceneLoaded += session.OnSceneLoaded;
        return session;
    }

    /// <summary>The daily puzzle asked of the game <paramref name="gameId"/>, or null when its play scene plays a normal level.</summary>
    public static DailyPlayRequest? For(World world, string gameId) =>
        Of(world)._request is { } r && r.Level.GameId == gameId ? r : null;

    /// <summary>Asks the game's play scene <paramref name="playScene"/> to play <paramref name="level"/> of <paramref name="date"/>.</summary>
    public void Ask(PuzzleLevel level, DateOnly date, string playScene)
    {
        ArgumentNullException.ThrowIfNull(level);
        _request = new DailyPlayRequest(level, date);
        _playScene = playScene;
    }

    /// <summary>Back to normal levels.</summary>
    public void Clear()
    {
        _request = null;
        _playScene = null;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single && scene.Name != _playScene) Clear();
    }
}
