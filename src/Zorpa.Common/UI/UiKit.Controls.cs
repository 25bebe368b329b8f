using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common;

public sealed partial class UiKit
{
    /// <summary>
    /// Makes <paramref name="rect"/> an on/off switch: a pill track in <paramref name="onColor"/> (grey when
    /// off) with a white knob, and <paramref name="caption"/> to its left. <paramref name="changed"/> runs
    /// with each new state; a click or Enter flips it.
    /// </summary>
    public Toggle Toggle(RectTransform rect, string caption, bool isOn, Color onColor, Action<bool>? changed, float fontSize = 44)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var height = rect.SizeDelta.Y;
        // The whole row takes the tap, caption included.
        Image(rect, null, Color.Clear, raycast: true);
        var track = Pinned(rect.Transform, "Track", UiAnchor.Right, new Vector2(height * 1.8f, height));
        var trackImage = Image(track, PillSprite, isOn ? onColor : OffGrey);
        var knob = Pinned(track.Transform, "Knob", UiAnchor.Left, new Vector2(height - 12), new Vector2(6, 0));
        Image(knob, PillSprite, Color.White);
        if (caption.Length > 0)
            Label(Stretched(rect.Transform, "Label", 0, 0, height * 1.8f + 20, 0), caption, fontSize, null, null, TextAlign.Left);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.PressedScale = Theme.PressedScale;
        toggle.SetIsOnWithoutNotify(isOn);
        Show(isOn);
        toggle.OnValueChanged += on =>
        {
            Show(on);
            Theme.ClickSound?.Invoke(rect.GameObject.World);
            changed?.Invoke(on);
        };
        return toggle;

        void Show(bool on)
        {
            trackImage.Color = on ? onColor : OffGrey;
            knob.AnchoredPosition = new Vector2(on ? track.SizeDelta.X - height + 6 : 6, 0);
        }
    }

    /// <summary>
    /// Makes <paramref name="rect"/> a slider from <paramref name="min"/> to <paramref name="max"/>: a pill track with
    /// a filled part and a white knob. <paramref name="changed"/> runs as a drag moves it.
    /// </summary>
    public Slider Slider(RectTransform rect, float min, float max, float value, Color track, Color fill, Action<float>? changed)
    {
        var slider = Bar(rect, min, max, track, fill);
        var area = Stretched(rect.Transform, "HandleArea", rect.SizeDelta.Y / 2, 0, rect.SizeDelta.Y / 2, 0);
        var handle = Pinned(area.Transform, "Handle", UiAnchor.Left, new Vector2(rect.SizeDelta.Y + 16));
        Image(handle, PillSprite, Color.White, raycast: true);
        slider.HandleRect = handle;
        slider.SetValueWithoutNotify(value);
        if (changed != null) slider.OnValueChanged += changed;
        return slider;
    }

    /// <summary>A progress bar from <paramref name="min"/> to <paramref name="max"/> that the player cannot move.</summary>
    public Slider ProgressBar(RectTransform rect, float min, float max, Color track, Color fill)
    {
        var slider = Bar(rect, min, max, track, fill);
        slider.Interactable = false;
        slider.DisabledTint = Color.White;
        return slider;
    }

    /// <summary>
    /// Shows <paramref name="message"/> on a dark pill near the bottom of <paramref name="canvas"/> for
    /// <paramref name="seconds"/>, then fades it out and removes it. It takes no taps.
    /// </summary>
    public GameObject Toast(Transform canvas, string message, float seconds = 2f, float fontSize = 44)
    {
        var pill = Centered(canvas, "Toast", UiAnchor.Bottom, new Vector2(MathF.Min(960, 120 + message.Length * fontSize * 0.55f), fontSize * 2.2f), new Vector2(0, 260));
        Image(pill, PillSprite, Theme.Ink.WithAlpha(0.88f));
        Label(pill, message, fontSize, Color.White, Theme.Body.Strong);
        var group = pill.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        pill.GameObject.AddComponent<ToastLife>().Begin(group, seconds);
        return pill.GameObject;
    }

    private static readonly Color OffGrey = new(0.72f, 0.72f, 0.76f);

    private Slider Bar(RectTransform rect, float min, float max, Color track, Color fill)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Image(rect, PillSprite, track);
        var slider = rect.GameObject.AddComponent<Slider>();
        var area = Inset(rect.Transform, "FillArea", 4);
        var fillRect = Stretched(area.Transform, "Fill");
        Image(fillRect, PillSprite, fill);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fillRect;
        return slider;
    }
}
