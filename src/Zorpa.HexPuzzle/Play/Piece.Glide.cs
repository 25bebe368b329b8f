/*
 * Runs one glide at a time per piece: GlideTo records start, target and callback, Update moves
 * Position and Scale along the same eased curve, and StopGlide ends it where it stands without
 * calling back.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The piece's own glides: position and scale eased together, owned by the piece so they end with it.</summary>
public sealed partial class Piece
{
    private Vector2 _glideFrom;
    private Vector2 _glideTo;
    private float _scaleFrom;
    private float _scaleTo;
    private float _glideTime;
    private float _glideDuration;
    private Action? _glideDone;
    private bool _gliding;

    /// <summary>True while a glide runs.</summary>
    public bool IsGliding => _gliding;

    /// <summary>
    /// A glide already running is replaced from the current position, and its callback is never
    /// called.
    /// </summary>
    private void GlideTo(Vector2 to, float scale, float duration, Action? done)
    {
        _glideFrom = Position;
        _glideTo = to;
        _scaleFrom = Scale;
        _scaleTo = scale;
        _glideTime = 0;
        // The floor keeps Update from dividing by zero when a piece is released exactly on its
        // target.
        _glideDuration = MathF.Max(duration, 0.01f);
        _glideDone = done;
        _gliding = true;
    }

    private void StopGlide()
    {
        _gliding = false;
        _glideDone = null;
    }

    protected override void Update()
    {
        if (!_gliding) return;
        _glideTime += Time.DeltaTime;
        var t = Math.Clamp(_glideTime / _glideDuration, 0f, 1f);
        var e = Easing.Evaluate(Ease.OutQuad, t);
        Position = Vector2.Lerp(_glideFrom, _glideTo, e);
        Scale = _scaleFrom + (_scaleTo - _scaleFrom) * e;
        if (t < 1) return;
        _gliding = false;
        // Cleared before the call, so a glide started inside the callback keeps its own.
        var done = _glideDone;
        _glideDone = null;
        done?.Invoke();
    }
}
