using Zorpa.Engine;

namespace Zorpa.Desktop;

/// <summary>
/// Keeps the player told about the settings store: while progress cannot be written, a lasting notice
/// says so, why, and which folder; a store that was moved aside or had bad rows set aside at start is
/// told once. Called once per frame by the host.
/// </summary>
internal sealed class StoreNotices : IRunMode
{
    /// <summary>How long a one-time notice stays unless tapped away.</summary>
    public const double OnceSeconds = 10;

    private readonly SqliteSettingsStore _store;
    private readonly string _folder;
    private string? _once;
    private double _onceUntil = double.NaN;
    private PlayerNotice? _notice;
    private string? _lastingShown;

    public StoreNotices(SqliteSettingsStore store, string folder)
    {
        _store = store;
        _folder = folder;
        _once = OnceMessage(store);
    }

    /// <summary>The message for a store that cannot be written, as the notice and the exit message say it.</summary>
    public static string CannotSave(string reason, string folder) =>
        "Progress cannot be saved: " + LogText.Cut(reason, 120) + ". Nothing you do now is kept. Folder: " + folder;

    public void BeforeFrame(World world)
    {
        if (_store.WriteProblem is { } problem)
        {
            var message = CannotSave(problem, _folder);
            if (_lastingShown != message) Notice(world).Show(message, lasting: true);
            _lastingShown = message;
            return;
        }
        if (_lastingShown != null)
        {
            _lastingShown = null;
            _notice?.Hide();
        }
        if (_once == null) return;
        if (double.IsNaN(_onceUntil))
        {
            Notice(world).Show(_once, lasting: false);
            _onceUntil = world.Time.RealTime + OnceSeconds;
        }
        else if (world.Time.RealTime >= _onceUntil || _notice?.Shown == null)
        {
            _notice?.Hide();
            _once = null;
        }
    }

    private PlayerNotice Notice(World world) => _notice ??= PlayerNotice.Create(world);

    private static string? OnceMessage(SqliteSettingsStore store)
    {
        if (store.ForeignWalPath != null)
            return "A file of another save was found beside your progress and set aside; all your progress is kept. It is at " + store.ForeignWalPath + ". Tap to close.";
        if (store.MovedAsidePath != null)
            return "Your saved progress could not be read, so the game starts fresh. The old file is kept at " + store.MovedAsidePath + ". Tap to close.";
        if (store.SetAsideRows.Count == 0) return null;
        var rows = store.SetAsideRows.Count == 1 ? "One saved value was damaged and was" : store.SetAsideRows.Count + " saved values were damaged and were";
        return rows + " set aside; all your other progress is kept. A copy is at " + store.SetAsideRows[0].CopyPath + ". Tap to close.";
    }
}
