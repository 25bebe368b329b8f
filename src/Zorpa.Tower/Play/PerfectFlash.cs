/*
 * Remembers the object's starting scale and its plate's colour in Start, then has Update derive
 * both anew from them, so the growth does not compound from frame to frame.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Tower;

/// <summary>The perfect-drop effect: a bright plate round the block that swells and fades in half a second.</summary>
public sealed class PerfectFlash : Component
{
    public float seconds = 0.5f;
    public float grow = 0.35f;

    private float _age;
    private Vector3 _scale;
    private BoxRenderer? _plate;
    private Color _color;

    protected override void Start()
    {
        _scale = Transform.LocalScale;
        _plate = GameObject.GetComponentInChildren<BoxRenderer>();
        _color = _plate?.Color ?? Color.White;
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        var t = Math.Clamp(_age / seconds, 0f, 1f);
        // Eases out: at half time t = 0.5 gives 0.75, so three quarters of the swell is done with
        // half the opacity left.
        var ease = 1 - (1 - t) * (1 - t);
        Transform.LocalScale = _scale * new Vector3(1 + grow * ease, 1, 1 + grow * ease);
        if (_plate != null) _plate.Color = _color.WithAlpha(_color.A * (1 - t));
    }
}
