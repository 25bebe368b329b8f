using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the
/// slider's rect. <see cref="FillRect"/> is stretched to the value, a filled <see cref="Fill"/> image fills
/// to it and <see cref="HandleRect"/> is anchored at it.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private Image? _fill;
    private RectTransform? _handleRect;
    private SliderDirection _direction;

    public Slider() => PressedScale = 1f;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? OnValueChanged;

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }

    /// <summary>Rounds the value to whole numbers when set.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    public SliderDirection Direction { get => _direction; set { _direction = value; ShowValue(); } }

    /// <summary>The value, kept between the bounds (and whole when asked).</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A rect whose anchors are moved so it covers the part of the slider up to the value.</summary>
    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; ShowValue(); } }

    /// <summary>A filled image whose fill amount follows the normalised value.</summary>
    public Image? Fill { get => _fill; set { _fill = value; ShowValue(); } }

    /// <summary>A rect anchored at the value along the slider.</summary>
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; ShowValue(); } }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsPressed) SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsPressed && IsInteractable()) SetFromPointer(e.Position);
    }

    public void RemoveAllListeners() => OnValueChanged = null;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void SetFromPointer(Vector2 screen)
    {
        var rt = RectTransform;
        var local = rt.ScreenToLocal(screen);
        var r = rt.LocalRect;
        var vertical = _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var t = vertical ? Fraction(local.Y, r.Y, r.Height) : Fraction(local.X, r.X, r.Width);
        if (_direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = t;
    }

    private static float Fraction(float v, float start, float length) => length <= 0 ? 0 : Math.Clamp((v - start) / length, 0f, 1f);

    private void Set(float value, bool notify)
    {
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            v = MathF.Round(v);
            if (MathF.Ceiling(lo) <= MathF.Floor(hi)) v = Math.Clamp(v, MathF.Ceiling(lo), MathF.Floor(hi));
        }
        if (v == _value) return;
        _value = v;
        ShowValue();
        if (notify) OnValueChanged?.Invoke(v);
    }

    private void ShowValue()
    {
        var n = NormalizedValue;
        if (_fill != null) _fill.FillAmount = n;
        if (_fillRect != null)
        {
            var (min, max) = _direction switch
            {
                SliderDirection.RightToLeft => (new Vector2(1 - n, 0), Vector2.One),
                SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1, n)),
                SliderDirection.TopToBottom => (new Vector2(0, 1 - n), Vector2.One),
                _ => (Vector2.Zero, new Vector2(n, 1)),
            };
            _fillRect.SetAnchors(min, max);
        }
        if (_handleRect != null)
        {
            var (min, max) = _direction switch
            {
                SliderDirection.RightToLeft => (new Vector2(1 - n, 0), new Vector2(1 - n, 1)),
                SliderDirection.BottomToTop => (new Vector2(0, n), new Vector2(1, n)),
                SliderDirection.TopToBottom => (new Vector2(0, 1 - n), new Vector2(1, 1 - n)),
                _ => (new Vector2(n, 0), new Vector2(n, 1)),
            };
            _handleRect.SetAnchors(min, max);
        }
    }
}
