namespace Zorpa.Engine;

/// <summary>Plain log lines, as the games write them; the host decides where they go.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
