/*
 * Lays out the island map and hands its changing parts to a SectionScript. Build sizes the
 * script's four arrays first, then Island fills slot i of each with the button, picture, lock
 * badge and progress text of island i + 1. Locks and progress get their real state only when
 * SectionScript.Refresh runs, and the marker stays hidden until CentreOnSection places it. The
 * route is drawn before the islands, and the purchase dialog and toast sit on a second canvas.
 */
using System.Numerics;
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
        var canvas = PipeUi.Canvas(world, "SectionUi").Transform;
        var script = canvas.GameObject.AddComponent<SectionScript>();
        PipeUi.Picture(PipeUi.Fill(canvas, "Sea"), IslandArt.Sea, Color.White);
        Route(canvas);
        // The order must match IslandPositions: entry i becomes the click handler of island i + 1.
        var openers = new Action[] { script.openSection1, script.openSection2, script.openSection3, script.openSection4 };
        // Island writes by index, so the arrays need their full length before the loop; the
        // script's own defaults are empty.
        script.sectionList = new Button[4];
        script.sectionImages = new Image[4];
        script.sectionLocks = new GameObject[4];
        script.sectionProgress = new Text[4];
        for (var i = 0; i < 4; i++) Island(world, canvas, script, i, openers[i]);

        var marker = PipeUi.Pin(canvas, "marker", new Vector2(0.5f, 0.5f), new Vector2(110, 110), Vector2.Zero);
        PipeUi.Picture(marker, PipeUi.IconSprite(IconKind.Star), Color.FromHex("#FFD54F"));
        marker.GameObject.AddComponent<Bob>();
        // Hidden at the centre of the map until SectionScript.CentreOnSection moves it above an
        // island and shows it.
        marker.GameObject.SetActive(false);
        script.marker = marker.Transform;

        PipeUi.Headline(PipeUi.Pin(canvas, "Title", new Vector2(0.5f, 1), new Vector2(700, 130), new Vector2(0, -110)).Transform, "Text", "Island map", 84);
        PipeUi.IconButton(PipeUi.Pin(canvas, "Home", new Vector2(0, 1), new Vector2(140, 140), new Vector2(110, -110)), IconKind.Home, PipePalette.ButtonOrange, script.goToHome);
        var sound = PipeUi.IconButton(PipeUi.Pin(canvas, "Sound", new Vector2(1, 1), new Vector2(140, 140), new Vector2(-110, -110)), IconKind.Speaker, PipePalette.ButtonBlue, script.changeSoundState);
        // The script keeps the icon inside the button, not the button itself, because that is the
        // image it passes to SoundSwitch. The lookup needs a child named "Icon".
        script.buttonSound = sound.GameObject.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;

        var dialogs = PipeUi.Canvas(world, "SectionDialogs", 20).Transform;
        script.dialogPurchase = PipeUi.Dialog(dialogs, "dialogPurchase", new Vector2(820, 620), "Unlock island");
        var card = script.dialogPurchase.Transform.Find("Card")!;
        // Empty at first; openDialogPurchase writes the island's name and price before it opens
        // the dialog.
        script.price = PipeUi.Label(PipeUi.Pin(card, "price", new Vector2(0.5f, 0.5f), new Vector2(720, 160), new Vector2(0, 50)).Transform, "Text", "", 62, PipePalette.Ink);
        PipeUi.Button(PipeUi.Pin(card, "Buy", new Vector2(0.5f, 0.5f), new Vector2(330, 120), new Vector2(-180, -180)), "Buy", PipePalette.ButtonGreen, script.buySection, 54);
        PipeUi.Button(PipeUi.Pin(card, "Close", new Vector2(0.5f, 0.5f), new Vector2(330, 120), new Vector2(180, -180)), "Close", PipePalette.Locked, script.closeDialogPurchase, 54);
        script.toast = ToastMessageMax.Build(dialogs);
    }

    /// <summary>
    /// Slots count from 0 but object names, art and island names count from 1, so i = 0 builds
    /// "Section1". The anchored position set here is also what CentreOnSection reads to place the
    /// marker.
    /// </summary>
    private static void Island(World world, Transform canvas, SectionScript script, int i, Action open)
    {
        var at = IslandPositions[i];
        var rt = PipeUi.Pin(canvas, "Section" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(460, 350), at);
        // The picture accepts pointer hits because it is the clickable surface of the button added
        // next.
        script.sectionImages[i] = PipeUi.Picture(rt, IslandArt.Island(i + 1), Color.White, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        // Handlers run in the order they are added, so the click sounds before the handler that
        // may load another scene.
        button.OnClick += () => world.Audio.PlayOneShot("click", 0.7f);
        button.OnClick += open;
        script.sectionList[i] = button;
        var plate = PipeUi.Pin(rt.Transform, "Plate", new Vector2(0.5f, 0), new Vector2(400, 130), new Vector2(0, -20));
        PipeUi.Picture(plate, PipeUi.Card, PipePalette.Cream.WithAlpha(0.95f));
        var name = PipeUi.Label(PipeUi.Pin(plate.Transform, "Name", new Vector2(0.5f, 1), new Vector2(380, 64), new Vector2(0, -8)).Transform, "Text", Islands.Name(i + 1), 46, PipePalette.Ink);
        // Keeps a long island name on one line of the plate.
        name.Wrap = false;
        script.sectionProgress[i] = PipeUi.Label(PipeUi.Pin(plate.Transform, "Progress", new Vector2(0.5f, 0), new Vector2(380, 50), new Vector2(0, 10)).Transform,
            "Text", "", 38, PipePalette.LeafDark);
        var lockBadge = PipeUi.Pin(rt.Transform, "Lock", new Vector2(0.5f, 0.5f), new Vector2(130, 130), new Vector2(0, 40));
        PipeUi.Picture(lockBadge, PipeUi.Card, PipePalette.Ink.WithAlpha(0.75f));
        PipeUi.Picture(PipeUi.Fill(lockBadge.Transform, "Icon", 24), PipeUi.IconSprite(IconKind.Lock), Color.White);
        script.sectionLocks[i] = lockBadge.GameObject;
    }

    // White dots along the sailing route from island to island.
    private static void Route(Transform canvas)
    {
        var disc = Sprite.Circle("map-dot", 32, Color.White);
        // Stops one short of the end because each pass joins an island to the next: four islands
        // give three legs.
        for (var i = 0; i + 1 < IslandPositions.Length; i++)
        {
            var a = IslandPositions[i];
            var b = IslandPositions[i + 1];
            // Steps 1 to 8 of 9 leave out both ends, so no dot lands on an island's own position;
            // that is eight dots a leg.
            for (var k = 1; k < 9; k++)
            {
                var t = k / 9f;
                // The sine lifts the straight line into an arc, 0 at the ends and highest in the
                // middle. On the first leg k = 3 gives t = 1/3: the line is at about (-67, -477),
                // the lift is 60 * 0.866 = 52, and the dot lands near (-67, -425).
                var p = Vector2.Lerp(a, b, t) + new Vector2(0, 60 * MathF.Sin(t * MathF.PI));
                PipeUi.Picture(PipeUi.Pin(canvas, "RouteDot", new Vector2(0.5f, 0.5f), new Vector2(22, 22), p), disc, new Color(1, 1, 1, 0.8f));
            }
        }
    }
}
