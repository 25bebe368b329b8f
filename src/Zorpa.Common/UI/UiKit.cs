using System.Collections.Concurrent;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common;

/// <summary>
/// The collection's UI kit: canvases, rects, labels, buttons, cards, dialogs, toggles, sliders and toasts,
/// drawn in one game's <see cref="UiTheme"/>. Sizes are reference units of the theme's canvas (1080 x 1920).
/// Keyboard focus comes with it: every kit control is reached by Tab and the arrows and pressed with Enter
/// (see <see cref="FocusNavigator"/>), and a dialog shown with <see cref="Open"/> traps the focus behind its
/// veil and keeps a tap made while it pops in (see <see cref="AnimateIn(GameObject, float)"/>).
/// </summary>
public sealed partial class UiKit
{
    private readonly Lazy<Sprite> _face;
    private readonly Lazy<Sprite> _card;
    private readonly Lazy<Sprite> _pill;
    private readonly Lazy<Sprite> _shadow;
    private readonly Lazy<Sprite> _disc;
    private readonly ConcurrentDictionary<IconKind, Sprite> _icons;

    public UiKit(UiTheme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        Theme = theme;
        _icons = new();
        _face = new(() => theme.Face.Paint(theme.Name + "-button", theme.CornerRadius));
        _card = new(() => Sprite.RoundedRect(theme.Name + "-card", 128, 128, theme.CardRadius ?? theme.CornerRadius, Color.White));
        _pill = new(() => Sprite.RoundedRect(theme.Name + "-pill", 96, 96, 47, Color.White));
        _shadow = new(() => PaintShadow(theme.Name + "-shadow", theme.CornerRadius));
        _disc = new(() => theme.Disc?.Invoke() ?? _face.Value);
    }

    // Shares the sprites already painted for the same look.
    private UiKit(UiKit from, UiTheme theme)
    {
        Theme = theme;
        _face = from._face;
        _card = from._card;
        _pill = from._pill;
        _shadow = from._shadow;
        _disc = from._disc;
        _icons = from._icons;
    }

    public UiTheme Theme { get; }

    /// <summary>The same kit with silent buttons, for buttons whose handler plays its own sound.</summary>
    public UiKit Silent => _silent ??= Theme.ClickSound == null ? this : new UiKit(this, Theme with { ClickSound = null });

    private UiKit? _silent;

    /// <summary>How far <see cref="ShadowUnder"/> reaches beyond the card it lies under.</summary>
    public const float ShadowSpread = 24;

    /// <summary>The tinted raised face of buttons.</summary>
    public Sprite ButtonFace => _face.Value;

    /// <summary>The face of round icon buttons.</summary>
    public Sprite DiscFace => _disc.Value;

    /// <summary>A white rounded card, nine-sliced.</summary>
    public Sprite CardSprite => _card.Value;

    /// <summary>A white bar with half-circle ends.</summary>
    public Sprite PillSprite => _pill.Value;

    /// <summary>A soft dark glow <see cref="ShadowSpread"/> wider than the card it lies under.</summary>
    public Sprite ShadowSprite => _shadow.Value;

    /// <summary>Creates a screen-filling canvas; a higher <paramref name="sortingOrder"/> draws on top.</summary>
    public Canvas Canvas(World world, string name, int sortingOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = world.Ui.CreateCanvas(name, sortingOrder);
        canvas.ReferenceResolution = Theme.Reference;
        canvas.FitInside = Theme.FitInside;
        world.Ui.Focus.RingColor = Theme.FocusRing;
        return canvas;
    }

    /// <summary>Creates an empty rect that fills its parent, less margins.</summary>
    public RectTransform Stretched(Transform parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return parent.GameObject.World.Ui.CreateStretched(name, parent, left, top, right, bottom);
    }

    /// <summary>Creates an empty rect that fills its parent less the same margin on every side.</summary>
    public RectTransform Inset(Transform parent, string name, float inset) => Stretched(parent, name, inset, inset, inset, inset);

    /// <summary>Creates a rect pinned at <paramref name="anchor"/> of its parent, its pivot there too.</summary>
    public RectTransform Pinned(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return parent.GameObject.World.Ui.CreatePinned(name, parent, anchor, size, position);
    }

    /// <summary>Creates a rect whose centre sits at <paramref name="anchor"/> of its parent, offset by <paramref name="at"/>.</summary>
    public RectTransform Centered(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 at = default)
    {
        var rt = Pinned(parent, name, anchor, size, at);
        rt.Pivot = new Vector2(0.5f);
        return rt;
    }

    /// <summary>Adds an image to a rect; sliced sprites are drawn nine-sliced.</summary>
    public Image Image(RectTransform rect, Sprite? sprite, Color color, bool raycast = false) =>
        Zorpa.Engine.Image.AddTo(rect, sprite, color, raycast);

    /// <summary>A soft vertical gradient filling its parent, for screen backgrounds.</summary>
    public Image Backdrop(Transform parent, string name, Color top, Color bottom) =>
        Image(Stretched(parent, name), Sprite.Gradient(Theme.Name + "-bg-" + name, 8, 256, top, bottom), Color.White);

    private static Sprite PaintShadow(string name, float radius)
    {
        const int size = 160;
        const float spread = ShadowSpread;
        return Sprite.Custom(name, size, size, c =>
        {
            // Stacked faint rounded rects fall off towards the rim like a blur would.
            const int steps = 12;
            for (var i = 0; i < steps; i++)
            {
                var inset = spread * i / steps;
                c.FillRoundedRect(inset, inset, size - 2 * inset, size - 2 * inset, radius + spread - inset, new Color(0, 0, 0, 0.035f));
            }
        }, border: SpriteBorder.All(spread + radius + 4));
    }
}
