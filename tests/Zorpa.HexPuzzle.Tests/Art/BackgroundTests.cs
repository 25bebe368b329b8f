/*
 * Checks two parts of the backdrop: BackgroundChanger, which picks a sprite from the stored
 * current level, and GridTile, which lays copies of a tile around a centre. For each there is one
 * test against what the real scene sets up and one against a component the test configures itself
 * with small numbers. The hand-made components get their fields first and are read after one
 * stepped frame.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle.Tests;

/// <summary>The sky the game scene chooses by the level played, and the honeycomb grid under every puzzle screen.</summary>
public sealed class BackgroundTests
{
    /// <summary>
    /// The cases pin the edges 15/16 and 45/46. The change from sky 1 to sky 2 lies somewhere from
    /// 17 to 45 and is not pinned here.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    [InlineData(45, 2)]
    [InlineData(46, 3)]
    [InlineData(60, 3)]
    public void The_game_scene_stores_the_level_it_opens_and_its_sky_follows_it(int level, int sky)
    {
        using var run = HexHost.Start(HexScenes.Game, world: 2, level: level);
        var chooser = run.World.FindObjectOfType<BackgroundChanger>()!;

        Assert.Equal(level, CSecureSettings.GetInt(PuzzleKeys.CurrentLevel));
        Assert.Equal(sky, chooser.Shown);
        Assert.Same(HexSprites.Skies[sky], chooser.image!.Sprite);
    }

    /// <summary>
    /// The bands below start at 5 and 6. Level 7 is past both, so the later one wins and gives
    /// index 1; level 2 reaches neither, and null leaves the level unstored, so both fall back to
    /// index 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(7, 1)]
    [InlineData(2, 0)]
    public void The_chooser_takes_the_last_band_reached_and_the_first_sprite_when_none_is(int? stored, int shown)
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        if (stored is { } level) CSecureSettings.SetInt(PuzzleKeys.CurrentLevel, level);
        var image = run.World.CreateObject("Backdrop").AddComponent<Image>();
        var chooser = image.GameObject.AddComponent<BackgroundChanger>();
        chooser.image = image;
        // These are skies 2 and 3 on purpose: Shown must be an index into the chooser's own
        // sprites, not into HexSprites.Skies.
        chooser.sprites = [HexSprites.Skies[2], HexSprites.Skies[3]];
        chooser.levelIndexes = [5, 6];
        run.Host.StepFrames(1);

        Assert.Equal(shown, chooser.Shown);
        Assert.Same(chooser.sprites[shown], image.Sprite);
    }

    [Fact]
    public void The_honeycomb_is_a_grid_of_sprite_sized_steps_centred_on_its_parent()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var grid = run.World.FindObjectOfType<GridTile>()!;
        var (w, h) = (HexSprites.Backdrop.PixelWidth, HexSprites.Backdrop.PixelHeight);

        var spots = grid.Tiles.Select(t => t.GameObject.GetComponent<RectTransform>()!.AnchoredPosition).ToList();

        // There are numRight columns on each side of the centre and numTop rows above and below
        // it, hence the factor 2 in both directions.
        Assert.Equal(2 * grid.numRight * 2 * grid.numTop, spots.Count);
        Assert.Equal(spots.Count, spots.Distinct().Count());
        Assert.All(grid.Tiles, t => Assert.Same(grid.parentTransform, t.Transform.Parent));
        // No tile sits on the centre itself. The nearest are half a step away, and the furthest
        // lie numRight - 1 and numTop - 1 whole steps beyond that.
        Assert.Contains(new Vector2(w / 2f, h / 2f), spots);
        Assert.Contains(new Vector2(-(w / 2f + w * (grid.numRight - 1)), -(h / 2f + h * (grid.numTop - 1))), spots);
        // Each tile has a mirror image across the centre, so the positions cancel out; a grid
        // shifted to one side would leave a remainder.
        Assert.Equal(Vector2.Zero, spots.Aggregate(Vector2.Zero, (a, b) => a + b));
    }

    [Fact]
    public void One_step_each_way_gives_four_tiles_around_the_centre()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var parent = run.World.Ui.CreateRect("Parent", run.World.FindObjectOfType<Canvas>()!.Transform);
        var grid = parent.GameObject.AddComponent<GridTile>();
        grid.parentTransform = parent.Transform;
        grid.numRight = 1;
        grid.numTop = 1;
        var sprite = Sprite.RoundedRect("grid-test", 40, 30, 4, Color.White);
        grid.tile = p =>
        {
            var image = run.World.Ui.CreateRect("Cell", p).GameObject.AddComponent<Image>();
            image.Sprite = sprite;
            // The factory gives the tile a scale of 3 so that the last assertion can show the grid
            // setting it back to one.
            image.Transform.LocalScale = new System.Numerics.Vector3(3);
            return image;
        };
        run.Host.StepFrames(1);

        // Half of the 40 by 30 sprite gives the offsets 20 and 15. The list is compared in order,
        // so the sequence of Tiles matters too: right before left, upper row before lower.
        Assert.Equal([new(20, 15), new(-20, 15), new(20, -15), new(-20, -15)], grid.Tiles.Select(t => t.GameObject.GetComponent<RectTransform>()!.AnchoredPosition));
        Assert.All(grid.Tiles, t => Assert.Equal(System.Numerics.Vector3.One, t.Transform.LocalScale));
    }
}
