namespace Zorpa.Desktop;

/// <summary>The least level the console shows (<c>--log LEVEL</c> or ZORPA_LOG); the player's default is <see cref="Info"/>.</summary>
internal enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
