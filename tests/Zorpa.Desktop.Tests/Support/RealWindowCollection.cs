namespace Zorpa.Desktop.Tests.Support;

/// <summary>
/// Tests that open the real program's window share one display, and some drive it with xdotool by window
/// title: they run one after another so no test clicks into another test's window.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealWindowCollection
{
    public const string Name = "Real window";
}
