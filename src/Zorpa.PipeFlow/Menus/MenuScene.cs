/*
 * Sets up the pipe game's menu screen in one pass of Build: the main canvas with backdrop, logo,
 * plants, headings and buttons, then a second canvas with the two dialogs and the toast. Build
 * puts a MenuScript on the main canvas and gives its methods to the buttons as click handlers, and
 * it fills that script's object fields as the matching widgets are made. After Build returns,
 * behaviour lives in MenuScript; nothing here reads saved settings. Logo and Meadow are decoration
 * laid out from small tables, with Layer as the logo's shared step.
 */
using Zorpa.Common;
using static Zorpa.PipeFlow.PipeTheme;
using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>Builds "MenuScene": the garden title with its pipe logo, play, levels and quick play, no-ads and restore.</summary>
public static class MenuScene
{
    public const string Name = "MenuScene";
    public const int BuildIndex = 11;

    /// <summary>
    /// Throws on a null world before anything is created. The script's fields have to be filled by
    /// the time MenuScript.Start and Update run, since both use them without null checks.
    /// </summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        NoBanner.On(world);
        world.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = PipePalette.GardenBottom;
        var canvas = Kit.Canvas(world, "MenuUi").Transform;
        // The script is added before the widgets because the button calls below bind to methods of
        // this instance.
        var menu = canvas.GameObject.AddComponent<MenuScript>();
        Kit.Backdrop(canvas, "MenuBackdrop", PipePalette.SkyTop, PipePalette.GardenBottom);
        Logo(canvas);
        Meadow(canvas);
        Kit.Heading(Kit.Pinned(canvas, "Title", new Vector2(0.5f, 1), new Vector2(1000, 200), new Vector2(0, -740)).Transform, "Text", "Rillwork", 150);
        Kit.Heading(Kit.Pinned(canvas, "Tagline", new Vector2(0.5f, 1), new Vector2(1000, 90), new Vector2(0, -900)).Transform, "Text", "Save the tree, save the world!", 50);

        Kit.Button(Kit.Pinned(canvas, "Play", new Vector2(0.5f, 0.5f), new Vector2(620, 170), new Vector2(0, -180)), "Play", PipePalette.ButtonGreen, 80, menu.openSectionScene);
        Kit.Button(Kit.Pinned(canvas, "Levels", new Vector2(0.5f, 0.5f), new Vector2(620, 140), new Vector2(0, -370)), "Levels", PipePalette.ButtonBlue, 60, menu.playLastLevel);
        Kit.Button(Kit.Pinned(canvas, "QuickPlay", new Vector2(0.5f, 0.5f), new Vector2(620, 140), new Vector2(0, -530)), "Quick play", PipePalette.ButtonOrange, 60, menu.playDemo);
        // This button and Restore are kept as GameObjects, not just wired up, because MenuScript
        // switches them off once ads are removed or a restore is recorded.
        menu.btRemoveAd = Kit.Button(Kit.Pinned(canvas, "btRemoveAd", new Vector2(0.5f, 0.5f), new Vector2(300, 120), new Vector2(-160, -690)), "No ads", PipePalette.ButtonRed, 48, menu.openDialogRemoveAds).GameObject;
        menu.btRestore = Kit.Button(Kit.Pinned(canvas, "btRestore", new Vector2(0.5f, 0.5f), new Vector2(300, 120), new Vector2(160, -690)), "Restore", PipePalette.Locked, 48, menu.restorePurchase).GameObject;
        Kit.IconButton(Kit.Pinned(canvas, "Back", new Vector2(0, 1), new Vector2(140, 140), new Vector2(110, -110)), IconKind.ArrowLeft, PipePalette.ButtonBlue, menu.BackFunction);

        var dialogs = Kit.Canvas(world, "MenuDialogs", 20).Transform;
        menu.dialogRemoveAds = Kit.Dialog(dialogs, "dialogRemoveAds", new Vector2(820, 640), "Remove ads");
        // Depends on Kit.Dialog giving its dialog a child named "Card". The text and buttons are
        // parented to it, so they belong to the dialog and show and hide with it.
        var card = menu.dialogRemoveAds.Transform.Find("Card")!;
        Kit.Label(Kit.Pinned(card, "Text", new Vector2(0.5f, 0.5f), new Vector2(700, 220), new Vector2(0, 60)).Transform, "Text", "Play every island without interruptions.", 54, PipePalette.Ink, style: PipeTheme.Light);
        Kit.Button(Kit.Pinned(card, "Buy", new Vector2(0.5f, 0.5f), new Vector2(330, 120), new Vector2(-180, -190)), "Buy", PipePalette.ButtonGreen, 54, menu.purchaseAds);
        Kit.Button(Kit.Pinned(card, "Close", new Vector2(0.5f, 0.5f), new Vector2(330, 120), new Vector2(180, -190)), "Close", PipePalette.Locked, 54, menu.closeDialogRemoveAds);

