using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common;

public sealed partial class UiKit
{
    /// <summary>A card in the theme's colour, centred at <paramref name="anchor"/>, over the theme's card shadow if it has one.</summary>
    public RectTransform Card(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 at = default)
    {
        if (Theme.CardShadow is { } shadow)
        {
            var under = Centered(parent, name + "Shadow", anchor, size + new Vector2(shadow.Grow), at + new Vector2(0, -shadow.Drop));
            Image(under, CardSprite, shadow.Color);
        }
        var card = Centered(parent, name, anchor, size, at);
        Image(card, CardSprite, Theme.CardColor);
        return card;
    }

    /// <summary>A full-screen dimmer that takes every tap (and the keyboard focus) from what lies under it.</summary>
    public RectTransform Veil(Transform parent, string name)
    {
        var veil = Stretched(parent, name);
        Image(veil, Sprite.White, Theme.VeilColor, raycast: true);
        return veil;
    }

    /// <summary>Lays a soft shadow under a rect, as a sibling placed just before it.</summary>
    public Image ShadowUnder(RectTransform target, Vector2 offset, float strength = 1f)
    {
        ArgumentNullException.ThrowIfNull(target);
        var parent = target.Transform.Parent ?? throw new InvalidOperationException("A shadow needs the target's parent.");
        var rt = parent.GameObject.World.Ui.CreateRect(target.Name + "Shadow", parent);
        rt.AnchorMin = target.AnchorMin;
        rt.AnchorMax = target.AnchorMax;
        rt.Pivot = target.Pivot;
        rt.SizeDelta = target.SizeDelta + new Vector2(2 * ShadowSpread);
        rt.AnchoredPosition = target.AnchoredPosition + offset;
        rt.Transform.SetSiblingIndex(target.Transform.GetSiblingIndex());
        return Image(rt, ShadowSprite, new Color(1, 1, 1, Math.Clamp(strength, 0f, 1f)));
    }

    /// <summary>
    /// A dialog, hidden until <see cref="Open"/>: a veil that takes every tap and a card of <paramref name="size"/>
    /// (the child "Card") under a title banner. Returns the dialog's root.
    /// </summary>
    public GameObject Dialog(Transform parent, string name, Vector2 size, string title)
    {
        var root = Stretched(parent, name);
        Image(root, null, Theme.VeilColor, raycast: true);
        var card = Pinned(root.Transform, "Card", UiAnchor.Middle, size);
        Image(card, CardSprite, Theme.CardColor, raycast: true);
        var banner = Pinned(card.Transform, "Title", UiAnchor.Top, new Vector2(size.X * 0.8f, 130), new Vector2(0, 10));
        Image(banner, ButtonFace, Theme.DialogTitleColor);
        Heading(banner.Transform, "Text", title, 62).Wrap = false;
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// Shows a dialog and grows its card from nothing with a small overshoot. Its buttons keep a tap made
    /// while it grows and act on it once it stands (see <see cref="AnimateIn(GameObject, float)"/>).
    /// </summary>
    public static void Open(GameObject dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        dialog.SetActive(true);
        if (dialog.Transform.Find("Card") is not { } card) return;
        card.KillTweens();
        card.LocalScale = new Vector3(0.01f, 0.01f, 1);
        card.ScaleTo(1f, OpenSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
        AnimateIn(card.GameObject, OpenSeconds);
    }

    /// <summary>How long <see cref="Open"/> takes to grow a dialog's card.</summary>
    public const float OpenSeconds = 0.25f;

    /// <summary>Hides a dialog at once.</summary>
    public static void Close(GameObject? dialog)
    {
        if (dialog == null) return;
        dialog.SetActive(false);
        if (dialog.Transform.Find("Card") is { } card) card.LocalScale = new Vector3(0, 0, 1);
    }

    /// <summary>
    /// Marks every button under <paramref name="panel"/> as arming for <paramref name="seconds"/> of real time,
    /// while its show animation runs: a tap or Enter on one then is kept and acted on once, when the time is
    /// up and the button is interactable. Calling it again restarts the time.
    /// </summary>
    public static ArmingWindow AnimateIn(GameObject panel, float seconds)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var window = panel.GetComponent<ArmingWindow>() ?? panel.AddComponent<ArmingWindow>();
        window.Arm(seconds);
        return window;
    }

    /// <summary>
    /// Marks every button under <paramref name="panel"/> as arming until <see cref="Ready"/> is called for it, for a
    /// show or slide that ends in a callback: a tap or Enter on one meanwhile is kept and acted on once, then.
    /// </summary>
    public static ArmingWindow AnimateIn(GameObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var window = panel.GetComponent<ArmingWindow>() ?? panel.AddComponent<ArmingWindow>();
        window.ArmUntilReady();
        return window;
    }

    /// <summary>The show of <paramref name="panel"/> is over: a tap kept on its buttons meanwhile is acted on now.</summary>
    public static void Ready(GameObject? panel)
    {
        if (panel is { IsDestroyed: false } && panel.GetComponent<ArmingWindow>() is { } window) window.Ready();
    }
}
