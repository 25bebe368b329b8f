/*
 * Checks that the bottle, cap and wallpaper chosen in the settings store are the ones worn and
 * drawn, and that liquid and spouts fit a shaped glass. Selected writes the choices for a play to
 * start with; the tests then compare sprites with SkinCatalog, by reference, and positions with
 * BottleGeometry. MaskPixel links the two worlds by turning a world point into a pixel of the
 * skin. The last test goes through a win and a scene load, to show that a skin given by the game
 * reaches the next level.
 */
using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class SkinTests
{
    // Blue under three red, two red, three blue, an empty bottle.
    private static Level Board(int no = 3) => PlayHost.Board(no, [Blue, Red, Red, Red], [Red, Red], [Blue, Blue, Blue], []);

    /// <summary>
    /// Returns a writer for the three stored choices, which Start takes as its settings step. Each
    /// number is an index into the matching list of skins.
    /// </summary>
    private static Action<ISettingsStore> Selected(int bottle, int cap, int wallpaper = 0) => prefs =>
    {
        prefs.SetInt(RewardKeys.SelectBottle, bottle);
        prefs.SetInt(RewardKeys.SelectCap, cap);
        prefs.SetInt(RewardKeys.SelectWallPaper, wallpaper);
    };

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 3, 7)]
    [InlineData(18, 7, 15)]
    public void Every_bottle_wears_the_stored_skins_and_its_liquid_is_drawn_inside_the_skin_mask(int bottle, int cap, int wallpaper)
    {
        using var play = PlayHost.Start(Board(), Selected(bottle, cap, wallpaper));
        var manager = play.Manager;
        Assert.Equal(SkinCatalog.Bottles.Count, manager.Bottles.Length);
        Assert.Equal(SkinCatalog.BottlesCap.Count, manager.BottlesCap.Length);

        foreach (var holder in manager.Holders)
        {
            var skin = holder.GetComponent<BottleChange>()!;
            Assert.Same(manager.Bottles[bottle], ((SpriteRenderer)skin.BottleMain!).Sprite);
            Assert.Same(manager.BottlesMask[bottle], ((SpriteMask)skin.BottleMask!).Sprite);
            Assert.Same(manager.BottlesCap[cap], holder.BottleCap!.GetComponent<SpriteRenderer>()!.Sprite);
        }
        // The manager must hold the catalogue's own sprites, as the draw list below is searched by
        // reference.
        Assert.Same(SkinCatalog.Bottles[bottle], manager.Bottles[bottle]);
        Assert.Same(SkinCatalog.WallPapers[wallpaper], play.World.Find("Wallpaper")!.GetComponent<SpriteRenderer>()!.Sprite);

        var list = play.World.DrawList;
        var glasses = 0;
        var liquids = 0;
        // The draw list shows what reaches the screen, which a sprite set on a renderer does not
        // prove by itself.
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Sprite == SkinCatalog.Bottles[bottle]) glasses++;
            if (command.Sprite != BottleArt.LiquidBody && command.Sprite != BottleArt.LiquidBottom) continue;
            liquids++;
            // The index must be tested first: a negative one means no mask and could not be used
            // to look one up.
            Assert.True(command.MaskIndex >= 0, "a liquid piece is drawn without a mask");
            Assert.Same(SkinCatalog.BottlesMask[bottle], list.Masks[command.MaskIndex].Sprite);
        }
        // One glass for each of the four bottles, the empty one included.
        Assert.Equal(4, glasses);
        // Four layers; the three bottom layers, all over 0.9 units, show their foot too.
        Assert.Equal(7, liquids);
    }

    [Fact]
    public void A_pour_on_a_shaped_skin_fills_the_target_inside_its_mask_and_caps_it_with_the_selected_cap()
    {
        const int heart = 6;
        const int wax = 5;
        using var play = PlayHost.Start(Board(), Selected(heart, wax));
        var source = play.Bottle(0);
        var filled = play.Bottle(1);

        // Taps are forgiving: the lip of the glass lifts the bottle as well as its middle.
        var lip = source.Transform.TransformPoint(new Vector3(0, BottleArt.LipTopY - 0.05f, 0));
        play.Host.TapWorld(new Vector2(lip.X, lip.Y));
        Assert.True(source.IsPending);
        play.Tap(1);
        Assert.True(play.Host.StepUntil(() => source._liquidLine!.GameObject.ActiveSelf), "the flow did not begin");
        // Read while the bottle is tilted and pouring. MaskPixel works in the bottle's own frame,
        // so the tilt drops out and the spout can be compared with the upright drawing.
        var mouth = MaskPixel(source, source.ActiveSpout!.Position);
        var side = source.ActiveSpout.GameObject.Name == "RightSpout" ? 1 : -1;
        // The spout lies 7 pixels outside the half width of the mouth, to the right for RightSpout
        // and to the left otherwise.
        Assert.Equal(BottleGeometry.CentreX + side * (BottleGeometry.MouthHalfWidth + 7), mouth.X, 1);
        Assert.Equal(BottleGeometry.MouthY, mouth.Y, 1);

        play.Settle();
        Assert.Equal([(Red, 4f)], play.Stack(1));
        Assert.True(filled.IsCapped);
        Assert.False(filled.TouchArea!.Enabled);
        Assert.Same(SkinCatalog.BottlesCap[wax], filled.BottleCap!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(BottleFactory.CapRest, filled.BottleCap.Transform.LocalPosition);

        // The full stack reaches the skins' fill line, and the heart's mask is open from there down to its tip.
        var top = MaskPixel(filled, filled.GetTopPoint());
        Assert.Equal(BottleGeometry.FillTopY, top.Y, 1);
        var mask = SkinCatalog.BottlesMask[heart].Rasterize();
        // Pixel y grows downwards, so + 2 looks just below the fill line and - 12 in the next
        // check just above the bottom. An alpha over 0.9 counts as open glass.
        Assert.True(mask.GetPixel((int)top.X, (int)top.Y + 2).A > 0.9f, "the fill line lies outside the glass");
        Assert.True(mask.GetPixel((int)top.X, (int)BottleGeometry.BottomY - 12).A > 0.9f, "the bottom lies outside the glass");
    }

    [Fact]
    public void A_bottle_won_on_the_newest_level_is_worn_by_the_next_level()
    {
        // The stored best level is 17, so winning level 18 is a first win, the kind that brings
        // the gift.
        using var play = PlayHost.Start(PlayHost.Board(18, [Red, Red, Red], [Red], [Blue, Blue, Blue, Blue]),
            prefs => prefs.SetInt("WaterSortGame", 17));
        play.Pour(0, 1);
        Assert.True(play.Host.StepUntil(() => play.Prefs.GetInt(RewardKeys.SelectBottle, 0) == 2, 20), "the bottle gift was not given");
        // The gift leaves two entries: the selected index, 2, and a mark of 1 under the same key
        // with "2" added.
        Assert.Equal(1, play.Prefs.GetInt(RewardKeys.SelectBottle + "2", 0));

        // The next level has to be in place before the scene loads, as the new manager takes its
        // board from here.
        GameManagerColorSort.LoadGameData = new LoadGameData(GameMode.Easy, PlayHost.Board(19, [Red, Blue], [Blue, Red], []));
        play.World.Scenes.LoadScene(MainGameScene.Name);
        play.Host.StepFrames(2);

        Assert.Equal(19, play.Manager.Level.no);
        Assert.All(play.Manager.Holders, h =>
            Assert.Same(SkinCatalog.Bottles[2], ((SpriteRenderer)h.GetComponent<BottleChange>()!.BottleMain!).Sprite));
    }

    // Where a world point falls in the bottle's skin frame, in sprite pixels (y down), by the bottle's mask.
    private static Vector2 MaskPixel(Holder holder, Vector3 world)
    {
        // The inverse transform removes the bottle's place and tilt. A point at the mask's centre
        // gives CentreX and half the height; one unit further up gives a y smaller by Ppu, because
        // sprite rows count from the top.
        var mask = holder.GetComponent<BottleChange>()!.BottleMask!.Transform;
        var local = mask.InverseTransformPoint(world);
        return new Vector2(BottleGeometry.CentreX + local.X * BottleArt.Ppu, BottleGeometry.Height / 2f - local.Y * BottleArt.Ppu);
    }
}
