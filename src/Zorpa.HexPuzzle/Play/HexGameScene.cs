/*
 * Assembles the play screen in code: one canvas carries the controller, the sky changer and the L
 * shortcut, and the top bar, board, keyboard cursor and hint buttons are built under it. The
 * controller is added first because the buttons call back into it. Its level label and region are
 * filled in afterwards and must be set before its Start runs, since that loads the level into the
 * region and treats a null region as a missing level.
 */
using static Zorpa.HexPuzzle.HexTheme;
using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Builds the game scene (build number 7): the bar, the board over the tray, and the hint buttons.</summary>
public static class HexGameScene
{
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Applies only on frame 0 with at most one scene loaded, so a later entry from the level
        // list skips it. It comes before the chosen world is read below.
        if (world.Scenes.LoadedScenes.Count <= 1 && world.Time.FrameCount == 0) ScreenshotSetup.ApplyLevel(world);
        var canvas = HexSceneFrame.Build(world, "GameCanvas", honeycomb: false);
        var controller = canvas.GameObject.AddComponent<MainController>();
        Zorpa.Common.Stats.PlayTime.Add(canvas.GameObject, HexBlockPuzzle.Id);
        controller.sceneName = HexScenes.GameName;
        var skies = canvas.GameObject.AddComponent<BackgroundChanger>();
        // The frame built above must hold a child named "Sky" with an Image; without it this line
        // throws.
        skies.image = canvas.Transform.Find("Sky")!.GameObject.GetComponent<Image>();
        skies.sprites = HexSprites.Skies;
        skies.levelIndexes = [1, 16, 31, 46];
        var levels = canvas.GameObject.AddComponent<GotoScene>();
        levels.keyCode = Key.L;
        levels.sceneIndex = HexScenes.LevelList;

        var back = Kit.Pinned(canvas.Transform, "Back", new Vector2(0, 1), new Vector2(130, 130), new Vector2(40, -50));
        Kit.IconButton(back, IconKind.ArrowLeft, HexPalette.Accent, () =>
        {
            controller.SavePrefs();
            SceneChanger.LoadScene(world, HexScenes.LevelList);
        });
        var pause = Kit.Pinned(canvas.Transform, "Pause", new Vector2(1, 1), new Vector2(130, 130), new Vector2(-40, -50));
        Kit.IconButton(pause, IconKind.Pause, HexPalette.Blue, controller.Pause);
        controller.levelLabel = Kit.Heading(Kit.Pinned(canvas.Transform, "LevelLabel", new Vector2(0.5f, 1), new Vector2(600, 110), new Vector2(0, -50)), "", 80);
        // Worlds count from 1 and the names from 0: world 1 reads index 0, and a stored 0 is
        // clamped to 1 and reads the same name.
        var worldName = Const.WORLD_NAME[Math.Clamp(GameState.chosenWorld, 1, Const.WORLDS) - 1];
        Kit.Label(Kit.Pinned(canvas.Transform, "WorldLabel", new Vector2(0.5f, 1), new Vector2(600, 50), new Vector2(0, -160)), worldName, 40, HexPalette.Ink);

        controller.region = BuildRegion(canvas.Transform);
        // Needs the region's highlights layer, which the cursor's ring is parented to, so it
        // follows BuildRegion.
        HexCursor.Attach(controller.region);
        KeyCard.Attach(world, Kit, "Keys", HexCursor.Keys);
        BuildHintBar(canvas.Transform, controller);
    }

    private static TileRegion BuildRegion(Transform canvas)
    {
        // The stage and its layers have no size and share one origin, so a stage position means
        // the same spot in each layer a piece is moved between.
        var stage = Kit.Pinned(canvas, "Stage", new Vector2(0.5f), Vector2.Zero, new Vector2(0, 20));
        var region = stage.GameObject.AddComponent<TileRegion>();
        region.stage = stage;
        Transform Layer(string name) => Kit.Pinned(stage.Transform, name, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).Transform;
        region.bottomRegionBGTransform = Layer("TrayBackground");
        region.backgroundTilesTransform = Layer("Board");
        region.hintPiecesTransform = Layer("Hints");
        region.highlightsTransform = Layer("Highlights");
        region.piecesTransform = Layer("PiecesOnBoard");
        region.piecesBottomTransform = Layer("PiecesInTray");
        // Holds a piece while it is dragged or glides; on landing it moves to the board or tray
        // layer.
        region.dragRegion = Layer("DragRegion");
        return region;
    }

    private static void BuildHintBar(Transform canvas, MainController controller)
    {
        var hint = Kit.Pinned(canvas, "Hint", new Vector2(0.5f, 0), new Vector2(300, 140), new Vector2(-190, 190));
        Kit.Button(hint, "", HexPalette.Good, 0, controller.ShowHint);
        Kit.Image(Kit.Pinned(hint.Transform, "Bulb", new Vector2(0, 0.5f), new Vector2(90), new Vector2(30, 5)), Kit.Icon(IconKind.HintBulb), Color.White);
        var caption = Kit.Label(Kit.Pinned(hint.Transform, "Caption", new Vector2(0, 0.5f), new Vector2(160, 80), new Vector2(120, 5)), "Hint", 50, Color.White);
        caption.ShadowColor = HexPalette.Good.Shade(0.5f);
        var badge = Kit.Pinned(hint.Transform, "Count", new Vector2(1, 1), new Vector2(80, 80), new Vector2(20, 20));
        Kit.Image(badge, Kit.PillSprite, HexPalette.Accent);
        var count = Kit.Label(badge, "", 44, Color.White);
        // The badge stays blank until HintText starts, which writes the count and then follows its
        // changes.
        badge.GameObject.AddComponent<HintText>().text = count;
        var video = Kit.Pinned(canvas, "VideoForHints", new Vector2(0.5f, 0), new Vector2(330, 140), new Vector2(190, 190));
        RewardedVideoButton.Build(video, "    +" + RewardedVideoButton.DefaultAmount + " hints");
    }
}
