using System.Collections;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The six-slice wheel. A spin turns it forwards for a fixed time on an easing curve to a slice drawn at
/// random, then asks the screen to pay the slice under the pointer. Only one spin runs at a time, each pays
/// once, and every spin starts from where the last one stopped and turns on forwards.
/// </summary>
public sealed class SpinWheel : Component
{
    private static SpinWheel? _instance;

    static SpinWheel() => GameStatics.Register(static () => _instance = null);

    public static SpinWheel? instance => GameStatics.IsLive(_instance) ? _instance : null;

    public string[] prize = SpinPrizes.Labels;

    /// <summary>The eases a spin picks from; all of them end without overshoot.</summary>
    public Ease[] animationCurves = [Ease.OutCubic, Ease.OutQuad, Ease.InOutCubic];

    public bool spinning;
    public float anglePerItem;
    public int randomTime;
    public int itemNumber;

    /// <summary>Paid when a spin stops.</summary>
    public SpinWheelHandler? Handler;

    /// <summary>Draws the slice a spin aims at; a test may fix it.</summary>
    public Func<int, int> PickSlice = count => Random.Shared.Next(count);

    /// <summary>The wheel's turn in degrees, counted on without wrapping (the transform's angle wraps).</summary>
    public float Angle { get; private set; }

    /// <summary>The slice (1 to 6) the last spin stops on, known from its start.</summary>
    public int AimedSlice => LastDetection.SliceAt(anglePerItem * itemNumber, prize.Length);

    /// <summary>How many spins have started.</summary>
    public int Spins { get; private set; }

    /// <summary>Starts a 15-second spin of three turns; false (and nothing happens) while one runs.</summary>
    public bool Spinning() => Spin(3);

    protected override void Awake()
    {
        if (!GameStatics.IsLive(_instance)) _instance = this;
        spinning = false;
        anglePerItem = 360 / Math.Max(1, prize.Length);
        Angle = Transform.LocalAngle;
    }

    // A destroyed wheel left in the class-wide handle would hide the next hub's wheel and keep its scene alive.
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private bool Spin(int turns)
    {
        if (spinning) return false;
        randomTime = turns;
        itemNumber = PickSlice(prize.Length);
        var start = Angle;
        // Counted from the last full turn, so a later spin never aims behind where the wheel stands.
        var target = start - Mod(start, 360) + anglePerItem * itemNumber + randomTime * 360;
        spinning = true;
        Spins++;
        StartCoroutine(SpinTheWheel(randomTime * 5, target));
        return true;
    }

    /// <summary>Turns the wheel from where it is to <paramref name="maxAngle"/> over <paramref name="time"/> seconds, then pays.</summary>
    public IEnumerator SpinTheWheel(float time, float maxAngle)
    {
        spinning = true;
        var timer = 0f;
        var start = Angle;
        var span = maxAngle - start;
        var curve = animationCurves.Length == 0 ? Ease.OutCubic : animationCurves[Random.Shared.Next(animationCurves.Length)];
        while (timer < time)
        {
            Turn(start + span * Easing.Evaluate(curve, timer / time));
            timer += Time.DeltaTime;
            yield return null;
        }
        Turn(maxAngle);
        spinning = false;
        // The pointer reads the final angle before the prize is paid.
        if (LastDetection.instance is { } pointer) pointer.currentSelected = LastDetection.SliceAt(maxAngle, prize.Length);
        Handler?.ClaimAward();
    }

    private void Turn(float angle)
    {
        Angle = angle;
        Transform.LocalAngle = angle;
    }

    private static float Mod(float value, float m) => ((value % m) + m) % m;
}
