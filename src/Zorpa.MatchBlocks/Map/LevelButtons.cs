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
        for (var i = 0; i < PerPage; i++)
        {
            var row = i / Columns;
            var column = Columns - 1 - i % Columns;
            // Rows wind back and forth like a path up the page.
            if (row % 2 == 0) column = i % Columns;
            var at = new Vector2((column - 1.5f) * 220, -(row - 2) * 180 + 40);
            var slot = CandyUi.Box(page, "Level" + (i + 1), new Vector2(0.5f), new Vector2(150, 150), at);
            var button = slot.GameObject.AddComponent<LevelButton>();
            button.Disc = CandyUi.Paint(slot, CandySprites.Disc, BlockColours.Fill(4), raycast: true);
            var index = i;
            button.Button = slot.GameObject.AddComponent<Button>();
            button.Button.OnClick += () => map.PlayLevel(buttons[index].Level);
            button.Number = CandyUi.Title(slot.Transform, "Number", "1", 64);
            button.Lock = CandyUi.Paint(CandyUi.Box(slot.Transform, "Lock", new Vector2(0.5f), new Vector2(70, 70), Vector2.Zero), CandySprites.LockIcon, Color.White);
            button.Stars = new Image[3];
            for (var s = 0; s < 3; s++)
            {
                var star = CandyUi.Box(slot.Transform, "Star" + s, new Vector2(0.5f, 0), new Vector2(46, 46), new Vector2((s - 1) * 44, s == 1 ? -14 : -6));
                button.Stars[s] = CandyUi.Paint(star, CandySprites.StarIcon, CandyPalette.StarOff);
            }
            buttons[i] = button;
        }
        return buttons;
    }
}
