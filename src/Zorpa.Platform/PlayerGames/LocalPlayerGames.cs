using Zorpa.Engine;
using Zorpa.Platform.PlayerGames.Views;

namespace Zorpa.Platform.PlayerGames;

/// <summary>
/// A local player-games service: the local profile signs in after a short simulated wait of real time,
/// best scores and achievement progress live in a file of the data folder written whole on every change,
/// and the leaderboard and achievement screens are a simple panel drawn over the game.
/// </summary>
public sealed class LocalPlayerGames : IPlayerGames
{
    /// <summary>Real seconds sign-in takes, as a platform service would.</summary>
    public const float DefaultSignInSeconds = 0.6f;

    /// <summary>The name of the profile file in the data folder.</summary>
    public const string FileName = PlayerGamesFile.FileName;

    private readonly PlayerGamesFile _file;
    private readonly ILog _log;
    private readonly float _signInSeconds;
    private readonly List<Action<bool>> _waiting = [];
    private readonly List<AchievementDescription> _descriptions = [];
    private readonly Dictionary<string, string> _leaderboards = new(StringComparer.Ordinal);
    private PlayerGamesRecord? _record;
    private World? _world;
    private PlayerGamesPanel? _panel;
    private double _signInDue = -1;

    public LocalPlayerGames(string dataPath, ILog log, float signInSeconds = DefaultSignInSeconds)
    {
        ArgumentNullException.ThrowIfNull(dataPath);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _file = new PlayerGamesFile(dataPath, log);
        _signInSeconds = Math.Max(0, signInSeconds);
    }

    /// <summary>Null when <paramref name="json"/> is a profile this service reads, else why it is not.</summary>
    public static string? ProfileProblem(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize(json, PlayerGamesJson.Default.PlayerGamesRecord) == null ? "it is empty" : null;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>Where the profile is kept.</summary>
    public string FilePath => _file.FilePath;

    /// <inheritdoc />
    public bool IsSignedIn { get; private set; }

    /// <inheritdoc />
    public string PlayerName => IsSignedIn ? Record.Player : "";

    /// <summary>The panel open now: "Leaderboard" or "Achievements"; null when none is shown.</summary>
    public string? PanelShown => _panel is { IsOpen: true } ? _panel.Title : null;

    /// <summary>The panel's close button, once a panel was made.</summary>
    public Button? PanelCloseButton => _panel?.CloseButton;

    /// <summary>The lines the open panel lists.</summary>
    public IReadOnlyList<string> PanelLines => _panel is { IsOpen: true } ? _panel.Lines : [];

    private PlayerGamesRecord Record => _record ??= _file.Load();

    /// <inheritdoc />
    public void Authenticate(World world, Action<bool>? completed = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (IsSignedIn && _world == world)
        {
            completed?.Invoke(true);
            return;
        }
        if (completed != null) _waiting.Add(completed);
        if (_world == world && _signInDue >= 0) return;
        _world = world;
        _panel = null;
        IsSignedIn = false;
        _signInDue = world.Time.RealTime + _signInSeconds;
        var driver = world.CreateObject("PlayerGames");
        world.DontDestroyOnLoad(driver);
        driver.AddComponent<PlayerGamesDriver>().Service = this;
    }

    /// <summary>Runs once a frame from the driver: completes a sign-in whose wait is over.</summary>
    internal void Tick(World world)
    {
        if (world != _world || _signInDue < 0 || world.Time.RealTime < _signInDue) return;
        _signInDue = -1;
        if (Record.Player.Length == 0)
        {
            Record.Player = "Player";
            _file.Save(Record);
        }
        IsSignedIn = true;
        _log.Info("Player games: signed in as " + Record.Player);
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var done in waiting) done(true);
    }

    /// <inheritdoc />
    public IReadOnlyList<string> LoadFriends() => [];

    /// <inheritdoc />
    public IReadOnlyList<AchievementProgress> LoadAchievements() =>
        IsSignedIn ? Record.Achievements.Select(a => new AchievementProgress(a.Key, a.Value)).ToList() : [];

    /// <inheritdoc />
    public IReadOnlyList<AchievementDescription> LoadAchievementDescriptions() => _descriptions;

    /// <inheritdoc />
    public void DescribeAchievement(AchievementDescription description)
    {
        ArgumentNullException.ThrowIfNull(description);
        var at = _descriptions.FindIndex(d => d.Id == description.Id);
        if (at >= 0) _descriptions[at] = description;
        else _descriptions.Add(description);
    }

    /// <inheritdoc />
    public void DescribeLeaderboard(string leaderboardId, string title)
    {
        if (!string.IsNullOrEmpty(leaderboardId)) _leaderboards[leaderboardId] = title ?? leaderboardId;
    }

    /// <inheritdoc />
    public void ReportScore(string leaderboardId, long score)
    {
        if (!IsSignedIn || string.IsNullOrEmpty(leaderboardId)) return;
        if (Record.Scores.TryGetValue(leaderboardId, out var best) && best >= score) return;
        Record.Scores[leaderboardId] = score;
        _file.Save(Record);
    }

    /// <inheritdoc />
    public long? BestScore(string leaderboardId) =>
        Record.Scores.TryGetValue(leaderboardId, out var best) ? best : null;

    /// <inheritdoc />
    public void ReportProgress(string achievementId, double progress)
    {
        if (!IsSignedIn || string.IsNullOrEmpty(achievementId) || double.IsNaN(progress)) return;
        progress = Math.Clamp(progress, 0, 100);
        if (Record.Achievements.TryGetValue(achievementId, out var had) && had >= progress) return;
        Record.Achievements[achievementId] = progress;
        _file.Save(Record);
    }

    /// <inheritdoc />
    public void ShowLeaderboard()
    {
        if (!IsSignedIn) return;
        var lines = Record.Scores.OrderBy(s => s.Key, StringComparer.Ordinal)
            .Select(s => $"{_leaderboards.GetValueOrDefault(s.Key, s.Key)}: {s.Value}").ToList();
        if (lines.Count == 0) lines.Add("No scores yet: play a level!");
        Panel()?.Open("Leaderboard", Record.Player, lines);
    }

    /// <inheritdoc />
    public void ShowAchievements()
    {
        if (!IsSignedIn) return;
        var lines = new List<string>();
        foreach (var d in _descriptions)
        {
            var percent = Record.Achievements.GetValueOrDefault(d.Id);
            lines.Add(percent >= 100 ? $"{d.Title}: done" : $"{d.Title}: {percent:0}%");
        }
        foreach (var a in Record.Achievements.Where(a => _descriptions.All(d => d.Id != a.Key)))
            lines.Add($"{a.Key}: {a.Value:0}%");
        if (lines.Count == 0) lines.Add("No achievements yet.");
        Panel()?.Open("Achievements", Record.Player, lines);
    }

    private PlayerGamesPanel? Panel()
    {
        if (_world == null) return null;
        if (_panel == null || _panel.IsDestroyed) _panel = PlayerGamesPanel.Create(_world);
        return _panel;
    }
}
