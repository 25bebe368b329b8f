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
        var free = _shakeRun.IsDone;
        var routine = free ? _shaker : new ShakeRoutine(this);
        var run = StartCoroutine(routine.Begin(), free ? _shakeRun : null);
        if (free) _shakeRun = run;
        _shake = run;
    }

    private void StopShake()
    {
        if (_shake == null) return;
        StopCoroutine(_shake);
        _shake = null;
        Transform.Rotation = Quaternion.Identity;
    }

    // Wobbles with a fading swing, then stands the bottle straight.
    private sealed class ShakeRoutine(Holder holder) : Routine
    {
        private float _t;

        public ShakeRoutine Begin()
        {
            _t = 0f;
            return this;
        }

        public override bool MoveNext()
        {
            if (_t < ShakeSeconds)
            {
                _t += holder.Time.DeltaTime;
                var fade = 1f - MathF.Min(1f, _t / ShakeSeconds);
                holder.Transform.Angle = 7f * MathF.Sin(_t * 45f) * fade;
                return true;
            }
            holder.Transform.Rotation = Quaternion.Identity;
            holder._shake = null;
            return false;
        }
    }
}
