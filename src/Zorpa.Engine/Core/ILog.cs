namespace Zorpa.Engine;

/// <summary>
/// Plain log lines, as the games write them; the host decides where they go and from which level on it shows them.
/// Debug is for trace lines that follow play step by step (a pour, an ad loading); info for what a player may want
/// to read (start-up, a saved screenshot); warning and error for what went wrong.
/// </summary>
public interface ILog
{
    void Debug(string message);
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
