/*
 * Builds the shop's footer tabs, message line and loading overlay for Build, which keeps what each
 * method returns on the UIHandler. A tab press goes back to that handler, which raises the tab and
 * shows the page at the same position in items_Panels, so tabs and pages must share one order. The
 * message line and the overlay start inactive until ShopToast.Show and UIHandler.Exitbtn activate
 * them.
 */
using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

public static partial class ShopScreenBuilder
{
    // Resting tabs show their icon and caption; the chosen one rises clear of the action row.
    private const float TabRest = -40;

    private static GameObject[] Footer(Transform screen, UIHandler shop)
    {
        var bar = Pinned(screen, "Footer", Bottom, new Vector2(1080, FooterHeight), Vector2.Zero);
        bar.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        bar.Pivot = Bottom;
        bar.SizeDelta = new Vector2(0, FooterHeight);
        Image(bar, MenuArt.Card, MenuPalette.Card.WithAlpha(0.55f));
        var icons = new[] { SkinPreview.Bottle(3, 1), SkinCatalog.BottlesCap[2], SkinCatalog.WallPaperThumbs[2], ShopArt.Gem, MenuArt.Trophy };
        var tabs = new GameObject[Tabs.Length];
        for (var i = 0; i < Tabs.Length; i++)
        {
            // Centres the row: the five tabs land at -416, -208, 0, 208 and 416, which leaves 12
            // units between faces 196 wide.
            var x = (i - (Tabs.Length - 1) / 2f) * 208;
            var tab = Pinned(bar.Transform, "Tab" + Tabs[i], Bottom, new Vector2(196, 200), new Vector2(x, TabRest));
            Image(tab, ShopArt.TabFace, raycast: true);
            var body = Stretched(tab.Transform, "Body", 0, 0, 0, MenuArt.Lip);
            Icon(body.Transform, "Icon", icons[i], Top, 80, new Vector2(0, -12), Color.White);
            Label(Pinned(body.Transform, "Caption", Top, new Vector2(196, 60), new Vector2(0, -98)), Tabs[i], 34, Color.White, ShopArt.TabLip, 3);
            // Each press needs its own copy, since the lambdas would share the loop's i, which has
            // reached 5 by the time a tab is pressed.
            var index = i;
            var go = tab.GameObject;
            var button = Clickable(go, () =>
            {
                shop.FooterButton_Function(go);
                shop.Items_Panels_Function(shop.items_Panels[index]);
            });
            // The raised tab is held non-interactable, which is also how RaisedTab finds it, so a
            // white tint keeps its normal colours.
            button.DisabledTint = Color.White;
            tabs[i] = go;
        }
        return tabs;
    }

    private static ShopToast Toast(Transform screen)
    {
        var rt = Pinned(screen, "Toast", Middle, new Vector2(760, 120), new Vector2(0, -300));
        Image(rt, MenuArt.Pill, MenuPalette.Ink.WithAlpha(0.88f));
        var toast = rt.GameObject.AddComponent<ShopToast>();
        toast.Group = rt.GameObject.AddComponent<CanvasGroup>();
        toast.Line = Label(Stretched(rt.Transform, "Line", 30, 0, 30, 0), "", 46, Color.White);
        rt.GameObject.SetActive(false);
        return toast;
    }

    private static GameObject LoadingOverlay(Transform screen)
    {
        var root = Stretched(screen, "Loading");
        Veil(root.Transform);
        var card = Card(root.Transform, "Card", Middle, new Vector2(720, 300), Vector2.Zero);
        Label(Pinned(card.Transform, "Caption", Middle, new Vector2(640, 100), new Vector2(0, 30)), "Back to the games...", 52, MenuPalette.Ink);
        var dots = Pinned(card.Transform, "Spinner", Middle, new Vector2(90, 90), new Vector2(0, -70));
        Image(dots, MenuArt.Star, MenuPalette.Star).PreserveAspect = true;
        dots.GameObject.AddComponent<Spinner>();
        // Exitbtn shows it for the 2.5 seconds before the hub loads, and the shop's OnEnable hides
        // it again.
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
