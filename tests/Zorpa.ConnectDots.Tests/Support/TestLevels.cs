namespace Zorpa.ConnectDots.Tests;

/// <summary>
/// A throw-away assets folder: the shipped text tables and an easy level file of our own lines (the other
/// difficulties have no file). The first lines are three straight rows on a 5 x 5 board.
/// </summary>
internal sealed class TestLevels : IDisposable
{
    /// <summary>Pairs along rows 0, 2 and 4 of a 5 x 5 board, rows 1 and 3 free.</summary>
    public const string Rows = "{\"r\":5,\"l\":[" +
        "{\"v\":[{\"x\":0,\"y\":0},{\"x\":1,\"y\":0},{\"x\":2,\"y\":0},{\"x\":3,\"y\":0},{\"x\":4,\"y\":0}]}," +
        "{\"v\":[{\"x\":0,\"y\":2},{\"x\":1,\"y\":2},{\"x\":2,\"y\":2},{\"x\":3,\"y\":2},{\"x\":4,\"y\":2}]}," +
        "{\"v\":[{\"x\":0,\"y\":4},{\"x\":1,\"y\":4},{\"x\":2,\"y\":4},{\"x\":3,\"y\":4},{\"x\":4,\"y\":4}]}]}";

    private readonly TempFolder _folder = new("dots-assets-");

    public TestLevels(params string[] easyLines)
    {
        var shipped = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "connectdots", "text");
        var text = Directory.CreateDirectory(System.IO.Path.Combine(Path, "connectdots", "text")).FullName;
        foreach (var file in Directory.GetFiles(shipped)) File.Copy(file, System.IO.Path.Combine(text, System.IO.Path.GetFileName(file)));
        var levels = Directory.CreateDirectory(System.IO.Path.Combine(Path, "connectdots", "linkdots")).FullName;
        File.WriteAllText(System.IO.Path.Combine(levels, "0.txt"), string.Join('\n', easyLines));
    }

    public string Path => _folder.Path;

    public void Dispose() => _folder.Dispose();
}
