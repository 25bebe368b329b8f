using static Zorpa.WaterSort.WaterTheme;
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
        var position = new Vector2(col * (Size.X + Gap), -row * (Size.Y + RowGap));
        var rect = Kit.Pinned(grid, game.Key + "Card", new Vector2(0, 1), Size, position);
        Kit.ShadowUnder(rect, new Vector2(0, -10));
        Kit.Image(rect, Kit.CardSprite, Color.White, raycast: true);
        var button = Kit.Clicky(rect.GameObject.AddComponent<Button>());
        var card = new HubCard(game, button);

        var back = Kit.Pinned(rect.Transform, "PictureBack", new Vector2(0.5f, 1), new Vector2(444, 262), new Vector2(0, -18));
        Kit.Image(back, Kit.CardSprite, HubPalette.PictureBack);
        var picture = Kit.Stretched(back.Transform, "Picture", 12, 10, 12, 10);
        var image = Kit.Image(picture, game.Picture(), available ? Color.White : new Color(1, 1, 1, 0.4f));
        image.PreserveAspect = true;

        var title = Kit.Pinned(rect.Transform, "Title", new Vector2(0.5f, 1), new Vector2(450, 60), new Vector2(0, -290));
        Kit.Label(title, game.Title, 44, HubPalette.Ink, WaterTheme.Bold);

        if (progressMax is { } max)
        {
            var text = Kit.Pinned(rect.Transform, "ProgressText", new Vector2(0.5f, 1), new Vector2(400, 44), new Vector2(0, -350));
            card.Progress = Kit.Label(text, "", 34, UiPalette.InkSoft, WaterTheme.Bold);
            var bar = Kit.Pinned(rect.Transform, "ProgressBar", new Vector2(0.5f, 1), new Vector2(380, 28), new Vector2(0, -398));
            card.Slider = Kit.ProgressBar(bar, 0, max, HubPalette.SliderBack, HubPalette.SliderFill);
        }
        else
        {
            var line = Kit.Pinned(rect.Transform, "Tagline", new Vector2(0.5f, 1), new Vector2(420, 44), new Vector2(0, -356));
            Kit.Label(line, tagline, 34, UiPalette.InkSoft);
        }

        if (!available)
        {
            var badge = Kit.Pinned(back.Transform, "ComingSoon", new Vector2(1, 1), new Vector2(240, 62), new Vector2(-14, -14));
            Kit.Image(badge, Kit.PillSprite, HubPalette.ComingSoon);
            Kit.Label(badge, "Coming soon", 32, Color.White, WaterTheme.Bold);
            card.ComingSoon = badge.GameObject;
        }

        if (lockable) AddLock(grid, card, position);
        return card;
    }

    // The overlay is the card's sibling, not its child, so the locked card's grey tint leaves it bright.
    private static void AddLock(Transform grid, HubCard card, Vector2 position)
    {
        var overlay = Kit.Pinned(grid, card.Game.Key + "Lock", new Vector2(0, 1), Size, position);
        Kit.Image(overlay, Kit.CardSprite, HubPalette.LockVeil);
        var hint = Kit.Stretched(overlay.Transform, "Hint", 40, 30, 40, 150);
        Kit.Image(hint, card.Game.Picture(), new Color(1, 1, 1, 0.16f)).PreserveAspect = true;
        var icon = Kit.Pinned(overlay.Transform, "LockIcon", new Vector2(0.5f, 1), new Vector2(110, 110), new Vector2(0, -50));
        Kit.Image(icon, Sprite.Icon("hub-lock", IconKind.Lock, 110, Color.White), Color.White);
        var name = Kit.Pinned(overlay.Transform, "Name", new Vector2(0.5f, 1), new Vector2(450, 60), new Vector2(0, -180));
        Kit.Label(name, card.Game.Title, 44, Color.White, WaterTheme.Bold);
        var message = Kit.Pinned(overlay.Transform, "UnlockMessage", new Vector2(0.5f, 1), new Vector2(440, 130), new Vector2(0, -262));
        var text = Kit.Label(message, "", 36, new Color(1, 1, 1, 0.85f));
        text.Wrap = true;
        card.LockCaption = overlay.GameObject;
        card.LockMessage = text;
    }
}
