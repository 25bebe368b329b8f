namespace Zorpa.WaterSort;

/// <summary>The water sort level sets; each mode has its own level asset and completion key.</summary>
public enum GameMode
{
    Easy = 0,
    Normal = 1,
}
