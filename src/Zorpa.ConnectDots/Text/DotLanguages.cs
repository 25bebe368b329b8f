using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>The text tables of connect dots, English first (the language the game selects).</summary>
public static class DotLanguages
{
    public static readonly string[] Tables = ["connectdots/text/English.txt", "connectdots/text/German.txt"];

    /// <summary>Adds the scene's localisation object; a second one in the same run gives way to the first.</summary>
    public static Localization Add(World world)
    {
        var localization = world.CreateObject("Localization").AddComponent<Localization>();
        localization.languages = [.. Tables];
        return localization;
    }
}
