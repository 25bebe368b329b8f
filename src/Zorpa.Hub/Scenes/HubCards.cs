/*
 * Lays out hub game cards in a two-column grid and puts each one together from engine UI parts.
 * GridSize and Build share the size and gap constants, so the area a caller reserves matches where
 * the cards land. Build returns a HubCard holding the parts that change later: button, progress
 * label, slider, lock overlay and lock message. Nothing here reads saved progress; HubScene hands
 * those parts to ZorpaLevelStates, which fills them in and switches the locks.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub;

/// <summary>Builds the hub's game cards: a white rounded card with a soft shadow, the game's picture and name.</summary>
public static class HubCards
{
    public static readonly Vector2 Size = new(480, 440);
    public const float Gap = 40;
    public const float RowGap = 36;

    /// <summary>The size of the two-column grid of <paramref name="count"/> cards.</summary>
    public static Vector2 GridSize(int count)
    {
        // Adding one before halving rounds an odd count up to a full row: 5 cards need 3 rows,
        // giving 2 * 480 + 40 = 1000 wide and 3 * 440 + 2 * 36 = 1392 high.
        var rows = (count + 1) / 2;
        return new Vector2(2 * Size.X + Gap, rows * Size.Y + (rows - 1) * RowGap);
    }

    /// <summary>
    /// Creates card number <paramref name="index"/> of the grid in <paramref name="grid"/>. With
    /// <paramref name="progressMax"/> the card shows a progress text and slider; <paramref name="lockable"/> adds
    /// the lock overlay; <paramref name="available"/> false fades the picture and adds "Coming soon".
    /// </summary>
    public static HubCard Build(Transform grid, HubGame game, int index, int? progressMax, bool lockable, bool available, string tagline)
    {
        var col = index % 2;
        var row = index / 2;
        // Offsets start at the grid's top-left corner, and Y is negated because rows run
        // downwards. Index 3 is column 1, row 1, so it lands at (520, -476).
        var position = new Vector2(col * (Size.X + Gap), -row * (Size.Y + RowGap));
        var rect = UiBuilder.Pinned(grid, game.Key + "Card", new Vector2(0, 1), Size, position);
        UiBuilder.ShadowUnder(rect, new Vector2(0, -10));
        UiBuilder.Image(rect, UiSprites.Card, Color.White, raycast: true);
        var button = UiBuilder.Clicky(rect.GameObject.AddComponent<Button>());
        var card = new HubCard(game, button);

        // The parts sit at fixed distances below the card's top edge: this backing covers 18 to
        // 280, the title 290 to 350, the progress text 350 to 394 and the bar 398 to 426. Making
        // one taller means moving those below it and staying within the 440 height.
        var back = UiBuilder.Pinned(rect.Transform, "PictureBack", new Vector2(0.5f, 1), new Vector2(444, 262), new Vector2(0, -18));
        UiBuilder.Image(back, UiSprites.Card, HubPalette.PictureBack);
        var picture = UiBuilder.Stretched(back.Transform, "Picture", 12, 10, 12, 10);
        var image = UiBuilder.Image(picture, game.Picture(), available ? Color.White : new Color(1, 1, 1, 0.4f));
        image.PreserveAspect = true;

        var title = UiBuilder.Pinned(rect.Transform, "Title", new Vector2(0.5f, 1), new Vector2(450, 60), new Vector2(0, -290));
        UiBuilder.Label(title, game.Title, 44, HubPalette.Ink, bold: true);

        // Only this branch assigns Progress and Slider, so a game whose progress is to be
        // displayed must get a maximum here. A card without one shows its tagline in the same
        // space.
        if (progressMax is { } max)
        {
            var text = UiBuilder.Pinned(rect.Transform, "ProgressText", new Vector2(0.5f, 1), new Vector2(400, 44), new Vector2(0, -350));
            card.Progress = UiBuilder.Label(text, "", 34, UiPalette.InkSoft, bold: true);
            var bar = UiBuilder.Pinned(rect.Transform, "ProgressBar", new Vector2(0.5f, 1), new Vector2(380, 28), new Vector2(0, -398));
            card.Slider = UiBuilder.ProgressBar(bar, 0, max, HubPalette.SliderBack, HubPalette.SliderFill);
        }
        else
        {
            var line = UiBuilder.Pinned(rect.Transform, "Tagline", new Vector2(0.5f, 1), new Vector2(420, 44), new Vector2(0, -356));
            UiBuilder.Label(line, tagline, 34, UiPalette.InkSoft);
        }

        if (!available)
        {
            var badge = UiBuilder.Pinned(back.Transform, "ComingSoon", new Vector2(1, 1), new Vector2(240, 62), new Vector2(-14, -14));
            UiBuilder.Image(badge, UiSprites.Pill, HubPalette.ComingSoon);
            UiBuilder.Label(badge, "Coming soon", 32, Color.White, bold: true);
            card.ComingSoon = badge.GameObject;
        }

        if (lockable) AddLock(grid, card, position);
        return card;
    }

    // The overlay is the card's sibling, not its child, so the locked card's grey tint leaves it bright.
    private static void AddLock(Transform grid, HubCard card, Vector2 position)
    {
        // Uses the card's own size and position so the veil covers it exactly; a change to the
        // card's placement must reach both.
        var overlay = UiBuilder.Pinned(grid, card.Game.Key + "Lock", new Vector2(0, 1), Size, position);
        UiBuilder.Image(overlay, UiSprites.Card, HubPalette.LockVeil);
        var hint = UiBuilder.Stretched(overlay.Transform, "Hint", 40, 30, 40, 150);
        UiBuilder.Image(hint, card.Game.Picture(), new Color(1, 1, 1, 0.16f)).PreserveAspect = true;
        var icon = UiBuilder.Pinned(overlay.Transform, "LockIcon", new Vector2(0.5f, 1), new Vector2(110, 110), new Vector2(0, -50));
        UiBuilder.Image(icon, Sprite.Icon("hub-lock", IconKind.Lock, 110, Color.White), Color.White);
        var name = UiBuilder.Pinned(overlay.Transform, "Name", new Vector2(0.5f, 1), new Vector2(450, 60), new Vector2(0, -180));
        UiBuilder.Label(name, card.Game.Title, 44, Color.White, bold: true);
        var message = UiBuilder.Pinned(overlay.Transform, "UnlockMessage", new Vector2(0.5f, 1), new Vector2(440, 130), new Vector2(0, -262));
        // Starts empty because ZorpaLevelStates writes the unlock text, and only while the game is
        // locked.
        var text = UiBuilder.Label(message, "", 36, new Color(1, 1, 1, 0.85f));
        text.Wrap = true;
        // The caption is the whole overlay, so one SetActive call shows or hides veil, icon, name
        // and message together.
        card.LockCaption = overlay.GameObject;
        card.LockMessage = text;
    }
}
