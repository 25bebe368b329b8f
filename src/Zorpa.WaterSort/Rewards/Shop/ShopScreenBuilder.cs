/*
 * Assembles the screen top down and hands each piece to one UIHandler, which holds the references
 * and runs the shop afterwards. Build creates the hidden root and the handler first, then the
 * header, balances, pages, action row, tabs and overlays. ItemPage fills a scrolling grid with one
 * card per skin, and StoreSwap links the cards sold for money to the component that swaps their
 * buttons. Array positions carry meaning throughout: a card's position is its skin index, and a
 * page's position is its tab's.
 */
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the shop screen on its own canvas: the header with the way out and the balances, five pages behind
/// footer tabs (bottles, caps, wallpapers, the gem exchange, the rank rows), the remove-ads and restore row,
/// a message line and the loading overlay. The screen starts hidden.
/// </summary>
public static partial class ShopScreenBuilder
{
    /// <summary>
    /// These heights reserve the bands around the pages and must follow the rows placed in them:
    /// the wallet is 100 high within its 120, and the action row ends at 495 within FooterHeight +
    /// ActionRow = 510.
    /// </summary>
    private const float WalletRow = 120;
    private const float FooterHeight = 200;
    private const float ActionRow = 310;

    /// <summary>The tab captions, in page order.</summary>
    public static readonly string[] Tabs = ["BOTTLES", "CAPS", "WALLS", "GEMS", "RANK"];

    /// <summary>Builds the shop under <paramref name="canvas"/>; <paramref name="modes"/> is the game-mode panel it refreshes.</summary>
    public static UIHandler Build(Transform canvas, MainMenu.GameModePanel? modes)
    {
        var root = Stretched(canvas, "ShopScreen");
        Sky(root.Transform);
        // Hidden before the handler is added, because its Awake reads the tabs, cards and rank
        // rows that are only assigned further down.
        root.GameObject.SetActive(false);
        var shop = root.GameObject.AddComponent<UIHandler>();
        root.GameObject.AddComponent<NoBanner>();
        shop.Modes = modes;
        var header = MenuHeader.Build(root.Transform, "Shop", shop.Exitbtn);
        Privacy(header.Transform);
        Wallet(root.Transform, shop);

        var pages = Stretched(root.Transform, "Pages", 0, MenuHeader.Height + WalletRow, 0, FooterHeight + ActionRow);
        // The catalogues decide how many cards there are, but ShopRules.Press refuses an index
        // beyond the price list (19 bottles, 8 caps, 16 wallpapers), so a new skin needs a price
        // as well.
        shop.Bottles_SelectButtons = ItemPage(pages.Transform, shop, ShopKind.Bottle, SkinCatalog.Bottles.Count, out var bottles);
        shop.Caps_SelectButtons = ItemPage(pages.Transform, shop, ShopKind.Cap, SkinCatalog.BottlesCap.Count, out var caps);
        shop.WallPapers_SelectButtons = ItemPage(pages.Transform, shop, ShopKind.WallPaper, SkinCatalog.WallPapers.Count, out var walls);
        shop.WallPapers_Highlight = shop.WallPapers_SelectButtons.Select(i => i.Mark!).ToArray();
        // Caps get no swap, since ShopPrices.ProductId gives them no store product.
        StoreSwap(bottles.AddComponent<inappsHandler1>(), shop.Bottles_SelectButtons);
        StoreSwap(walls.AddComponent<InappsHandler>(), shop.WallPapers_SelectButtons);
        var gems = GemsPage(pages.Transform, shop);
        var rank = RankPage(pages.Transform, shop);
        // Must keep the order of Tabs, because the footer opens a page by its tab's position.
        shop.items_Panels = [bottles, caps, walls, gems, rank];
        // Leaves the bottles page active; ShopTabsStart looks for the active page to know which
        // tab to raise.
        for (var i = 1; i < shop.items_Panels.Length; i++) shop.items_Panels[i].SetActive(false);

        Actions(root.Transform, shop);
        shop.FooterButtons = Footer(root.Transform, shop);
        shop.Toast = Toast(root.Transform);
        shop.Loading = LoadingOverlay(root.Transform);
        // Raising the first tab waits for Start, as the handler's Awake must first record every
        // tab at rest; otherwise the raised height would be taken as that tab's resting place.
        root.GameObject.AddComponent<ShopTabsStart>().Shop = shop;
        return shop;
    }

