using static Zorpa.MatchBlocks.CandyTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>Lays out one page of level buttons, four across and five down.</summary>
public static class LevelButtons
{
    public const int Columns = 4;
    public const int Rows = 5;
    public const int PerPage = Columns * Rows;

    public static LevelButton[] Build(Transform page, LevelMap map)
    {
        ArgumentNullException.ThrowIfNull(map);
        var buttons = new LevelButton[PerPage];
        for (var i = 0; i + 1 < PerPage; i++)
        {
            // The path between a level and the next, drawn under the buttons.
            var (a, b) = (Spot(i), Spot(i + 1));
            var size = a.Y == b.Y ? new Vector2(MathF.Abs(b.X - a.X), 18) : new Vector2(18, MathF.Abs(b.Y - a.Y));
            Kit.Image(Kit.Centered(page, "Path" + (i + 1), new Vector2(0.5f), size, (a + b) / 2), Kit.PillSprite, CandyPalette.StarOff);
        }
        for (var i = 0; i < PerPage; i++)
        {
            var at = Spot(i);
            var slot = Kit.Centered(page, "Level" + (i + 1), new Vector2(0.5f), new Vector2(150, 150), at);
            var button = slot.GameObject.AddComponent<LevelButton>();
            button.Disc = Kit.Image(slot, CandySprites.Disc, BlockColours.Fill(4), raycast: true);
            var index = i;
            button.Button = slot.GameObject.AddComponent<Button>();
            // Locked levels get their own grey; the default dimming would let the path show through.
            button.Button.DisabledTint = Color.White;
            button.Button.OnClick += () => map.PlayLevel(buttons[index].Level);
            button.Number = Kit.Heading(slot.Transform, "Number", "1", 64);
            button.Lock = Kit.Image(Kit.Centered(slot.Transform, "Lock", new Vector2(0.5f), new Vector2(70, 70), Vector2.Zero), CandySprites.LockIcon, Color.White);
            button.Stars = new Image[3];
            for (var s = 0; s < 3; s++)
            {
                var star = Kit.Centered(slot.Transform, "Star" + s, new Vector2(0.5f, 0), new Vector2(46, 46), new Vector2((s - 1) * 44, s == 1 ? -14 : -6));
                button.Stars[s] = Kit.Image(star, CandySprites.StarIcon, CandyPalette.StarOff);
            }
            var tag = Kit.Centered(slot.Transform, "Relax", new Vector2(0.5f, 1), new Vector2(110, 40), new Vector2(0, 8));
            Kit.Image(tag, Kit.PillSprite, CandyPalette.Video);
            Kit.Label(tag.Transform, "Text", "relax", 28, Color.White);
            tag.GameObject.SetActive(false);
            button.RelaxTag = tag.GameObject;
            buttons[i] = button;
        }
        return buttons;
    }

    /// <summary>Where the page's button <paramref name="i"/> sits: rows wind back and forth like a path down the page.</summary>
    private static Vector2 Spot(int i)
    {
        var row = i / Columns;
        var column = row % 2 == 0 ? i % Columns : Columns - 1 - i % Columns;
        return new Vector2((column - 1.5f) * 220, -(row - 2) * 180 + 40);
    }
}
