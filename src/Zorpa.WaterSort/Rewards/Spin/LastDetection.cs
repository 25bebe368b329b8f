using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The wheel's pointer. It follows the wheel's angle and, each time a new slice passes under it, clicks and
/// remembers that slice (1 to 6) in <see cref="currentSelected"/>: the slice under the pointer when the wheel stops.
/// </summary>
public sealed class LastDetection : Component
{
    private static LastDetection? _instance;

    static LastDetection() => GameStatics.Register(static () => _instance = null);

    public static LastDetection? instance => GameStatics.IsLive(_instance) ? _instance : null;

    /// <summary>The wheel watched.</summary>
    public Transform? Wheel;

    /// <summary>The number of slices, each <c>360 / Slices</c> degrees wide.</summary>
    public int Slices = 6;

    /// <summary>The slice last under the pointer, 1 to 6.</summary>
    public int currentSelected = 1;

    /// <summary>How many slice edges passed under the pointer.</summary>
    public int Ticks { get; private set; }

    /// <summary>The slice (1 to <paramref name="slices"/>) under the pointer for a wheel turned by <paramref name="angle"/> degrees.</summary>
    public static int SliceAt(float angle, int slices)
    {
        var width = 360f / slices;
        var index = (int)MathF.Floor((angle + width / 2) / width);
        return ((index % slices) + slices) % slices + 1;
    }

    protected override void Awake()
    {
        if (!GameStatics.IsLive(_instance)) _instance = this;
    }

    // A destroyed pointer left in the class-wide handle would hide the next hub's pointer and keep its scene alive.
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void LateUpdate()
    {
        if (Wheel == null) return;
        var slice = SliceAt(Wheel.LocalAngle, Slices);
        if (slice == currentSelected) return;
        currentSelected = slice;
        Ticks++;
        RewardSounds.Play(World, "tick", 0.5f);
    }
}
