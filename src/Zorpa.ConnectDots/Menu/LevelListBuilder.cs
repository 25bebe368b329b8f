/*
 * Builds the level list's fixed parts and gives the menu what it needs to fill in the rest. Build
 * places the back button, title, Continue button and an empty holder sized for the whole grid. The
 * level buttons are not made here: the menu receives the holder and a levelButton function, which
 * creates one button per call at its place in the grid.
 */
using Zorpa.Common;
using static Zorpa.ConnectDots.DotTheme;
using System.Globalization;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>The level list: a header with the way back to the difficulties, a grid of 50 level buttons and Continue.</summary>
public static class LevelListBuilder
{
    private const int Columns = 5;
    private static readonly Vector2 ButtonSize = new(170, 118);
    private static readonly Vector2 Gap = new(24, 16);

    public static void Build(RectTransform list, LevelMenu menu)
    {
        var t = list.Transform;
        var back = Kit.IconButton(Kit.Pinned(t, "btnDiff", UiAnchor.TopLeft, new Vector2(130), new Vector2(40, -60)), DotArt.Back, Color.White, menu.chooseDiff, DotArt.WhiteButton);
        var icon = back.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
        if (icon != null) icon.Color = Ink;
        menu.listTitle = Kit.Label(Kit.Pinned(t, "ListTitle", UiAnchor.Top, new Vector2(760, 130), new Vector2(60, -60)), "", 68);

        // Rounds up so that a part-filled last row still gets its height: 50 levels give (50 + 4)
        // / 5 = 10 rows, and a holder of 946 x 1324.
        var rows = (GameData.totalLevel.Max() + Columns - 1) / Columns;
        var size = new Vector2(Columns * ButtonSize.X + (Columns - 1) * Gap.X, rows * ButtonSize.Y + (rows - 1) * Gap.Y);
        var holder = Kit.Pinned(t, "levels", UiAnchor.Top, size, new Vector2(0, -230));
        menu.levelHolder = holder;
        // Captures size, so the buttons line up only under a parent as wide as this holder.
        menu.levelButton = (parent, n) => LevelButton(parent, n, size);

        var confirm = Kit.Button(Kit.Pinned(t, "confirm", UiAnchor.Bottom, new Vector2(600, 140), new Vector2(0, 205)), "", Color.White, 0, menu.continueLevel, DotArt.GreenButton);
        Localized(Kit.Stretched(confirm.Transform, "Label", 0, 0, 0, DotArt.Lip), "continue", 64);
    }

    /// <summary>
    /// Takes the level number from 1, not the index, and returns the button without a click action,
    /// so the caller has to attach one.
    /// </summary>
    private static Button LevelButton(Transform parent, int n, Vector2 holderSize)
    {
        var index = n - 1;
        int column = index % Columns, row = index / Columns;
        // Turns the cell into an offset from the holder's top centre: n = 7 is column 1, row 1, so
        // x = 194 - 473 + 85 = -194 and y = -134.
        var position = new Vector2(column * (ButtonSize.X + Gap.X) - holderSize.X / 2 + ButtonSize.X / 2, -row * (ButtonSize.Y + Gap.Y));
        var button = Kit.Button(Kit.Pinned(parent, "level" + n, UiAnchor.Top, ButtonSize, position), n.ToString(CultureInfo.InvariantCulture), Color.White, 56, null, DotArt.WhiteButton);
        var lockIcon = Kit.Pinned(button.Transform, "lock", UiAnchor.Middle, new Vector2(56), new Vector2(0, 5));
        Kit.Image(lockIcon, DotArt.Lock, Color.White).PreserveAspect = true;
        // Lock and stars both start hidden; their names, "lock" and "stars", are how other code
        // can find them under the button.
        lockIcon.GameObject.SetActive(false);
        var stars = Zorpa.Common.Stats.StarRow.Build(Kit, Kit.Pinned(button.Transform, "stars", UiAnchor.Bottom, new Vector2(120, 36), new Vector2(0, 10)),
            new Color(1, 1, 1, 0.5f));
        stars.GameObject.SetActive(false);
        return button;
    }
}
