/*
 * Wraps the engine's UI calls so that the screens state only a place, a caption, a colour and an
 * action. Rect and Fill create the element, and the other factories add components to the rect
 * they are given, so each rect should be passed to one button factory only. The card, button and
 * disc sprites are built on first use and then shared; they are drawn in white or grey, and the
 * colour handed to Image gives each use its own look.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>
/// Small factories for the tower screens in the collection's look: rects, cards, outlined labels and round
/// or raised buttons that dip when pressed and click. Sizes are reference units of a 1080 x 1920 canvas.
/// </summary>
internal static class TowerUi
{
    public static readonly Vector2 Reference = new(1080, 1920);

    private static readonly Lazy<Sprite> CardSprite = new(() => Sprite.RoundedRect("tower-card", 128, 128, 44, Color.White));
    private static readonly Lazy<Sprite> ButtonSprite = new(MakeButton);
    private static readonly Lazy<Sprite> DiscSprite = new(() => Sprite.Circle("tower-disc", 128, Color.White));

    public static Sprite Card => CardSprite.Value;

    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position) =>
        parent.GameObject.World.Ui.CreatePinned(name, parent, anchor, size, position);

    public static RectTransform Fill(Transform parent, string name) =>
        parent.GameObject.World.Ui.CreateStretched(name, parent);

    public static Image Image(RectTransform rect, Sprite? sprite, Color color, bool raycast = false) =>
        Zorpa.Engine.Image.AddTo(rect, sprite, color, raycast);

    /// <summary>A bold label filling its rect; light text gets a dark outline so it reads on any sky.</summary>
    public static Text Label(RectTransform rect, string value, float size, Color color, bool outlined = true)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = true;
        text.Wrap = true;
        if (outlined)
        {
            text.OutlineColor = TowerPalette.Outline.WithAlpha(0.85f);
            // The outline grows with the text but stays at least 2 units wide: size 48 gives 2.88,
            // while size 30 would give 1.8 and is raised to 2.
            text.OutlineWidth = MathF.Max(2f, size * 0.06f);
        }
        return text;
    }

    /// <summary>A raised, captioned button that dips while pressed and clicks.</summary>
    public static Button Raised(RectTransform rect, string caption, Color color, Action onClick)
    {
        Image(rect, ButtonSprite.Value, color, raycast: true);
        var button = Clicky(rect.GameObject.AddComponent<Button>(), onClick);
        // The inset of 10 equals the lip in MakeButton, so the caption is centred on the button's
        // face and not on face and lip together.
        var label = Label(Inset(rect.Transform, "Label", 10), caption, 54, Color.White, outlined: false);
        label.ShadowColor = color.Shade(0.55f).WithAlpha(0.8f);
        label.ShadowOffset = new Vector2(0, 3);
        return button;
    }

    /// <summary>A round button showing an icon.</summary>
    public static Button Round(RectTransform rect, IconKind icon, Color color, Action onClick)
    {
        Image(rect, DiscSprite.Value, color, raycast: true);
        var button = Clicky(rect.GameObject.AddComponent<Button>(), onClick);
        var glyph = Fill(rect.Transform, "Icon");
        // Leaves 22% free on each side, so a 130-unit button gets margins of 28.6 and an icon of
        // 72.8. SizeDelta is the real size only for a pinned rect, so a stretched one would give
        // wrong margins.
        glyph.Stretch(rect.SizeDelta.X * 0.22f, rect.SizeDelta.Y * 0.22f, rect.SizeDelta.X * 0.22f, rect.SizeDelta.Y * 0.22f);
        Image(glyph, Sprite.Icon("tower-" + icon, icon, 96, Color.White), Color.White);
        return button;
    }

    private static RectTransform Inset(Transform parent, string name, float bottom) =>
        parent.GameObject.World.Ui.CreateStretched(name, parent, 0, 0, 0, bottom);

    private static Button Clicky(Button button, Action onClick)
    {
        var world = button.GameObject.World;
        // Subscribed ahead of the action, so the click is requested before a handler that may load
        // another scene.
        button.OnClick += () => world.Audio.PlayOneShot("click", 0.7f);
        button.OnClick += onClick;
        return button;
    }

    private static Sprite MakeButton()
    {
        const int size = 128;
        const float lip = 10;
        return Sprite.Custom("tower-button", size, size, c =>
        {
            // The darker shape is drawn first and 10 lower; the face then covers all but its last
            // 10 rows, which remain as the lip. Greys are used so that the button's tint shades
            // both parts.
            c.FillRoundedRect(0, lip, size, size - lip, 44, new Color(0.66f, 0.66f, 0.66f));
            c.FillRoundedRect(0, 0, size, size - lip, 44, new Color(0.92f, 0.92f, 0.92f));
            c.FillRoundedRect(18, 8, size - 36, 14, 7, new Color(1, 1, 1, 0.55f));
        }, border: new SpriteBorder(46, 46, 46, 50));
    }
}
