/*
 * Assembles the challenge screen in code and returns it inactive. Build stacks sky, header, scroll
 * view and dialog in that order, so the dialog lies on top, and fills the fields of the challenge
 * component as the pieces come into being. Tile makes one grid cell with a locked and an open face
 * laid over each other. A tile's index in ChallengeTable ties together its cell, its place in the
 * screen's Level array and the number handed to PlayTile.
 */
using System.Globalization;
using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the challenge screen: a header with the coin balance, a scroll view of the twenty tiles of
/// <see cref="ChallengeTable"/> and the "not enough coins" dialog on top.
/// </summary>
public static class ChallengeScreenBuilder
{
    /// <summary>
    /// Shared by the grid cells and both faces of a tile; two columns with the 40 gap take 980
    /// units of width.
    /// </summary>
    public static readonly Vector2 TileSize = new(470, 360);

    /// <summary>Builds the screen, hidden.</summary>
    public static challenge Build(Transform canvas)
    {
        var root = Stretched(canvas, "ChallengePanel");
        Sky(root.Transform);
        // Added before the header because the header's close action and the balance chip both need
        // the component.
        var screen = root.GameObject.AddComponent<challenge>();
        var header = MenuHeader.Build(root.Transform, "Challenges", screen.Close);
        screen.Balance = MenuHeader.Chip(header, MenuArt.Coin, Color.White, "0");

        var viewport = Stretched(root.Transform, "Viewport", 0, MenuHeader.Height, 0, 0);
        // The image is invisible but takes pointer input, so a drag that starts in a gap between
        // tiles still hits the scroll area.
        Image(viewport, null, Color.Clear, raycast: true);
        var content = viewport.GameObject.World.Ui.CreateRect("Content", viewport.Transform);
        // Anchored along the viewport's top edge with a top pivot, so extra height grows downwards
        // and the first row stays at the start of the scroll.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = Top;
        var gridLayout = content.GameObject.AddComponent<GridLayoutGroup>();
        gridLayout.CellSize = TileSize;
        gridLayout.Spacing = new Vector2(40, 44);
        gridLayout.Constraint = GridConstraint.FixedColumnCount;
        gridLayout.ConstraintCount = 2;
        gridLayout.ChildAlignment = TextAlign.Top;
        gridLayout.Padding = new RectPadding(0, 0, 30, 80);
        // The content's height follows its rows: twenty tiles in two columns give ten rows, which
        // is 10 x 360 plus 9 x 44, or 3996 units before padding.
        gridLayout.FitToContent = true;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;

        var tiles = ChallengeTable.Tiles;
        var looks = new GameObject[tiles.Count];
        // Keeps table order, so looks[i] belongs to tiles[i]; a different order here would break
        // the link to the index each tile passes to PlayTile.
        for (var i = 0; i < tiles.Count; i++) looks[i] = Tile(content.Transform, screen, i, tiles[i]);
        screen.Level = looks;
        screen.NoEnoughPnl = NoEnoughCoinsDialog.Build(root.Transform);
        screen.anim = PanelAnimations.AddShowHide(root.GameObject, pop: false);
        root.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Returns the cell that holds both faces. The text is written once from the table entry, so a
    /// later change of the entry would not show.
    /// </summary>
    private static GameObject Tile(Transform content, challenge screen, int index, ChallengeTile tile)
    {
        var world = content.GameObject.World;
        var rt = world.Ui.CreateRect("Challenge" + (index + 1), content);
        rt.SizeDelta = TileSize;

        var locked = Card(rt.Transform, "Locked", Middle, TileSize, Vector2.Zero, MenuArt.CardSoft);
        locked.Stretch();
        Icon(locked.Transform, "Padlock", MenuArt.Lock, Middle, 110, new Vector2(0, 30), MenuPalette.LockIcon);
        Label(Pinned(locked.Transform, "Number", TopLeft, new Vector2(120, 80), new Vector2(20, -14)), "#" + (index + 1),
            44, MenuPalette.InkSoft, align: TextAlign.Left);
        // Shows the threshold that IsOpen compares with the highest level won: the second tile
        // reads "Win 30 levels", while the first has a threshold of 0.
        Label(Pinned(locked.Transform, "Unlock", Bottom, new Vector2(440, 80), new Vector2(0, 40)),
            $"Win {tile.UnlockAt} levels", 44, MenuPalette.InkSoft);

        var open = Card(rt.Transform, "Open", Middle, TileSize, Vector2.Zero);
        open.Stretch();
        // The whole open face is the press target, and the PLAY shape below has no click handler
        // of its own. The index is this call's own parameter, so each handler keeps its own tile;
        // it counts from 0 while the captions count from 1.
        Clickable(open.GameObject, () => screen.PlayTile(index));
        Label(Pinned(open.Transform, "Number", TopLeft, new Vector2(300, 80), new Vector2(26, -14)), "Challenge " + (index + 1),
            44, MenuPalette.Ink, align: TextAlign.Left);
        // What it costs, what it wins, and the limits: the entry is charged when the tile is played.
        var price = Pinned(open.Transform, "Price", Top, new Vector2(440, 76), new Vector2(0, -84));
        Icon(price.Transform, "Coin", MenuArt.Coin, new Vector2(0.5f, 0.5f), 64, new Vector2(-150, 0), Color.White);
        Label(Pinned(price.Transform, "Amount", new Vector2(0.5f, 0.5f), new Vector2(320, 76), new Vector2(36, 0)),
            "Entry " + tile.Price.ToString(CultureInfo.InvariantCulture), 54, MenuPalette.Coin, MenuPalette.GoldLip, 4);
        // Goes through ChallengeTable.Prize so the caption follows the prize factor: an entry of
        // 50 reads "Win 150 coins".
        Label(Pinned(open.Transform, "Prize", Top, new Vector2(440, 50), new Vector2(0, -164)),
            "Win " + ChallengeTable.Prize(tile).ToString(CultureInfo.InvariantCulture) + " coins", 40, MenuPalette.Ink);
        Label(Pinned(open.Transform, "Limits", Top, new Vector2(440, 46), new Vector2(0, -214)),
            $"{tile.MoveBudget} moves · {tile.Minutes} min", 34, MenuPalette.InkSoft);
        var play = Pinned(open.Transform, "Play", Bottom, new Vector2(250, 84), new Vector2(0, 22));
        Image(play, MenuArt.PlayButton);
        // The bottom inset lifts the icon and caption off the button's lip, so they sit centred on
        // its face.
        var body = Stretched(play.Transform, "Body", 0, 0, 0, MenuArt.Lip / 2f);
        Icon(body.Transform, "Icon", MenuArt.Play, Middle, 44, new Vector2(-62, 0), Color.White);
        // The left inset of 70 moves the caption's box 35 units right of centre, making room for
        // the icon at -62.
        Label(Stretched(body.Transform, "Caption", 70, 0, 0, 0), "PLAY", 44, Color.White, MenuPalette.PlayLip, 3);
        // Leaves the locked face as the one showing until the open face is switched on.
        open.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
