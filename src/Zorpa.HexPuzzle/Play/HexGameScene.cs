/*
 * Assembles the playing screen around a MainController: the top bar, the stage for board and tray,
 * and the hint buttons at the bottom. Build creates the controller first because the button
 * handlers call into it, then gives it the level label and the TileRegion that BuildRegion
 * returns. BuildRegion makes the empty layers that the region's fields point to; no tiles or
 * pieces are placed here.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Builds the game scene (build number 7): the bar, the board over the tray, and the hint buttons.</summary>
public static class HexGameScene
{
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Applies only when this is the sole loaded scene on the very first frame, not when the
        // player arrives from the level list. It comes before the chosen world is read for the
        // label below.
        if (world.Scenes.LoadedScenes.Count <= 1 && world.Time.FrameCount == 0) ScreenshotSetup.ApplyLevel(world);
        var canvas = HexSceneFrame.Build(world, "GameCanvas");
        var controller = canvas.GameObject.AddComponent<MainController>();
        controller.sceneName = HexScenes.GameName;

        var back = HexUi.At(canvas.Transform, "Back", new Vector2(0, 1), new Vector2(130, 130), new Vector2(40, -50));
        HexUi.IconButton(back, IconKind.ArrowLeft, HexPalette.Accent, () =>
        {
            // The layout is saved before the scene change is requested, while this scene's
            // controller still holds the pieces; swapping the two could lose the player's
            // progress.
            controller.SavePrefs();
            SceneChanger.LoadScene(world, HexScenes.LevelList);
        });
        var pause = HexUi.At(canvas.Transform, "Pause", new Vector2(1, 1), new Vector2(130, 130), new Vector2(-40, -50));
        HexUi.IconButton(pause, IconKind.Pause, HexPalette.Blue, controller.Pause);
        controller.levelLabel = HexUi.Title(HexUi.At(canvas.Transform, "LevelLabel", new Vector2(0.5f, 1), new Vector2(600, 110), new Vector2(0, -50)), "", 80);
        // World numbers start at 1 and the array at 0. The clamp keeps an unset world valid: 0
        // becomes 1 and picks index 0.
        var worldName = Const.WORLD_NAME[Math.Clamp(GameState.chosenWorld, 1, Const.WORLDS) - 1];
        HexUi.Label(HexUi.At(canvas.Transform, "WorldLabel", new Vector2(0.5f, 1), new Vector2(600, 50), new Vector2(0, -160)), worldName, 40, HexPalette.Ink);

        controller.region = BuildRegion(canvas.Transform);
        BuildHintBar(canvas.Transform, controller);
    }

    private static TileRegion BuildRegion(Transform canvas)
    {
        // A zero-sized rect serves as a pure origin, 20 above the canvas centre; moving it shifts
        // board and tray together.
        var stage = HexUi.At(canvas, "Stage", new Vector2(0.5f), Vector2.Zero, new Vector2(0, 20));
        var region = stage.GameObject.AddComponent<TileRegion>();
        region.stage = stage;
        // Each layer is zero-sized and centred on the stage, so one local position means the same
        // point in all of them and a piece can change layer without converting coordinates.
        Transform Layer(string name) => HexUi.At(stage.Transform, name, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).Transform;
        // These calls fix the sibling order, from the tray background to the drag region, so a new
        // layer has to be inserted at the right place.
        region.bottomRegionBGTransform = Layer("TrayBackground");
        region.backgroundTilesTransform = Layer("Board");
        region.hintPiecesTransform = Layer("Hints");
        region.highlightsTransform = Layer("Highlights");
        region.piecesTransform = Layer("PiecesOnBoard");
        region.piecesBottomTransform = Layer("PiecesInTray");
        region.dragRegion = Layer("DragRegion");
        return region;
    }

    private static void BuildHintBar(Transform canvas, MainController controller)
    {
        var hint = HexUi.At(canvas, "Hint", new Vector2(0.5f, 0), new Vector2(300, 140), new Vector2(-190, 190));
        HexUi.Button(hint, "", HexPalette.Good, 0, controller.ShowHint);
        HexUi.Image(HexUi.At(hint.Transform, "Bulb", new Vector2(0, 0.5f), new Vector2(90), new Vector2(30, 5)), HexSprites.Icon(IconKind.HintBulb), Color.White);
        var caption = HexUi.Label(HexUi.At(hint.Transform, "Caption", new Vector2(0, 0.5f), new Vector2(160, 80), new Vector2(120, 5)), "Hint", 50, Color.White);
        caption.ShadowColor = HexPalette.Good.Shade(0.5f);
        var badge = HexUi.At(hint.Transform, "Count", new Vector2(1, 1), new Vector2(80, 80), new Vector2(20, 20));
        HexUi.Image(badge, HexSprites.Pill, HexPalette.Accent);
        var count = HexUi.Label(badge, "", 44, Color.White);
        // HintText is handed the label, which starts empty because the number of hints is not
        // known here.
        badge.GameObject.AddComponent<HintText>().text = count;
        var video = HexUi.At(canvas, "VideoForHints", new Vector2(0.5f, 0), new Vector2(330, 140), new Vector2(190, 190));
        // The caption is built from DefaultAmount, so changing that constant changes the text as
        // well.
        RewardedVideoButton.Build(video, "    +" + RewardedVideoButton.DefaultAmount + " hints");
    }
}