    // Skins 1 to 14 of a page: the store's purchase buttons and the plain select buttons they give way to.
    private static void StoreSwap(StoreButtonSwap swap, ShopItem[] items)
    {
        // StoreButtonSwap.Refresh finds skin k at position k - 1, so skin 3 must sit at position
        // 2. Sorting gives that only while the skins with a store button run from 1 without a gap.
        var sold = items.Where(i => i.StoreButton != null).OrderBy(i => i.Index).ToArray();
        swap.buttonsArrayIAP = sold.Select(i => i.StoreButton!).ToArray();
        // Each sold card must have a direct child named "Select"; without one the build fails
        // here.
        swap.buttonsArraySIMPLE = sold.Select(i => i.Transform.Find("Select")!.GameObject).ToArray();
    }

    // The consent form's way in, at the header's right.
    private static void Privacy(Transform header)
    {
        var rt = Pinned(header, "PrivacyOptions", new Vector2(1, 0.5f), new Vector2(260, 100), new Vector2(-30, 0));
        Image(rt, MenuArt.WhiteButton, raycast: true);
        Label(Stretched(rt.Transform, "Caption", 10, 0, 10, MenuArt.Lip), "PRIVACY\nOPTIONS", 30, MenuPalette.InkSoft);
        var button = Clickable(rt.GameObject);
        rt.GameObject.AddComponent<PrivacyOptionsButton>().Button = button;
    }

    private static void Wallet(Transform screen, UIHandler shop)
    {
        var row = Pinned(screen, "Wallet", Top, new Vector2(1000, 100), new Vector2(0, -MenuHeader.Height));
        shop.CoinTxt = Chip(row.Transform, "Coins", MenuArt.Coin, Color.White, -250);
        shop.GemsTxt = Chip(row.Transform, "Gems", ShopArt.Gem, Color.White, 250);
    }

    /// <summary>
    /// Returns the value label, which starts at "0" until CurrencyUpdater writes the stored
    /// balance.
    /// </summary>
    private static Text Chip(Transform row, string name, Sprite icon, Color iconColor, float x)
    {
        var chip = Pinned(row, name, Middle, new Vector2(420, 96), new Vector2(x, 0));
        Image(chip, MenuArt.Pill, MenuPalette.Card.WithAlpha(0.9f));
        // The middle pivot makes 52 the icon's centre, so at 76 wide it spans 14 to 90 and the
        // value starts at 96.
        Icon(chip.Transform, "Icon", icon, new Vector2(0, 0.5f), 76, new Vector2(52, 0), iconColor).RectTransform.Pivot = Middle;
        return Label(Stretched(chip.Transform, "Value", 96, 0, 24, 0), "0", 50, MenuPalette.Ink);
    }

    private static ShopItem[] ItemPage(Transform pages, UIHandler shop, ShopKind kind, int count, out GameObject page)
    {
        var content = ScrollPage(pages, kind + "Page", ShopCards.CardSize, out page);
        var items = new ShopItem[count];
        // Card i is skin i, which lets the handler bump or wiggle items[index] after a press.
        for (var i = 0; i < count; i++) items[i] = ShopCards.Build(content, shop, kind, i);
        return items;
    }

    /// <summary>A page that scrolls a grid of three columns; returns the grid.</summary>
    private static Transform ScrollPage(Transform pages, string name, Vector2 cell, out GameObject page)
    {
        var viewport = Stretched(pages, name);
        // A clear image that takes raycasts, so drags between the cards also reach the page.
        Image(viewport, null, Color.Clear, raycast: true);
        viewport.GameObject.AddComponent<RectClip>();
        var content = viewport.GameObject.World.Ui.CreateRect("Content", viewport.Transform);
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = Top;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(36, 40);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAlign.Top;
        grid.Padding = new RectPadding(0, 0, 30, 60);
        // The content's height follows its rows, which gives the scroll its range: 19 cards in
        // three columns make 7 rows.
        grid.FitToContent = true;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        page = viewport.GameObject;
        return content.Transform;
    }
}
