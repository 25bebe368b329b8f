/*
 * Builds the pieces that the flow screens are assembled from: a rect is made first with Stretched
 * or Pinned, then an Image, Label or Button is added to its object. The card, pill, disc, button
 * and shadow sprites are drawn in white or greys at first use and shared from then on, so each
 * control gets its look from the colour set on its Image. CardAt, RaisedButton and RoundButton
 * combine these steps and return the part the caller goes on to fill or wire up. Play and PopIn
 * add sound and motion to screens that already exist.
 */
using static Zorpa.WaterSort.WaterTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Small factories for the game scene's screens: rects, cards, labels, raised and round buttons, in the
/// collection's look. Sizes are reference units of a 1080 x 1920 canvas.
/// </summary>
internal static class FlowUi
{
    public static readonly Color Ink = Color.FromHex("#2A2344");
    public static readonly Color Green = Color.FromHex("#3CC46B");
    public static readonly Color Orange = Color.FromHex("#FF9F2E");
    public static readonly Color Blue = Color.FromHex("#3D8BFF");
    public static readonly Color Red = Color.FromHex("#F2545B");
    public static readonly Color Purple = Color.FromHex("#8E6CEF");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Shade = new(0.06f, 0.04f, 0.14f, 0.62f);

    /// <summary>
    /// White, so that the colour given to Image becomes the card's colour; one sprite then serves
    /// the white panels and the tinted title boxes alike.
    /// </summary>
    private static readonly Lazy<Sprite> CardSprite = new(() => Sprite.RoundedRect("flow-card", 128, 128, 44, Color.White));
    /// <summary>
    /// A radius of 47 on a 96 pixel square is almost half its side, which makes the ends nearly
    /// semicircular.
    /// </summary>
    private static readonly Lazy<Sprite> PillSprite = new(() => Sprite.RoundedRect("flow-pill", 96, 96, 47, Color.White));
    private static readonly Lazy<Sprite> DiscSprite = new(() => Sprite.Circle("flow-disc", 128, Color.White));
    private static readonly Lazy<Sprite> ButtonSprite = new(MakeButton);
    private static readonly Lazy<Sprite> ShadowSprite = new(MakeShadow);
    private static readonly Dictionary<IconKind, Sprite> Icons = [];

    public static Sprite Card => CardSprite.Value;
    public static Sprite Pill => PillSprite.Value;
    public static Sprite Disc => DiscSprite.Value;

    /// <summary>
    /// Draws an icon the first time its kind is asked for and returns the cached one afterwards.
    /// The lock covers both lookup and insert, so two threads can't both draw the same kind or
    /// change the dictionary at once.
    /// </summary>
    public static Sprite Icon(IconKind kind)
    {
        lock (Icons)
        {
            if (!Icons.TryGetValue(kind, out var sprite))
                Icons[kind] = sprite = Sprite.Icon("flow-icon-" + kind, kind, 128, Color.White);
            return sprite;
        }
    }

    public static RectTransform Stretched(Transform parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        Kit.Stretched(parent, name, left, top, right, bottom);

    /// <summary>
    /// The position is an offset from the anchor with y pointing up, so (36, -36) from a top left
    /// anchor lies 36 units inside both edges.
    /// </summary>
    public static RectTransform Pinned(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position) =>
        Kit.Pinned(parent, name, anchor, size, position);

    public static Image Image(RectTransform rect, Sprite? sprite, Color color, bool raycast = false) =>
        Kit.Image(rect, sprite, color, raycast);

    /// <summary>A bold label; light text gets a dark outline so it reads on any background.</summary>
    public static Text Label(RectTransform rect, string value, float size, Color color, bool bold = true, TextAlign align = TextAlign.Center)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = bold;
        text.Align = align;
        // The sum ignores alpha: white gives 3.0 and is outlined even when half transparent, while
        // Gold gives about 2.02 and is not.
        if (color.R + color.G + color.B > 2.2f)
        {
            text.OutlineColor = Ink.WithAlpha(0.85f);
            // The outline is 6% of the font size but at least 2: size 30 would give 1.8 and gets
            // 2, size 78 gets 4.68.
            text.OutlineWidth = MathF.Max(2, size * 0.06f);
            text.ShadowColor = new Color(0, 0, 0, 0.3f);
            text.ShadowOffset = new Vector2(0, size * 0.07f);
        }
        return text;
    }

    /// <summary>A full-screen shade that swallows taps under a panel.</summary>
    public static RectTransform Overlay(Transform parent, string name, Color shade)
    {
        var rt = Stretched(parent, name);
        Image(rt, null, shade, raycast: true);
        return rt;
    }

    /// <summary>A white card with a soft shadow, pinned at the centre of <paramref name="parent"/>.</summary>
    public static RectTransform CardAt(Transform parent, string name, Vector2 size, Vector2 position, Color color)
    {
        // The shadow is 48 larger than the card, 24 on each side, which matches the spread
        // MakeShadow fades over. It is a sibling made before the card, not its child, so code that
        // moves or hides the card alone leaves the shadow behind.
        var shadow = Pinned(parent, name + "Shadow", new Vector2(0.5f, 0.5f), size + new Vector2(48), position + new Vector2(0, -14));
        Image(shadow, ShadowSprite.Value, new Color(1, 1, 1, 0.9f));
        var card = Pinned(parent, name, new Vector2(0.5f, 0.5f), size, position);
        Image(card, Card, color, raycast: true);
        return card;
    }

