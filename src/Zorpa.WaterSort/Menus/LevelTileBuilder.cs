/*
 * Assembles a level tile as layered child rects under one slot and hands the parts to a
 * LevelTileUI on that slot. The tile is returned without a level: setting its MViewModel later
 * fills in the number, face, marks and stars. Position is left to LevelGridWindow.Arrange.
 */
using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>Builds one level tile: a raised rounded square with its number, lock badge, won badge and next-level glow.</summary>
public static class LevelTileBuilder
{
    /// <summary>The side of a tile in reference units.</summary>
    public const float Size = 210;

    /// <summary>Creates tile <paramref name="index"/> (0 for level 1) under <paramref name="content"/>.</summary>
    public static LevelTileUI Create(Transform content, int index, GameObject? loading, LevelGridWindow grid)
    {
        var slot = content.GameObject.World.Ui.CreateRect("Tile" + (index + 1), content);
        // Arrange overwrites this with the grid's CellSize, so the two sizes should agree.
        slot.SizeDelta = new Vector2(Size);

        // Negative insets push the glow past the slot: 210 + 34 + 34 = 278 units wide.
        var glow = Stretched(slot.Transform, "NextGlow", -34, -30, -34, -40);
        Image(glow, MenuArt.Glow, MenuPalette.GoldTop);
        glow.GameObject.AddComponent<PulseScale>();

        // Locked tiles fade Fill to alpha 0, so Base shows through and still catches their taps.
        Image(Stretched(slot.Transform, "Base"), MenuArt.TileLocked, raycast: true);
        var fill = Image(Stretched(slot.Transform, "Fill"), MenuArt.TileOpen);
        var body = Stretched(slot.Transform, "Body", 0, 0, 0, MenuArt.Lip);
        var number = Label(body, "", 88, MenuPalette.TileText, MenuPalette.TileTextOutline, 5);

        var done = Pinned(slot.Transform, "Done", TopRight, new Vector2(78), new Vector2(16, 16));
        Image(done, MenuArt.Badge);
        Icon(done.Transform, "Check", MenuArt.Check, Middle, 44, Vector2.Zero, Color.White);

        var locked = Pinned(slot.Transform, "Lock", new Vector2(1, 0), new Vector2(80), new Vector2(14, -6));
        Image(locked, MenuArt.LockBadge);
        Icon(locked.Transform, "Padlock", MenuArt.Lock, Middle, 44, new Vector2(0, 2), Color.White);

        var stars = Zorpa.Common.Stats.StarRow.Build(WaterTheme.Kit, Pinned(slot.Transform, "Stars", new Vector2(0.5f, 0), new Vector2(150, 46), new Vector2(0, 14)),
            new Color(1, 1, 1, 0.45f));
        stars.GameObject.SetActive(false);

        // Added before LevelTileUI, whose Awake looks for a Button on the same object to hook up
        // the tap.
        var button = Clickable(slot.GameObject);
        var tile = slot.GameObject.AddComponent<LevelTileUI>();
        tile._txt = number;
        tile.Stars = stars;
        tile._completeMark = done.GameObject;
        tile._lockMark = locked.GameObject;
        tile._fillImg = fill;
        tile.Button = button;
        tile.Loading = loading;
        tile.Grid = grid;
        tile.OpenFace = MenuArt.TileOpen;
        tile.NextFace = MenuArt.TileNext;
        tile.NextMark = glow.GameObject;
        // The lock stays active, so a tap before any view model is set only wobbles it.
        done.GameObject.SetActive(false);
        glow.GameObject.SetActive(false);
        return tile;
    }
}
