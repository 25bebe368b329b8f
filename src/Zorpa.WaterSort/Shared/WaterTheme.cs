using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The water sort's look in the collection's UI kit, shared by the hub: plain ink text, light raised buttons.</summary>
public static class WaterTheme
{
    /// <summary>Body text in bold.</summary>
    public static readonly TextStyle Bold = new() { Bold = true };

    public static readonly UiTheme Theme = new()
    {
        Name = "ui",
        Face = new RaisedFace { BodyShade = 0.9f, GlossInset = 16, GlossTop = 7, GlossHeight = 16, GlossAlpha = 0.6f },
        Disc = () => Sprite.Circle("ui-circle", 96, Color.White),
        Heading = Bold,
        Ink = UiPalette.Ink,
    };

    /// <summary>The kit the water sort's and the hub's screens are built with.</summary>
    public static readonly UiKit Kit = new(Theme);
}
