using System.Text.Json;
using Zorpa.Engine;

namespace Zorpa.Platform.Analytics;

/// <summary>
/// Analytics kept on disk: each event is appended as one JSON object per line to "analytics.jsonl" in the
/// data folder, with its UTC time, event name, status and text. The file is only ever appended to.
/// A write that fails is logged and the game goes on.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    /// <summary>The name of the file in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly ILog _log;
    private readonly Func<DateTime> _utcNow;

    /// <summary>Creates the service over <paramref name="dataPath"/>; <paramref name="utcNow"/> replaces the clock in tests.</summary>
    public JsonLinesAnalytics(string dataPath, ILog log, Func<DateTime>? utcNow = null)
    {
        ArgumentNullException.ThrowIfNull(dataPath);
        FilePath = Path.Combine(dataPath, FileName);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _utcNow = utcNow ?? (static () => DateTime.UtcNow);
    }

    /// <summary>The full path of the file written.</summary>
    public string FilePath { get; }

    /// <summary>True once <see cref="Initialize"/> ran.</summary>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public void Initialize()
    {
        IsInitialized = true;
        Append("initialize", null, null);
    }

    /// <inheritdoc />
    public void ProgressionEvent(ProgressionStatus status, string text) =>
        Append("progression", status.ToString(), text ?? "");

    private void Append(string name, string? status, string? text)
    {
        var line = JsonSerializer.Serialize(new AnalyticsLine(_utcNow().ToUniversalTime(), name, status, text),
            AnalyticsJson.Default.AnalyticsLine);
        try
        {
            // Appending to a FIFO would block until something reads it.
            FileKind.ThrowIfNotRegular(FilePath);
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            using var writer = new StreamWriter(file);
            writer.Write(line);
            writer.Write('\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Analytics event {name} could not be written to {FilePath}: {e.Message}");
        }
    }
}