    /// <summary>A raised button with a bold caption; it dips while pressed.</summary>
    public static Button RaisedButton(RectTransform rect, string caption, Color color, float fontSize, Action? onClick, IconKind? icon = null)
    {
        Image(rect, ButtonSprite.Value, color, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        // A null handler leaves the button without an action, as BuildPopUp does for its buttons.
        if (onClick != null) button.OnClick += onClick;
        var labelLeft = 0f;
        // An icon without a caption is centred and no label is created, so a later search for a
        // Text in such a button finds none.
        if (icon is { } only && caption.Length == 0)
        {
            // The rect needs a fixed size here, because SizeDelta is not the real size of a
            // stretched rect. A 230 x 160 button gets an icon of 160 * 0.55 = 88, raised by 6,
            // half the lip's height, to sit on the button's face.
            var side = MathF.Min(rect.SizeDelta.X, rect.SizeDelta.Y) * 0.55f;
            Image(Pinned(rect.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(side), new Vector2(0, 6)), Icon(only), Color.White);
            return button;
        }
        if (icon is { } kind)
        {
            var iconSize = fontSize * 1.3f;
            var ic = Pinned(rect.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(iconSize), new Vector2(36, 4));
            Image(ic, Icon(kind), Color.White);
            // Keeps the caption's area clear of the left side: at font size 60 the icon is 78 wide
            // and the label starts at 98.
            labelLeft = iconSize + 20;
        }
        var label = Label(Stretched(rect.Transform, "Label", labelLeft, 0, 0, 10), caption, fontSize, Color.White);
        // Has to follow Label, which gives white text an Ink outline; this replaces it with a
        // shade of the button's own colour.
        label.OutlineColor = color.Shade(0.45f);
        return button;
    }

    /// <summary>A round button showing one icon.</summary>
    public static Button RoundButton(RectTransform rect, IconKind icon, Color color, Action? onClick)
    {
        Image(rect, Disc, color, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        if (onClick != null) button.OnClick += onClick;
        // Insets of 22% per side leave 56% for the icon, about 73 units on a 130 unit button. They
        // come from SizeDelta, so the rect must have a fixed size.
        var ic = Stretched(rect.Transform, "Icon", rect.SizeDelta.X * 0.22f, rect.SizeDelta.Y * 0.22f, rect.SizeDelta.X * 0.22f, rect.SizeDelta.Y * 0.22f);
        Image(ic, Icon(icon), Color.White);
        return button;
    }

    /// <summary>Plays a sound of the world's library, if the host has audio.</summary>
    public static void Play(World world, string sound, float volume = 0.6f)
    {
        if (world.Audio != null) world.Audio.PlayOneShot(sound, volume);
    }

    /// <summary>Makes <paramref name="rect"/> pop in after <paramref name="delay"/> seconds of game time.</summary>
    public static void PopIn(RectTransform rect, float delay, float duration = 0.35f)
    {
        // The scale shrinks at once, not after the delay, so the element is practically invisible
        // while it waits its turn. Older tweens are killed before the new one starts, or a panel
        // reopened in mid-pop would have two of them writing the same scale.
        rect.Transform.LocalScale = new Vector3(0.01f);
        rect.Transform.KillTweens();
        rect.Transform.ScaleTo(1f, duration).SetDelay(delay).SetEase(Ease.OutBack);
    }

    private static Sprite MakeButton()
    {
        const int size = 128;
        const float lip = 12;
        return Sprite.Custom("flow-button", size, size, c =>
        {
            // The darker shape sits 12 pixels lower than the lighter one drawn over it, so just a
            // strip of it shows as the lip. Swapping the two calls would hide the lip.
            c.FillRoundedRect(0, lip, size, size - lip, 40, new Color(0.62f, 0.62f, 0.62f));
            c.FillRoundedRect(0, 0, size, size - lip, 40, new Color(0.92f, 0.92f, 0.92f));
            c.FillRoundedRect(18, 8, size - 36, 16, 8, new Color(1, 1, 1, 0.55f));
        }, border: new SpriteBorder(44, 44, 44, 50));
    }

    private static Sprite MakeShadow()
    {
        const int size = 176;
        const float spread = 24;
        return Sprite.Custom("flow-shadow", size, size, c =>
        {
            const int steps = 12;
            for (var i = 0; i < steps; i++)
            {
                // Insets run 0, 2, 4 up to 22, so the faint layers pile up inwards: one layer of
                // 4% at the rim, all twelve, about 39%, in the middle. The radius shrinks along
                // with the inset, from 68 to 46, to keep the corners concentric.
                var inset = spread * i / steps;
                c.FillRoundedRect(inset, inset, size - 2 * inset, size - 2 * inset, 44 + spread - inset, new Color(0, 0, 0, 0.04f));
            }
        }, border: SpriteBorder.All(spread + 46));
    }
}