        menu.dialogAd = Kit.Dialog(dialogs, "dialogAd", new Vector2(860, 1100), "Try this game");
        var ad = menu.dialogAd.Transform.Find("Card")!;
        // Starts with no sprite. MenuScript.adRecieved sets the downloaded picture before it opens
        // this dialog, and the white tint leaves the picture's colours unchanged.
        menu.dialogAdTexture = Kit.Image(Kit.Pinned(ad, "Texture", new Vector2(0.5f, 0.5f), new Vector2(720, 720), new Vector2(0, 60)), null, Color.White);
        // The frame is a 720 x 720 square while the picture's shape is not known here, so its
        // proportions are kept instead of being stretched to fit.
        menu.dialogAdTexture.PreserveAspect = true;
        Kit.Button(Kit.Pinned(ad, "Get", new Vector2(0.5f, 0.5f), new Vector2(330, 120), new Vector2(-180, -430)), "Get it", PipePalette.ButtonGreen, 54, menu.openStoreAd);
        Kit.Button(Kit.Pinned(ad, "Close", new Vector2(0.5f, 0.5f), new Vector2(330, 120), new Vector2(180, -430)), "Close", PipePalette.Locked, 54, menu.closeAd);
        // One toast serves the purchase, restore and missing-store messages, so a newer message
        // replaces the one showing.
        menu.toast = ToastMessageMax.Build(dialogs);
        KeyCard.Attach(world, PipeTheme.Kit, "Keys", KeyCard.MenuLines);
    }

    // A strip of garden along the bottom edge.
    private static void Meadow(Transform canvas)
    {
        // X counts from the middle of the screen and Y from its bottom edge, matching the (0.5, 0)
        // anchor used below. Size serves as both width and height, so a plant's box is square.
        var plants = new (float X, float Y, Sprite Sprite, float Size)[]
        {
            (-450, 90, GardenArt.Bush, 260), (-300, 60, GardenArt.Flower(0), 170), (-170, 80, GardenArt.Tuft, 150),
            (190, 70, GardenArt.Flower(1), 180), (330, 60, GardenArt.Flower(3), 150), (450, 100, GardenArt.Bush, 240),
            (40, 50, GardenArt.Flower(2), 140),
        };
        foreach (var (x, y, sprite, size) in plants)
        {
            var rt = Kit.Pinned(canvas, "Plant", new Vector2(0.5f, 0), new Vector2(size, size), new Vector2(x, y));
            Kit.Image(rt, sprite, Color.White);
        }
    }

    // Three pipe tiles joined into a running line that ends in a fresh sprout.
    private static void Logo(Transform canvas)
    {
        var logo = Kit.Pinned(canvas, "Logo", new Vector2(0.5f, 1), new Vector2(700, 420), new Vector2(0, -330));
        // Arms are direction numbers, each a 60 degree step, so two arms that meet across a shared
        // edge differ by 3. The left tile's arm 2 is turned by -120 degrees and the middle tile's
        // arm 5 by -300, exactly 180 apart; arms 1 and 4 join the middle and right tiles likewise.
        // Moving a tile means choosing its arms again.
        var tiles = new (float X, float Y, int[] Arms, bool Sprout)[]
        {
            (-216, 61, [2], false), (0, -62, [5, 1], false), (216, 61, [4], true),
        };
        foreach (var (x, y, arms, sprout) in tiles)
        {
            var at = new Vector2(x, y);
            // Layers are added from back to front: tile, arms, hub, then badge. The hub comes
            // after the arms so that it covers their inner ends.
            Layer(logo.Transform, CellArt.Tile, Color.White, at, 0);
            foreach (var d in arms)
            {
                Layer(logo.Transform, CellArt.ArmCasing, Color.White, at, -60 * d);
                Layer(logo.Transform, CellArt.ArmChannel, PipePalette.Water, at, -60 * d);
            }
            Layer(logo.Transform, CellArt.HubCasing, Color.White, at, 0);
            Layer(logo.Transform, CellArt.HubChannel, PipePalette.Water, at, 0);
            // The sprout flag is tested first, so the right tile gets the sprout. Of the other
            // two, x = -216 is negative and gets the spring, while x = 0 gets the plain shine.
            Layer(logo.Transform, sprout ? BadgeArt.SproutFresh : x < 0 ? BadgeArt.Spring : CellArt.Shine, Color.White, at, 0);
        }
    }

    /// <summary>
    /// Uses the same 300 x 300 box for each layer, so layers given the same position line up and
    /// only the angle sets the arms apart.
    /// </summary>
    private static void Layer(Transform parent, Sprite sprite, Color tint, Vector2 at, float angle)
    {
        var rt = Kit.Pinned(parent, sprite.Name, new Vector2(0.5f, 0.5f), new Vector2(300, 300), at);
        rt.Transform.LocalAngle = angle;
        Kit.Image(rt, sprite, tint);
    }
}
