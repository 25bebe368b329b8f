using System.Collections;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class Holder
{
    /// <summary>How long the refusal shake lasts, in seconds.</summary>
    public const float ShakeSeconds = 0.35f;

    private Sequence? _shake;

    /// <summary>True while the bottle shakes its head at a tap it cannot act on.</summary>
    public bool IsShaking => _shake is { IsDone: false };

    /// <summary>
    /// A quick side-to-side wobble that says "not this one"; a bottle on its way through a pour does not shake
    /// (the pour owns its tilt).
    /// </summary>
    public void Shake()
    {
        if (IsPouring) return;
        StopShake();
        _shake = StartCoroutine(ShakeRoutine());
    }

    private void StopShake()
    {
        if (_shake == null) return;
        StopCoroutine(_shake);
        _shake = null;
        Transform.Rotation = Quaternion.Identity;
    }

    private IEnumerator ShakeRoutine()
    {
        var t = 0f;
        while (t < ShakeSeconds)
        {
            t += Time.DeltaTime;
            var fade = 1f - MathF.Min(1f, t / ShakeSeconds);
            Transform.Angle = 7f * MathF.Sin(t * 45f) * fade;
            yield return null;
        }
        Transform.Rotation = Quaternion.Identity;
        _shake = null;
    }

    /// <summary>True when <paramref name="point"/> (world units) lies in the touch area as it is at the bottle's place on the board.</summary>
    public bool HomeContains(Vector2 point)
    {
        if (TouchArea is not { } touch) return false;
        var scale = Transform.LossyScale;
        var centre = new Vector2(OriginalPoint.X + touch.Offset.X * scale.X, OriginalPoint.Y + touch.Offset.Y * scale.Y);
        var half = new Vector2(touch.Size.X * MathF.Abs(scale.X), touch.Size.Y * MathF.Abs(scale.Y)) * 0.5f;
        return MathF.Abs(point.X - centre.X) <= half.X && MathF.Abs(point.Y - centre.Y) <= half.Y;
    }
}
