/*
 * Lays out the level map on one canvas and fills the fields of the LevelMap component that runs
 * it. LevelMap is added first because the level buttons, the lives chip and the page arrows all
 * need it for their click handlers. Its Start then reads the fields set here, and it skips a field
 * left null without an error, so a forgotten assignment shows up only as a part that never
 * changes. The life shop gets a second canvas of its own.
 */
using static Zorpa.MatchBlocks.CandyTheme;
using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// Builds "MatchBlocks", the game's map: the title, lives and coins, a page of level buttons with their
/// stars, the play button, and the life shop.
/// </summary>
public static class MapScene
{
    public const string Name = "MatchBlocks";

    public const int BuildNumber = 17;

    public static void Build(World world)
    {
        // Checked before anything is created, so a null world fails without leaving a half-built
        // scene.
        ArgumentNullException.ThrowIfNull(world);
        var canvas = CandyBackdrop.Build(world, "MapCanvas");
        var map = canvas.GameObject.AddComponent<LevelMap>();
        Kit.Heading(Kit.Centered(canvas.Transform, "MapTitle", new Vector2(0.5f, 1), new Vector2(1000, 150), new Vector2(0, -250)).Transform,
            "Text", "Match Blocks", 120);

        var lives = Kit.Card(canvas.Transform, "LivesChip", new Vector2(0, 1), new Vector2(420, 120), new Vector2(250, -100));
        Kit.Image(Kit.Centered(lives.Transform, "Heart", new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(70, 0)), CandySprites.HeartIcon, CandyPalette.Heart);
        // The "5" and "Full" here, like the "0" coins below, stand only until LevelMap.ShowLives
        // first runs; its remembered counts start at -1, so the first real number is written.
        map.LivesCount = Kit.Label(Kit.Centered(lives.Transform, "Count", new Vector2(0, 0.5f), new Vector2(96, 96), new Vector2(70, 2)).Transform, "Text", "5", 48, Color.White);
        map.LivesTimer = Kit.Label(Kit.Centered(lives.Transform, "Timer", new Vector2(0, 0.5f), new Vector2(260, 96), new Vector2(260, 0)).Transform, "Text", "Full", 46, CandyPalette.Ink);
        lives.GameObject.AddComponent<Button>().OnClick += map.OpenShop;
        // The card's own image has to take raycasts for the new button to receive clicks. The
        // null-forgiving mark relies on Kit.Card having put an Image on this same object.
        lives.GameObject.GetComponent<Image>()!.RaycastTarget = true;

        var coins = Kit.Card(canvas.Transform, "CoinChip", new Vector2(1, 1), new Vector2(300, 120), new Vector2(-190, -100));
        Kit.Image(Kit.Centered(coins.Transform, "Coin", new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(65, 0)), CandySprites.CoinIcon, Color.White);
        map.Coins = Kit.Label(Kit.Centered(coins.Transform, "Count", new Vector2(0, 0.5f), new Vector2(180, 96), new Vector2(195, 0)).Transform, "Text", "0", 46, CandyPalette.Ink);

        var page = Kit.Card(canvas.Transform, "LevelPage", new Vector2(0.5f), new Vector2(980, 1080), new Vector2(0, 60));
        // The buttons hold level 0 until LevelMap.ShowPage fills them, and PlayLevel ignores
        // anything below 1.
        map.Buttons = LevelButtons.Build(page.Transform, map);
        map.PageText = Kit.Label(Kit.Centered(page.Transform, "PageText", new Vector2(0.5f, 0), new Vector2(400, 70), new Vector2(0, 60)).Transform, "Text", "", 40, CandyPalette.InkSoft);
        // Turn clamps the page, so the arrows need no disabling at the ends: with 100 levels at 20
        // a page, page 4 plus 1 stays 4.
        Kit.Button(Kit.Centered(page.Transform, "PrevPage", new Vector2(0, 0), new Vector2(150, 110), new Vector2(120, 65)), "<", CandyPalette.Quiet, 60, () => map.Turn(-1));
        Kit.Button(Kit.Centered(page.Transform, "NextPage", new Vector2(1, 0), new Vector2(150, 110), new Vector2(-120, 65)), ">", CandyPalette.Quiet, 60, () => map.Turn(1));

        // ShowPage replaces this caption with the level number. The button plays the highest level
        // reached, whichever page is showing.
        map.PlayButton = Kit.Button(Kit.Centered(canvas.Transform, "PlayButton", new Vector2(0.5f, 0), new Vector2(720, 170), new Vector2(0, 350)),
            "Play", CandyPalette.Play, 70, map.PlayCurrent);
        // LevelMap.Start overwrites this hint when settling a level left under way returns a
        // message.
        map.Hint = Kit.Label(Kit.Centered(canvas.Transform, "MapHint", new Vector2(0.5f, 0), new Vector2(1000, 60), new Vector2(0, 228)).Transform, "Text", "Esc: back to the games", 36, CandyPalette.Ink.WithAlpha(0.7f));

        var overlay = Kit.Canvas(world, "MapOverlay", 10);
        map.Shop = LifeShopPanel.Build(overlay.Transform);
        KeyCard.Attach(world, CandyTheme.Kit, "Keys", KeyCard.MenuLines);
    }
}
