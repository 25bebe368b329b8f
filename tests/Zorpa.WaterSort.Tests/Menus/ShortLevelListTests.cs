/*
 * Checks the level list when the asset holds fewer levels than the panel has tiles. The test
 * writes an asset of 0 or 2 levels, builds a scene with a ResourceManager and a four-tile panel,
 * shows the panel and taps its last tile. The panel takes its levels from ResourceManager, so that
 * component has to be in the same scene.
 */
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests;

public class ShortLevelListTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_level_asset_with_fewer_levels_than_tiles_fills_the_list_and_locks_the_tiles_past_its_end(int shipped)
    {
        using var folder = new TempFolder("short-levels-");
        var assets = folder.Path;
        Directory.CreateDirectory(Path.Combine(assets, "watersort"));
        // With 0 shipped levels the range is empty and the file holds an empty list, which is
        // still valid JSON.
        var levels = string.Join(",", Enumerable.Range(1, shipped).Select(n => "{\"no\":" + n + ",\"map\":[{\"values\":[0,0,0,0]},{\"values\":[]}]}"));
        File.WriteAllText(Path.Combine(assets, "watersort", "Short.json"), "{\"levels\":[" + levels + "]}");
        LevelsPanel panel = null!;
        var scenes = new SceneList();
        scenes.Add(0, "Pieces", world =>
        {
            world.CreateObject("Resources").AddComponent<ResourceManager>()._modeLvlAssets = ["watersort/Short.json"];
            var canvas = world.Ui.CreateCanvas("Canvas");
            panel = LevelsPanelBuilder.Build(canvas.Transform, 4, null);
        });
        using var host = new HeadlessHost(GameStatics.Attach(new WorldOptions
        {
            Scenes = scenes, Prefs = new MemorySettingsStore(), AssetsPath = assets,
        }));
        host.Start("Pieces");
        host.StepFrames();

        panel.GameMode = GameMode.Easy;
        panel.Show(true);
        host.Step(1);

        var tiles = panel.LevelsSelect;
        Assert.Equal(["1", "2", "3", "4"], tiles.Select(t => t._txt!.Value));
        // With 2 levels this covers tiles 3 and 4, and with 0 all four; they keep their numbers
        // but carry an empty level.
        Assert.All(tiles.Skip(shipped), t => Assert.True(t._lockMark!.ActiveSelf));
        Assert.All(tiles.Skip(shipped), t => Assert.Empty(t.MViewModel!.Level.map));
        // Tile 1 is unlocked just when level 1 exists, so an empty asset locks even the first
        // tile.
        Assert.Equal(shipped > 0, !tiles[0]._lockMark!.ActiveSelf);
        Assert.True(((MemoryLog)host.World.Log).Contains($"The Easy levels number {shipped} for 4 tiles"));

        host.TapUi(tiles[3].GameObject);
        // Six seconds leave time for a wrongly started level load to show itself as a scene
        // change.
        host.Step(6);
        Assert.False(tiles[3].IsWaiting);
        Assert.Equal("Pieces", host.World.Scenes.ActiveScene.Name);
        Directory.Delete(assets, recursive: true);
    }
}
