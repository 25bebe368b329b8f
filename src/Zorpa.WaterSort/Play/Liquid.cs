using System.Collections;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// One layer of liquid in a bottle: a run of units of one colour. Its body is stretched to its amount; the bottom
/// layer also shows the rounded bottom piece. On hidden levels a layer can show a dark colour with a "?" mark.
/// </summary>
public sealed class Liquid : Component
{
    /// <summary>The amount of a bottom layer whose re-set closes its bottle with the cap.</summary>
    public const float CapTriggerValue = 4f;

    public int _groupId;
    public SpriteRenderer? _renderer;
    public SpriteRenderer? _bottomRenderer;
    public float _bottomRendererSize = 0.38f;
    public float _unitSize = 0.8f;
    public IReadOnlyList<Color> _groupColors = LiquidPalette.Colors;
    public Color DisabledColor = Color.Black;
    public SpriteRenderer? questionmark;

    /// <summary>The colour's symbol, shown in colour-blind mode (never on a hidden layer).</summary>
    public SpriteRenderer? symbol;
    public Transform? secondpos;
    public Transform? firstpos;
    public int sizecount;

    private float _value;
    private bool _isBottomLiquid;
    private bool _isTop;
    private int _positionInStack;
    private Sequence? _fade;

    /// <summary>The colour group; setting it paints the body and the bottom piece with that group's colour.</summary>
    public int GroupId
    {
        get => _groupId;
        set
        {
            _groupId = value;
            var c = GroupColor;
            if (_renderer != null) _renderer.Color = c;
            if (_bottomRenderer != null) _bottomRenderer.Color = c;
            if (symbol != null)
            {
                symbol.Sprite = ColourSymbols.For(value);
                symbol.Color = ColourSymbols.InkOn(c);
            }
        }
    }

    /// <summary>The amount in units; setting it resizes the body and may close the bottle (see the cap rule).</summary>
    public float Value
    {
        get => _value;
        set => ApplyValue(value);
    }

    /// <summary>Whether this is the bottom layer of its bottle; setting it re-applies the amount.</summary>
    public bool IsBottomLiquid
    {
        get => _isBottomLiquid;
        set
        {
            _isBottomLiquid = value;
            ApplyValue(_value);
        }
    }

    /// <summary>Whether this is the top layer of its bottle.</summary>
    public bool IsTop
    {
        get => _isTop;
        set
        {
            _isTop = value;
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Liquid at position {0} is now {1}", _positionInStack, value ? "Top" : "Not Top"));
        }
    }

    /// <summary>The index of the layer from the bottom of its bottle, 0 first.</summary>
    public int PositionInStack
    {
        get => _positionInStack;
        set => _positionInStack = value;
    }

    /// <summary>The layer's body renderer.</summary>
    public SpriteRenderer? Renderer => _renderer;

    /// <summary>The layer's height in the bottle's frame: amount times unit height.</summary>
    public float Size => _value * _unitSize;

    /// <summary>The colour of the layer's group from the colour table.</summary>
    public Color GroupColor => _groupId >= 0 && _groupId < _groupColors.Count ? _groupColors[_groupId] : Color.Gray;

    /// <summary>The colour the body is drawn with right now (the flowing stream takes it).</summary>
    public Color CurrentColor => _renderer?.Color ?? GroupColor;

    /// <summary>Hides the colour: the dark colour and the "?" mark.</summary>
    public void DisableLiquid()
    {
        StopFade();
        SetBodyColor(DisabledColor);
        SetMarkAlpha(1f);
    }

    /// <summary>Shows the colour at once and hides the "?" mark.</summary>
    public void EnableLiquid()
    {
        StopFade();
        SetBodyColor(GroupColor);
        SetMarkAlpha(0f);
    }

    /// <summary>Fades from the current look to the group colour over half a second.</summary>
    public void EnableAfterLiquid()
    {
        StopFade();
        _fade = StartCoroutine(Fade(0.5f));
    }

