namespace Zorpa.Desktop.Tests.Support;

/// <summary>
/// Tests that open the real window run one after another: under xvfb-run they share one display, where a
/// window of one test could take the clicks meant for another's.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealWindowCollection
{
    public const string Name = "Real window";
}
