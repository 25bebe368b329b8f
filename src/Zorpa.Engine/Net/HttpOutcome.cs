namespace Zorpa.Engine;

/// <summary>The finished state of an <see cref="HttpRequest"/>, published in one write.</summary>
internal sealed record HttpOutcome(byte[]? Body, string? Error, int Status);
