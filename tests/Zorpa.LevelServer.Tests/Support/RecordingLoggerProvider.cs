/*
 * Gathers the server's log messages as plain text: each logger it creates is a Recorder that
 * writes to the same Lines queue, which is concurrent because the server may log while a test
 * reads.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Zorpa.LevelServer.Tests.Support;

/// <summary>Keeps every message the server logs, so tests can read what it said.</summary>
public sealed class RecordingLoggerProvider : ILoggerProvider
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => new Recorder(Lines);

    public void Dispose()
    {
    }

    private sealed class Recorder(ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// Log does not test the level itself, so Debug and Trace messages stay out only if callers
        /// ask here first.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception));
    }
}
