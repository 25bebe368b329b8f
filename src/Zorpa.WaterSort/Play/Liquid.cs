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

    /// <summary>The line along the layer's top, in <see cref="LiquidPalette.EdgeOf"/> of the colour shown.</summary>
    public SpriteRenderer? surface;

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
    // The fade's and the cap wait's routines and last sequences, made with the layer and used again by every run.
    private Sequence _fadeRun = Sequence.Spare();
    private readonly FadeRoutine _fader;
    private Sequence _capRun = Sequence.Spare();
    private readonly CapRoutine _capper;

    public Liquid()
    {
        _fader = new FadeRoutine(this);
        _capper = new CapRoutine(this);
    }

    /// <summary>The colour group; setting it paints the body and the bottom piece with that group's colour.</summary>
    public int GroupId
    {
        get => _groupId;
        set
        {
            _groupId = value;
            var c = GroupColor;
            SetBodyColor(c);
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
            Log.Debug(LiquidLogLines.TopChanged(_positionInStack, value));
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
        // The last fade's sequence and routine are used again once that fade is over.
        var free = _fadeRun.IsDone;
        var routine = free ? _fader : new FadeRoutine(this);
        var run = StartCoroutine(routine.Begin(0.5f), free ? _fadeRun : null);
        if (free) _fadeRun = run;
        if (!run.IsDone) _fade = run;
    }

    /// <summary>
    /// Puts a kept layer back in the state the template makes (no amount, not bottom or top, the marks hidden),
    /// for <see cref="LayerPool"/>; the bottle that takes it sets colour, place and amount as for a new one.
    /// </summary>
    internal void ResetForReuse()
    {
        _fade = null;
        _value = 0f;
        _isBottomLiquid = false;
        _isTop = false;
        _positionInStack = 0;
        if (questionmark != null)
        {
            questionmark.Color = Color.White.WithAlpha(0);
            questionmark.Transform.LocalPosition = Vector3.Zero;
        }
        if (symbol != null)
        {
            symbol.Enabled = false;
            symbol.Transform.LocalPosition = Vector3.Zero;
        }
        if (surface != null) surface.Enabled = false;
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
                Log.Debug(LiquidLogLines.Filled(_groupId));
                var free = _capRun.IsDone;
                var routine = free ? _capper : new CapRoutine(this);
                var run = StartCoroutine(routine.Begin(), free ? _capRun : null);
                if (free) _capRun = run;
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
        PlaceSurface(v);
        _value = v;
    }

    // The edge line rides the layer's top; a layer too thin to see has none.
    private void PlaceSurface(float v)
    {
        if (surface == null) return;
        var shown = v >= 0.05f;
        if (surface.Enabled != shown) surface.Enabled = shown;
        if (!shown) return;
        var y = _unitSize * v;
        var t = surface.Transform;
        if (t.LocalPosition.Y != y) t.LocalPosition = new Vector3(0, y, 0);
    }

    /// <summary>True while the line along the layer's top is drawn.</summary>
    public bool SurfaceShown => surface is { Enabled: true };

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

    // Waits half a second of real time, then caps the bottle this layer fills.
    private sealed class CapRoutine(Liquid liquid) : Routine
    {
        private readonly WaitForSecondsRealtime _wait = new(0.5f);
        private bool _waited;

        public CapRoutine Begin()
        {
            _waited = false;
            return this;
        }

        public override bool MoveNext()
        {
            if (!_waited)
            {
                _waited = true;
                Current = _wait;
                return true;
            }
            Current = null;
            liquid.GetComponentInParent<Holder>()?.CloseWithCap();
            return false;
        }
    }

    // Fades from the look the layer has when it starts to its group colour, with the "?" mark fading out.
    private sealed class FadeRoutine(Liquid liquid) : Routine
    {
        private float _seconds;
        private Color _fromBody;
        private Color _fromBottom;
        private float _fromMark;
        private Color _target;
        private float _elapsed;
        private bool _begun;

        public FadeRoutine Begin(float seconds)
        {
            _seconds = seconds;
            _begun = false;
            return this;
        }

        public override bool MoveNext()
        {
            if (!_begun)
            {
                _begun = true;
                _fromBody = liquid._renderer?.Color ?? liquid.GroupColor;
                _fromBottom = liquid._bottomRenderer?.Color ?? liquid.GroupColor;
                _fromMark = liquid.questionmark?.Color.A ?? 0f;
                _target = liquid.GroupColor;
                _elapsed = 0f;
            }
            else
            {
                _elapsed += liquid.Time.DeltaTime;
            }
            if (_elapsed < _seconds)
            {
                var k = _elapsed / _seconds;
                if (liquid._renderer != null) liquid._renderer.Color = Color.Lerp(_fromBody, _target, k);
                if (liquid._bottomRenderer != null) liquid._bottomRenderer.Color = Color.Lerp(_fromBottom, _target, k);
                if (liquid.surface != null) liquid.surface.Color = LiquidPalette.EdgeOf(Color.Lerp(_fromBody, _target, k));
                liquid.SetMarkAlpha(_fromMark + (0f - _fromMark) * k);
                return true;
            }
            liquid.SetBodyColor(_target);
            liquid.SetMarkAlpha(0f);
            liquid._fade = null;
            return false;
        }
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
        if (surface != null) surface.Color = LiquidPalette.EdgeOf(c);
    }

    private void SetMarkAlpha(float a)
    {
        if (questionmark != null) questionmark.Color = questionmark.Color.WithAlpha(a);
    }
}
