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
}
