namespace Zorpa.Engine;

/// <summary>The shape of a change over normalised time; evaluated by <see cref="Easing.Evaluate"/>.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutBack,
    InBack,
    OutBounce,
    OutElastic,
    InOutSine,
}
