namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    /// <summary>Where play stands: not started, playing, or over after a win.</summary>
    public enum State
    {
        None = 0,
        Playing = 1,
        Over = 2,
    }
}
