/*
 * Lays out the island map in one pass of Build: sea, dotted route, four islands, marker, top bar,
 * then a second canvas with the purchase dialog and the toast. A SectionScript added at the start
 * receives the clicks and the references to the widgets it changes later. Progress, price, lock
 * state and marker position are left blank or neutral here, because SectionScript fills them from
 * saved preferences once it runs. Island builds one island and Route the dots, both from
 * IslandPositions, so moving an island there moves its part of the route too.
 */
using Zorpa.Common;
using static Zorpa.PipeFlow.PipeTheme;
using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>Builds "SectionScene": the sea with four islands joined by a dotted route, their names and progress, and the purchase dialog.</summary>
public static class SectionScene
{
    public const string Name = "SectionScene";
    public const int BuildIndex = 12;

    /// <summary>Where each island sits on the 1080 x 1920 map, first to fourth.</summary>
    public static readonly Vector2[] IslandPositions = [new(-210, -600), new(220, -230), new(-220, 150), new(210, 520)];

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        NoBanner.On(world);
        world.CreateObject("Main Camera").AddComponent<Camera>().BackgroundColor = PipePalette.Sea;
        var canvas = Kit.Canvas(world, "SectionUi").Transform;
        var script = canvas.GameObject.AddComponent<SectionScript>();
        Kit.Image(Kit.Stretched(canvas, "Sea"), IslandArt.Sea, Color.White);
        // Drawn before the islands so that dots close to an island lie behind its picture.
        Route(canvas);
        // Entry i opens section i + 1, the same offset Island uses for names and pictures. The
        // order here must follow IslandPositions.
        var openers = new Action[] { script.openSection1, script.openSection2, script.openSection3, script.openSection4 };
        // The arrays are sized before the loop because Island stores its widgets by index.
        // SectionScript.Refresh walks them up to PipeLevelNames.Sections, so adding a section
        // means changing these sizes, the loop, the openers and the positions together.
        script.sectionList = new Button[4];
        script.sectionImages = new Image[4];
        script.sectionLocks = new GameObject[4];
        script.sectionProgress = new Text[4];
        for (var i = 0; i < 4; i++) Island(world, canvas, script, i, openers[i]);

        // Built hidden at the centre of the map; SectionScript.CentreOnSection moves it to an
        // island and only then shows it, so it is not seen in the wrong place.
        var marker = Kit.Pinned(canvas, "marker", new Vector2(0.5f, 0.5f), new Vector2(110, 110), Vector2.Zero);
        Kit.Image(marker, Kit.Icon(IconKind.Star), Color.FromHex("#FFD54F"));
        marker.GameObject.AddComponent<Bob>();
        marker.GameObject.SetActive(false);
        script.marker = marker.Transform;

        Kit.Heading(Kit.Pinned(canvas, "Title", new Vector2(0.5f, 1), new Vector2(700, 130), new Vector2(0, -110)).Transform, "Text", "Island map", 84);
        Kit.IconButton(Kit.Pinned(canvas, "Home", new Vector2(0, 1), new Vector2(140, 140), new Vector2(110, -110)), IconKind.Home, PipePalette.ButtonOrange, script.goToHome);
        var sound = Kit.IconButton(Kit.Pinned(canvas, "Sound", new Vector2(1, 1), new Vector2(140, 140), new Vector2(-110, -110)), IconKind.Speaker, PipePalette.ButtonBlue, script.changeSoundState);
        // Takes the icon image inside the button, not the button's own picture, because
        // SoundSwitch works on it. Relies on Kit.IconButton naming that child "Icon".
        script.buttonSound = sound.GameObject.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;