    /// <summary>True while the colour's symbol is drawn on this layer.</summary>
    public bool SymbolShown => symbol is { Enabled: true };

    protected override void Update()
    {
        UpdateSymbol();
        var mark = questionmark;
        if (mark == null || _renderer == null) return;
        var scaleY = _renderer.Transform.LocalScale.Y;
        var y = MathF.Abs(scaleY - 1.22f) < 0.01f ? 0.8f : MathF.Abs(scaleY - 2.02f) < 0.01f ? 1.24f : 0.41f;
        var p = mark.Transform.LocalPosition;
        if (p.Y != y) mark.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    // In colour-blind mode the symbol sits in the middle of the layer; a thin or hidden layer shows none.
    private void UpdateSymbol()
    {
        if (symbol == null) return;
        var hidden = questionmark != null && questionmark.Color.A > 0.01f;
        var on = ColourBlindMode.Enabled && _value >= 0.5f && !hidden;
        if (symbol.Enabled != on) symbol.Enabled = on;
        if (!on) return;
        var y = _value * _unitSize * 0.5f;
        var p = symbol.Transform.LocalPosition;
        if (p.Y != y) symbol.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    private void ApplyValue(float v)
    {
        var body = _renderer?.Transform;
        if (_isBottomLiquid && v > 0.9f)
        {
            SetBottomShown(true);
            if (body != null)
            {
                var p = body.LocalPosition;
                body.LocalPosition = new Vector3(p.X, _bottomRendererSize, p.Z);
                SetScaleY(body, _unitSize * v - _bottomRendererSize);
            }
            // Only a re-set to exactly 4 closes the bottle: pouring out of a full bottle must not cap it.
            if (_value == CapTriggerValue && v == CapTriggerValue)
            {
                Log.Info("Bottle | Filled " + _groupId);
                StartCoroutine(CapSequence());
            }
        }
        else
        {
            SetBottomShown(false);
            if (body != null)
            {
                body.LocalPosition = Vector3.Zero;
                SetScaleY(body, _unitSize * v);
            }
        }
        _value = v;
    }

    // The renderer is switched rather than its object: that keeps a flow that crosses 0.9 free of allocations.
    private void SetBottomShown(bool shown)
    {
        if (_bottomRenderer != null && _bottomRenderer.Enabled != shown) _bottomRenderer.Enabled = shown;
    }

    /// <summary>True while the rounded bottom piece is drawn.</summary>
    public bool BottomShown => _bottomRenderer is { Enabled: true };

    private static void SetScaleY(Transform t, float y)
    {
        var s = t.LocalScale;
        t.LocalScale = new Vector3(s.X, y, s.Z);
    }

    private IEnumerator CapSequence()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        GetComponentInParent<Holder>()?.CloseWithCap();
    }

    private IEnumerator Fade(float seconds)
    {
        var fromBody = _renderer?.Color ?? GroupColor;
        var fromBottom = _bottomRenderer?.Color ?? GroupColor;
        var fromMark = questionmark?.Color.A ?? 0f;
        var target = GroupColor;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            var k = elapsed / seconds;
            if (_renderer != null) _renderer.Color = Color.Lerp(fromBody, target, k);
            if (_bottomRenderer != null) _bottomRenderer.Color = Color.Lerp(fromBottom, target, k);
            SetMarkAlpha(fromMark + (0f - fromMark) * k);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        SetBodyColor(target);
        SetMarkAlpha(0f);
        _fade = null;
    }

    private void StopFade()
    {
        if (_fade == null) return;
        StopCoroutine(_fade);
        _fade = null;
    }

    private void SetBodyColor(Color c)
    {
        if (_renderer != null) _renderer.Color = c;
        if (_bottomRenderer != null) _bottomRenderer.Color = c;
    }

    private void SetMarkAlpha(float a)
    {
        if (questionmark != null) questionmark.Color = questionmark.Color.WithAlpha(a);
    }
}
