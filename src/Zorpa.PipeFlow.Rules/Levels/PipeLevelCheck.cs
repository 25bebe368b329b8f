namespace Zorpa.PipeFlow;

/// <summary>Whether a level file's text is a valid level, and if not, why.</summary>
public sealed record PipeLevelCheck(bool IsValid, string Reason)
{
    public static PipeLevelCheck Valid { get; } = new(true, "");

    public static PipeLevelCheck Invalid(string reason) => new(false, reason);
}
