using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>The pipe game's colours in one place: garden, soil, pipes, water and the pollution colours.</summary>
public static class PipePalette
{
    public static readonly Color SkyTop = Color.FromHex("#BDEBFF");
    public static readonly Color GardenTop = Color.FromHex("#9FDB7A");
    public static readonly Color GardenBottom = Color.FromHex("#4FA84A");
    public static readonly Color Soil = Color.FromHex("#8A5A3B");
    public static readonly Color SoilDark = Color.FromHex("#6B4029");
    public static readonly Color TileTop = Color.FromHex("#C99A6B");
    public static readonly Color TileBottom = Color.FromHex("#A8774E");
    public static readonly Color Casing = Color.FromHex("#5E6670");
    public static readonly Color DryPipe = Color.FromHex("#B9C0C8");
    public static readonly Color Water = Color.FromHex("#3FA9F5");
    public static readonly Color WaterLight = Color.FromHex("#A8E0FF");
    public static readonly Color Ink = Color.FromHex("#2E3A2A");
    public static readonly Color Cream = Color.FromHex("#FFF8E8");
    public static readonly Color Leaf = Color.FromHex("#3DBB4F");
    public static readonly Color LeafDark = Color.FromHex("#1F8A36");
    public static readonly Color Wilted = Color.FromHex("#B39A62");
    public static readonly Color ButtonGreen = Color.FromHex("#43B649");
    public static readonly Color ButtonOrange = Color.FromHex("#F39A2B");
    public static readonly Color ButtonBlue = Color.FromHex("#3C8DE0");
    public static readonly Color ButtonRed = Color.FromHex("#E5533D");
    public static readonly Color Locked = Color.FromHex("#9AA0A6");
    public static readonly Color Sea = Color.FromHex("#2E9BD6");
    public static readonly Color SeaDeep = Color.FromHex("#1F6FB0");

    /// <summary>The tint of polluted water for colour numbers 1 to 4; colour 5 (and 0) leave the water blue.</summary>
    public static Color PollutedWater(int colour) => colour switch
    {
        1 => Color.FromHex("#3A3A40"),
        2 => Color.FromHex("#E0413A"),
        3 => Color.FromHex("#F2C12E"),
        4 => Color.FromHex("#6BAF2E"),
        _ => Water,
    };

    /// <summary>The colour of a purifier or pump badge; 5 is the water purifier that cleans any colour.</summary>
    public static Color Badge(int colour) => colour switch
    {
        5 => Color.FromHex("#7FD4FF"),
        0 => Color.FromHex("#D0D0D0"),
        _ => PollutedWater(colour),
    };

    /// <summary>The atlas name of a purifier of this colour ("purifier-red").</summary>
    public static string PurifierSprite(int colour) => "purifier-" + ColourName(colour);

    /// <summary>The atlas name of a pump of this colour; colour 5 shows the green pump.</summary>
    public static string PumpSprite(int colour) => "dirty-pump-" + ColourName(colour == 5 ? 4 : colour);

    private static readonly Lazy<Sprite[]> Marks = new(() => ColourMarkShapes.Build("pipe-mark", 72, CellArt.PixelsPerUnit));

    /// <summary>The colour mark of colour number 1 to 5 (a shape each, as the other games use), or null.</summary>
    public static Sprite? Mark(int colour) => colour is >= 1 and <= 5 ? Marks.Value[colour - 1] : null;

    public static string ColourName(int colour) => colour switch
    {
        1 => "black",
        2 => "red",
        3 => "yellow",
        4 => "green",
        5 => "water",
        _ => "none",
    };
}
