using static Zorpa.HexPuzzle.HexTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The frame every dialog template shares: a card with a title, a message line and a row for buttons, popping in and out.</summary>
internal static class DialogFrames
{
    public const float PopSeconds = 0.22f;

    /// <summary>Makes a dialog object of type <typeparamref name="T"/> under <paramref name="parent"/> with its card.</summary>
    public static (T Dialog, RectTransform Card) Frame<T>(Transform parent, string name, string title, string message, float height) where T : Dialog, new()
    {
        var root = Kit.Stretched(parent, name);
        var dialog = root.GameObject.AddComponent<T>();
        var card = Kit.Pinned(root.Transform, "Card", new Vector2(0.5f), new Vector2(860, height), new Vector2(0, 40));
        Kit.Image(card, Kit.CardSprite, HexPalette.Card, raycast: true);
        var band = Kit.Pinned(card.Transform, "Band", new Vector2(0.5f, 1), new Vector2(860, 150), Vector2.Zero);
        Kit.Image(band, Kit.CardSprite, HexPalette.Accent);
        dialog.title = Kit.Heading(Kit.Stretched(band.Transform, "Title", 20, 10, 20, 20), title, 70);
        var text = Kit.Label(Kit.Pinned(card.Transform, "Message", new Vector2(0.5f, 1), new Vector2(760, 150), new Vector2(0, -165)), message, 46, HexPalette.Ink);
        text.Wrap = true;
        dialog.message = text;
        var anim = root.GameObject.AddComponent<Animator>();
        anim.AddState(Dialog.IdleState, new AnimationClip { Duration = 0.01f, Scale = new FloatTrack(1, 1, Ease.Linear) })
            .AddState("Show", PanelAnimations.PopIn(PopSeconds))
            .AddState("Hide", PanelAnimations.PopOut(PopSeconds))
            .AddTransition(null, "show", "Show")
            .AddTransition(null, "hide", "Hide")
            .AddExitTransition("Show", Dialog.IdleState);
        anim.DefaultState = Dialog.IdleState;
        anim.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        dialog.anim = anim;
        dialog.hidingAnimation = PanelAnimations.PopOut(PopSeconds);
        return (dialog, card);
    }

    /// <summary>A button at the bottom of the card, <paramref name="slot"/> of <paramref name="count"/> across.</summary>
    public static Button Button(RectTransform card, string name, string caption, Color color, int slot, int count, Action onClick, float y = 70)
    {
        var width = count == 1 ? 460 : count == 2 ? 360 : 240;
        var gap = count == 3 ? 30 : 40;
        var x = (slot - (count - 1) / 2f) * (width + gap);
        var rect = Kit.Pinned(card.Transform, name, new Vector2(0.5f, 0), new Vector2(width, 130), new Vector2(x, y));
        return Kit.Silent.Button(rect, caption, color, 52, onClick);
    }
}