        var dialogs = Kit.Canvas(world, "SectionDialogs", 20).Transform;
        script.dialogPurchase = Kit.Dialog(dialogs, "dialogPurchase", new Vector2(820, 620), "Unlock island");
        var card = script.dialogPurchase.Transform.Find("Card")!;
        // Left empty: openDialogPurchase writes the island's name and price before each opening.
        script.price = Kit.Label(Kit.Pinned(card, "price", new Vector2(0.5f, 0.5f), new Vector2(720, 160), new Vector2(0, 50)).Transform, "Text", "", 62, PipePalette.Ink);
        Kit.Button(Kit.Pinned(card, "Buy", new Vector2(0.5f, 0.5f), new Vector2(330, 120), new Vector2(-180, -180)), "Buy", PipePalette.ButtonGreen, 54, script.buySection);
        Kit.Button(Kit.Pinned(card, "Close", new Vector2(0.5f, 0.5f), new Vector2(330, 120), new Vector2(180, -180)), "Close", PipePalette.Locked, 54, script.closeDialogPurchase);
        script.toast = ToastMessageMax.Build(dialogs);
        KeyCard.Attach(world, PipeTheme.Kit, "Keys", KeyCard.MenuLines);
    }

    /// <summary>
    /// Takes a zero-based i, while names, pictures and object names use i + 1. The lock and plate
    /// are children of the island, so they move with it.
    /// </summary>
    private static void Island(World world, Transform canvas, SectionScript script, int i, Action open)
    {
        var at = IslandPositions[i];
        var rt = Kit.Pinned(canvas, "Section" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(460, 350), at);
        script.sectionImages[i] = Kit.Image(rt, IslandArt.Island(i + 1), Color.White, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        // Subscribed before the opening handler, so the click sound is started before that handler
        // can load another scene.
        button.OnClick += () => world.Audio.PlayOneShot("click", 0.7f);
        button.OnClick += open;
        script.sectionList[i] = button;
        var plate = Kit.Pinned(rt.Transform, "Plate", new Vector2(0.5f, 0), new Vector2(400, 130), new Vector2(0, -20));
        Kit.Image(plate, Kit.CardSprite, PipePalette.Cream.WithAlpha(0.95f));
        var name = Kit.Label(Kit.Pinned(plate.Transform, "Name", new Vector2(0.5f, 1), new Vector2(380, 64), new Vector2(0, -8)).Transform, "Text", Islands.Name(i + 1), 46, PipePalette.Ink);
        name.Wrap = false;
        // Stays blank until Refresh writes a count, an unlock hint or a price.
        script.sectionProgress[i] = Kit.Label(Kit.Pinned(plate.Transform, "Progress", new Vector2(0.5f, 0), new Vector2(380, 50), new Vector2(0, 10)).Transform, "Text", "", 38, PipePalette.LeafDark);
        var lockBadge = Kit.Pinned(rt.Transform, "Lock", new Vector2(0.5f, 0.5f), new Vector2(130, 130), new Vector2(0, 40));
        Kit.Image(lockBadge, Kit.CardSprite, PipePalette.Ink.WithAlpha(0.75f));
        Kit.Image(Kit.Inset(lockBadge.Transform, "Icon", 24), Kit.Icon(IconKind.Lock), Color.White);
        // The whole badge object is stored so that Refresh can show or hide backing and icon with
        // one SetActive.
        script.sectionLocks[i] = lockBadge.GameObject;
    }

    // White dots along the sailing route from island to island.
    private static void Route(Transform canvas)
    {
        // One disc sprite is shared by all 24 dots: three legs of eight.
        var disc = Sprite.Circle("map-dot", 32, Color.White);
        // Stops one short of the end because each leg needs a following island; four islands give
        // three legs, and fewer than two would give none.
        for (var i = 0; i + 1 < IslandPositions.Length; i++)
        {
            var a = IslandPositions[i];
            var b = IslandPositions[i + 1];
            // Runs from 1 to 8, leaving out t = 0 and t = 1, which would put dots on the island
            // centres.
            for (var k = 1; k < 9; k++)
            {
                var t = k / 9f;
                // The sine lifts the straight line into an arc, by nothing at the islands and by
                // up to 60 at mid-leg. For the first leg at k = 3, t is 1/3: the line gives about
                // (-66.7, -476.7), the lift is 60 * sin(60°), about 52, and the dot lands near
                // (-66.7, -424.7).
                var p = Vector2.Lerp(a, b, t) + new Vector2(0, 60 * MathF.Sin(t * MathF.PI));
                Kit.Image(Kit.Pinned(canvas, "RouteDot", new Vector2(0.5f, 0.5f), new Vector2(22, 22), p), disc, new Color(1, 1, 1, 0.8f));
            }
        }
    }
}
