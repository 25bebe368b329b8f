using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class Holder
{
    /// <summary>How long the cap takes to drop onto the mouth, bouncing, in seconds of game time.</summary>
    public const float CapDropSeconds = 0.45f;

    // Where the cap sits when closed: its place on the template, read when it first closes.
    private Vector3 _capRest;
    private bool _capRestKnown;
    // The drop is the bottle's own routine, made with it, so closing a bottle allocates nothing.
    private readonly CapDropRoutine _capDropper;
    private Sequence _capDropRun = Sequence.Spare();

    /// <summary>Shows the cap and closes the touch area: a completed bottle can no longer be picked.</summary>
    internal void CloseWithCap()
    {
        SoundManager.instance?.BottleCapSound();
        var touch = TouchArea;
        if (touch != null) touch.Enabled = false;
        if (BottleCap == null) return;
        var cap = BottleCap.Transform;
        cap.KillTweens();
        StopCapDrop();
        if (!_capRestKnown)
        {
            _capRest = cap.LocalPosition;
            _capRestKnown = true;
        }
        cap.LocalPosition = _capRest + new Vector3(0, 1.4f, 0);
        BottleCap.SetActive(true);
        var free = _capDropRun.IsDone;
        var run = StartCoroutine((free ? _capDropper : new CapDropRoutine(this)).Begin(cap, _capRest), free ? _capDropRun : null);
        if (free) _capDropRun = run;
    }

    private void StopCapDrop() => StopCoroutine(_capDropRun);

    /// <summary>
    /// Drops the cap from where it is onto its rest with a bounce, as a tween of its local position would: each
    /// frame adds the frame's time, the start is read on the first frame, and the end lands exactly on the rest.
    /// </summary>
    private sealed class CapDropRoutine(Holder holder) : Routine
    {
        private Transform? _cap;
        private Vector3 _from;
        private Vector3 _to;
        private double _elapsed;
        private bool _begun;

        public CapDropRoutine Begin(Transform cap, Vector3 rest)
        {
            _cap = cap;
            _to = rest;
            _elapsed = 0;
            _begun = false;
            return this;
        }

        public override bool MoveNext()
        {
            var cap = _cap;
            if (cap == null || cap.GameObject.IsDestroyed) return false;
            _elapsed += holder.Time.DeltaTime;
            if (!_begun)
            {
                _begun = true;
                _from = cap.LocalPosition;
            }
            if (_elapsed >= (double)CapDropSeconds)
            {
                cap.LocalPosition = _to;
                _cap = null;
                return false;
            }
            var e = Easing.Evaluate(Ease.OutBounce, (float)(_elapsed / CapDropSeconds));
            cap.LocalPosition = e == 0f ? _from : e == 1f ? _to : _from + (_to - _from) * e;
            return true;
        }
    }
}
