namespace Zorpa.WaterSort.Tests.Play;

/// <summary>Colour ids of the palette by name, so boards read as what a player sees.</summary>
internal static class Colours
{
    public const int Red = 0;
    public const int Yellow = 2;
    public const int Green = 3;
    public const int Blue = 6;
}
