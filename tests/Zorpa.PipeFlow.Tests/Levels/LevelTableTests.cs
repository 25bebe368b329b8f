/*
 * Checks how MapHandler.Build fills its static table for a section, taking a downloaded level
 * where there is a valid one and the built-in level otherwise. A test writes files into a
 * temporary data folder, opens a World over it with NewWorld, calls Build and reads jsonMapList,
 * where level n stands at index n - 1. Because the table is static, a test must build before it
 * reads, and the assembly keeps its tests from running in parallel.
 */
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Levels;

public class LevelTableTests
{
    /// <summary>
    /// Downloads are looked for in DataPath and built-in levels in AssetsPath, which falls back to
    /// the shipped assets.
    /// </summary>
    private static World NewWorld(string dataPath, string? assetsPath = null) => new(GameStatics.Attach(new WorldOptions
    {
        Scenes = new SceneList(),
        Prefs = new MemorySettingsStore(),
        DataPath = dataPath,
        AssetsPath = assetsPath ?? Path.Combine(AppContext.BaseDirectory, "assets"),
    }));

    /// <summary>
    /// The turn limit of 42 serves as a marker by which a test knows the download from the built-in
    /// level.
    /// </summary>
    private static string Download() =>
        PipeLevelWriter.Write(new BoardSketch { Turn = 42 }.Source(0, 3).Pipe(5, 0, 3).Sprout(10, 0).Level());

    [Fact]
    public void A_valid_download_is_preferred_to_the_built_in_level()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("lv2_7.txt"), Download());
        using var world = NewWorld(data.Path);
        MapHandler.Build(world, 2);
        Assert.Equal(42, MapHandler.jsonMapList[6]!.Turn);
        // Level 6 has no download, so it must not carry the marker.
        Assert.NotEqual(42, MapHandler.jsonMapList[5]!.Turn);
    }

    [Fact]
    public void A_table_built_again_reads_no_unchanged_file_a_second_time()
    {
        using var data = new TempFolder();
        // Thirty downloads of near the largest size a level may have: whitespace a server padded them with.
        var padded = Download().Replace("\n", new string(' ', 6000) + "\n", StringComparison.Ordinal);
        for (var n = 1; n <= 30; n++) File.WriteAllText(data.File($"lv2_{n}.txt"), padded);
        using var world = NewWorld(data.Path);
        MapHandler.Build(world, 2);

        // Counts this thread's allocations only. A single padded line break holds 6,000 spaces,
        // 12,000 bytes as a string, so reading all thirty files again would take at least 360,000
        // bytes, well over the bound below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        MapHandler.Build(world, 2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(MapHandler.jsonMapList, level => Assert.Equal(42, level!.Turn));
        Assert.True(allocated < 200_000, $"the second build allocated {allocated} bytes");
        // Remembered files must not hide a change: the rewritten level 4 has to show up at index 3
        // on the next build.
        File.WriteAllText(data.File("lv2_4.txt"), PipeLevelWriter.Write(new BoardSketch { Turn = 7 }.Source(0, 3).Pipe(5, 0, 3).Sprout(10, 0).Level()));
        MapHandler.Build(world, 2);
        Assert.Equal(7, MapHandler.jsonMapList[3]!.Turn);
    }

    [Theory]
    [InlineData("{\"soilList\":[]}")]
    [InlineData("not a level")]
    [InlineData("")]
    public void A_broken_download_is_logged_and_the_built_in_level_used(string text)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("lv2_7.txt"), text);
        using var world = NewWorld(data.Path);
        MapHandler.Build(world, 2);
        // Reads the built-in level straight from the assets, to have something to compare the
        // fallback with.
        var builtIn = PipeLevelReader.TryRead(File.ReadAllText(PipeLevelNames.BuiltInPath(world.AssetsPath, 2, 7)), out var shipped, out _);
        Assert.True(builtIn);
        Assert.Equal(shipped.Cells, MapHandler.jsonMapList[6]!.Cells);
        Assert.Contains(((MemoryLog)world.Log).Lines, l => l.Contains("lv2_7.txt is not a valid level", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_download_that_is_a_fifo_is_refused_at_once_and_the_built_in_level_used()
    {
        using var data = new TempFolder();
        // Awaited so that the pipe is in place before Build looks for the download.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [data.File("lv2_7.txt")])) await mkfifo.WaitForExitAsync();

        // Opening a FIFO to read would wait for a writer for ever.
        var (cells, lines) = await Task.Run(() =>
        {
            // Runs on another thread so that WaitAsync can fail the test after 20 seconds if Build
            // blocks on the pipe.
            using var world = NewWorld(data.Path);
            MapHandler.Build(world, 2);
            // The log lines are copied out here because the world is disposed when the lambda
            // returns.
            return (MapHandler.jsonMapList[6]!.Cells, ((MemoryLog)world.Log).Lines.ToList());
        }).WaitAsync(TimeSpan.FromSeconds(20));

        PipeLevelReader.TryRead(File.ReadAllText(PipeLevelNames.BuiltInPath(Path.Combine(AppContext.BaseDirectory, "assets"), 2, 7)), out var shipped, out _);
        Assert.Equal(shipped.Cells, cells);
        Assert.Contains(lines, l => l.Contains("lv2_7.txt is a named pipe (FIFO), not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_with_neither_file_is_null()
    {
        using var data = new TempFolder();
        using var assets = new TempFolder();
        using var world = NewWorld(data.Path, assets.Path);
        MapHandler.Build(world, 1);
        // A missing level leaves a null in its slot and a line in the log; Build does not throw.
        Assert.All(MapHandler.jsonMapList, Assert.Null);
        Assert.Contains(((MemoryLog)world.Log).Lines, l => l.Contains("lv1_1.txt is missing", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(9, 4)]
    [InlineData(3, 3)]
    public void A_section_outside_one_to_four_is_clamped(int asked, int built)
    {
        using var data = new TempFolder();
        using var world = NewWorld(data.Path);
        MapHandler.Build(world, asked);
        Assert.Equal(built, MapHandler.Section);
        // The clamped section must also be loaded, not just reported.
        Assert.All(MapHandler.jsonMapList, Assert.NotNull);
    }

    [Fact]
    public void Line_breaks_of_a_downloaded_file_are_dropped()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("x.txt"), "{\"a\":\n\"b\nc\"}");
        // The break inside the quoted text goes too, so "b", a break and "c" come back as "bc".
        Assert.Equal("{\"a\":\"bc\"}", MapHandler.readTextFile(data.File("x.txt")));
    }

    /// <summary>
    /// The cases fix sections at 1 to 4 and numbers at 1 to 30 without a leading zero, and the
    /// whole string must match, so a name with a folder part is refused.
    /// </summary>
    [Theory]
    [InlineData("lv1_1.txt", true)]
    [InlineData("lv4_30.txt", true)]
    [InlineData("lv5_1.txt", false)]
    [InlineData("lv1_31.txt", false)]
    [InlineData("lv1_01.txt", false)]
    [InlineData("../lv1_1.txt", false)]
    [InlineData("lv1_1.txt/..", false)]
    public void Only_the_game_s_own_file_names_are_level_names(string name, bool isLevel) =>
        Assert.Equal(isLevel, PipeLevelNames.TryParse(name, out _, out _));
}
