using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class Holder
{
    /// <summary>Speed of lifting and dropping: a fifth of a second.</summary>
    public const float LiftSpeed = 5f;

    /// <summary>Lifts the bottle half a unit and draws it in front; a bottle already lifted is an error.</summary>
    public void StartPending()
    {
        if (IsPending) throw new InvalidOperationException("The bottle is already lifted");
        IsPending = true;
        IsFront = true;
        MoveTo(PendingPoint, LiftSpeed);
        PlayClipIfCan(_popClip, 0.35f);
    }

    /// <summary>Puts the bottle back on its place.</summary>
    public void ClearPending()
    {
        IsPending = false;
        IsFront = false;
        MoveTo(new Vector2(OriginalPoint.X, OriginalPoint.Y), LiftSpeed);
        PlayClipIfCan(_putClip, 0.35f);
    }

    /// <summary>Plays a clip once, when sound is on and a clip is given.</summary>
    public void PlayClipIfCan(AudioClip? clip, float volume)
    {
        if (clip == null || !AudioManager.IsSoundEnable) return;
        World.Audio.PlayOneShot(clip, volume);
    }

    private void PlayPourSound(float volume)
    {
        if (_audio == null || _liquidTransferClip == null || !AudioManager.IsSoundEnable) return;
        _audio.Clip = _liquidTransferClip;
        _audio.Volume = volume;
        _audio.Play();
    }

    private void StopPourSound() => _audio?.Stop();

    /// <summary>Starts moving to <paramref name="point"/>, stopping any movement under way.</summary>
    /// <param name="point">The target in world units; z goes to 0.</param>
    /// <param name="speed">How much of the way is covered per second; the move lasts 1 / speed seconds.</param>
    /// <param name="onFinished">Called when the bottle arrives.</param>
    public Sequence MoveTo(Vector2 point, float speed, Action? onFinished = null)
    {
        StopMoveIfAlready();
        // The last move's sequence and routine are reused once it is over; a move started from the end of the
        // one still running (its onFinished) gets fresh ones.
        var free = _moveRun.IsDone;
        var routine = free ? _mover : new MoveRoutine(this);
        var run = StartCoroutine(routine.Begin(point, speed, onFinished), free ? _moveRun : null);
        if (free) _moveRun = run;
        // The first step may already have arrived (and cleared the running move).
        if (!run.IsDone) _moveSequence = run;
        return run;
    }

    /// <summary>Stops the running movement, if any, where it is.</summary>
    public void StopMoveIfAlready()
    {
        if (_moveSequence == null) return;
        StopCoroutine(_moveSequence);
        _moveSequence = null;
    }

    /// <summary>The speed that covers <paramref name="distance"/> at five units a second.</summary>
    public static float GetSpeedForDistance(float distance) => 5f / distance;

    /// <summary>Travel speed to and from a pour: five units a second, but never longer than a third of a second.</summary>
    public static float TravelSpeed(float distance) => MathF.Max(GetSpeedForDistance(distance), 3f);

    // Moves the bottle in a straight line, a share of the way per second, then calls the caller back.
    private sealed class MoveRoutine(Holder holder) : Routine
    {
        private Vector2 _point;
        private float _speed;
        private Action? _onFinished;
        private Vector3 _start;
        private float _t;
        private bool _begun;

        public MoveRoutine Begin(Vector2 point, float speed, Action? onFinished)
        {
            _point = point;
            _speed = speed;
            _onFinished = onFinished;
            _begun = false;
            return this;
        }

        public override bool MoveNext()
        {
            var transform = holder.Transform;
            if (!_begun)
            {
                _begun = true;
                _start = transform.Position;
                _t = 0f;
            }
            if (_t < 1f)
            {
                _t = MathF.Min(1f, _t + _speed * holder.Time.DeltaTime);
                transform.Position = new Vector3(
                    _start.X + (_point.X - _start.X) * _t,
                    _start.Y + (_point.Y - _start.Y) * _t,
                    _start.Z + (0f - _start.Z) * _t);
                if (_t < 1f) return true;
            }
            holder._moveSequence = null;
            var onFinished = _onFinished;
            _onFinished = null;
            onFinished?.Invoke();
            return false;
        }
    }
}
