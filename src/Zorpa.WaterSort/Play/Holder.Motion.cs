using System.Collections;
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
        _moveSequence = StartCoroutine(Move(point, speed, onFinished));
        return _moveSequence;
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

    private IEnumerator Move(Vector2 point, float speed, Action? onFinished)
    {
        var start = Transform.Position;
        var t = 0f;
        while (t < 1f)
        {
            t = MathF.Min(1f, t + speed * Time.DeltaTime);
            Transform.Position = new Vector3(
                start.X + (point.X - start.X) * t,
                start.Y + (point.Y - start.Y) * t,
                start.Z + (0f - start.Z) * t);
            if (t >= 1f) break;
            yield return null;
        }
        _moveSequence = null;
        onFinished?.Invoke();
    }
}
