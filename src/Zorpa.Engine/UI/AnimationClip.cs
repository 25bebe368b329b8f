using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// What an <see cref="Animator"/> state plays: for <see cref="Duration"/> seconds, optional tracks for uniform
/// scale, alpha (through a <see cref="CanvasGroup"/>, added when missing) and an offset of the anchored
/// position, then <see cref="Apply"/> for anything else. Clips hold no per-object state and can be shared.
/// </summary>
public sealed class AnimationClip
{
    private readonly float _duration = 1f;

    /// <summary>Length in seconds; at least a millisecond.</summary>
    public float Duration { get => _duration; init => _duration = MathF.Max(value, 0.001f); }

    /// <summary>Starts over at the end instead of holding the last pose.</summary>
    public bool Loop { get; init; }

    /// <summary>The object's uniform scale (x and y) over the clip.</summary>
    public FloatTrack? Scale { get; init; }

    /// <summary>The alpha of the object's canvas group over the clip.</summary>
    public FloatTrack? Alpha { get; init; }

    /// <summary>The rect's <see cref="RectTransform.AnimatedOffset"/> in reference units over the clip.</summary>
    public Vector2Track? Offset { get; init; }

    /// <summary>Called with the object and the normalised time 0..1 after the tracks.</summary>
    public Action<GameObject, float>? Apply { get; init; }

    /// <summary>Poses an object at a normalised time of the clip, 0..1.</summary>
    public void Sample(GameObject target, float t)
    {
        if (Scale is { } scale)
        {
            var s = scale.Evaluate(t);
            var z = target.Transform.LocalScale.Z;
            target.Transform.LocalScale = new Vector3(s, s, z);
        }
        if (Alpha is { } alpha)
        {
            var group = target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
            group.Alpha = alpha.Evaluate(t);
        }
        if (Offset is { } offset && target.GetComponent<RectTransform>() is { } rt) rt.AnimatedOffset = offset.Evaluate(t);
        Apply?.Invoke(target, t);
    }
}
