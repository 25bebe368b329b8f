/*
 * Checks that bottles, backgrounds and the skin screens show the picture whose index is stored
 * under the matching reward key. The tests run in a RewardHost, most with a seed that fills the
 * store before the scene is built, and then read the sprites off the live components. Where a test
 * changes the store later, it hides and shows the object again, because that is when the component
 * has to pick up the new choice. Sprites are compared by reference, so a component must hold the
 * very object from the catalogue or the level manager.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class SkinComponentTests
{
    [Fact]
    public void A_bottle_wears_the_selected_bottle_mask_and_cap_when_it_starts_and_again_when_enabled()
    {
        // The seed runs before the build callback, so the bottle already finds selections 6 and 3
        // when it first wakes.
        using var host = RewardHost.Start((world, _) => PreviewBottle.Build(world, Vector2.Zero, [1, 2, 3]), prefs =>
        {
            prefs.SetInt(RewardKeys.SelectBottle, 6);
            prefs.SetInt(RewardKeys.SelectCap, 3);
        });
        var bottle = host.Find<BottleChange>();
        Assert.Same(SkinCatalog.Bottles[6], ((SpriteRenderer)bottle.BottleMain!).Sprite);
        Assert.Same(SkinCatalog.BottlesMask[6], ((SpriteMask)bottle.BottleMask!).Sprite);
        Assert.Same(SkinCatalog.BottlesCap[3], ((SpriteRenderer)bottle.BottleCap!).Sprite);

        host.Prefs.SetInt(RewardKeys.SelectBottle, 11);
        host.Prefs.SetInt(RewardKeys.SelectCap, 7);
        // Reshow turns the object off and on, which sends the bottle through its enable step a
        // second time with the new values in the store.
        host.Reshow(bottle.GameObject);

        Assert.Same(SkinCatalog.Bottles[11], ((SpriteRenderer)bottle.BottleMain!).Sprite);
        Assert.Same(SkinCatalog.BottlesMask[11], ((SpriteMask)bottle.BottleMask!).Sprite);
        Assert.Same(SkinCatalog.BottlesCap[7], ((SpriteRenderer)bottle.BottleCap!).Sprite);
    }

    [Fact]
    public void In_the_game_scene_a_bottle_takes_its_pictures_from_the_level_manager()
    {
        // Index 2 here is the catalogue's bottle 9, not its bottle 2, so the assertion on the
        // glass passes only if the bottle reads the manager's array.
        Sprite[] glass = [Sprite.White, SkinCatalog.Bottles[7], SkinCatalog.Bottles[9]];
        using var host = RewardHost.Start((world, _) =>
        {
            // The manager is created before the bottle, so it is already in the world when the
            // bottle looks for its pictures.
            var manager = world.CreateObject("LevelManager").AddComponent<LevelManager>();
            manager.Bottles = glass;
            manager.BottlesMask = [.. SkinCatalog.BottlesMask.Take(3)];
            manager.BottlesCap = [.. SkinCatalog.BottlesCap.Take(3)];
            PreviewBottle.Build(world, Vector2.Zero, [1]);
        }, prefs => prefs.SetInt(RewardKeys.SelectBottle, 2));

        var bottle = host.Find<BottleChange>();

        Assert.Same(glass[2], ((SpriteRenderer)bottle.BottleMain!).Sprite);
        Assert.Same(SkinCatalog.BottlesMask[2], ((SpriteMask)bottle.BottleMask!).Sprite);
    }

    [Theory]
    [InlineData(4, "Bottle 4")]
    [InlineData(0, "Bottle 0")]
    [InlineData(42, "Bottle 0")]
    public void The_bottle_screen_shows_only_the_selected_bottle_or_the_first_when_the_selection_is_unknown(int selected, string visible)
    {
        using var host = RewardHost.Start((_, canvas) => SkinRewardPanels.Bottle(canvas).GameObject.SetActive(true),
            prefs => prefs.SetInt(RewardKeys.SelectBottle, selected));
        var change = host.Find<TubeChange>();

        // Comparing the whole list of active names also proves that no second bottle is showing.
        Assert.Equal([visible], change.img.Where(i => i.ActiveInHierarchy).Select(i => i.Name));
        // The fallback changes only what is shown: with 42 stored, Bottle 0 is visible while x
        // stays 42.
        Assert.Equal(selected, change.x);
    }

    [Fact]
    public void The_wallpaper_screen_and_a_background_follow_the_selected_wallpaper_each_time_they_are_enabled()
    {
        using var host = RewardHost.Start((_, canvas) =>
        {
            // The background and the panel share one scene and one stored key, so a single change
            // must reach both, each when it is shown again.
            RewardsPreviewScene.Background(canvas);
            SkinRewardPanels.Wallpaper(canvas).GameObject.SetActive(true);
        }, prefs => prefs.SetInt(RewardKeys.SelectWallPaper, 9));
        var panel = host.Find<wallaperChange>();
        var background = host.Find<BackGroundScreen>();
        Assert.Equal(["Wallpaper 9"], panel.img.Where(i => i.ActiveInHierarchy).Select(i => i.Name));
        Assert.Same(SkinCatalog.WallPapers[9], ((Image)background.BG!).Sprite);

        host.Prefs.SetInt(RewardKeys.SelectWallPaper, 14);
        host.Reshow(panel.GameObject);
        host.Reshow(background.GameObject);

        Assert.Equal(["Wallpaper 14"], panel.img.Where(i => i.ActiveInHierarchy).Select(i => i.Name));
        Assert.Same(SkinCatalog.WallPapers[14], ((Image)background.BG!).Sprite);
    }

    [Fact]
    public void The_skins_preview_buttons_step_the_selections_and_every_bottle_follows()
    {
        using var host = RewardHost.Start((world, _) => RewardsPreviewScene.Build(world, "skins"));

        // Nothing is stored at the start, so both selections count from 0: two taps reach bottle 2
        // and one tap reaches cap 1. There is no Reshow here, so the bottles must change as part
        // of the tap itself.
        host.Tap(host.Object("NextBottle"));
        host.Tap(host.Object("NextBottle"));
        host.Tap(host.Object("NextCap"));

        Assert.Equal(2, host.Prefs.GetInt(RewardKeys.SelectBottle, 0));
        Assert.All(host.World.FindObjectsOfType<BottleChange>(), b =>
        {
            Assert.Same(SkinCatalog.Bottles[2], ((SpriteRenderer)b.BottleMain!).Sprite);
            Assert.Same(SkinCatalog.BottlesCap[1], ((SpriteRenderer)b.BottleCap!).Sprite);
        });
    }
}
