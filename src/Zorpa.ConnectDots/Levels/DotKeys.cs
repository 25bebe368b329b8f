namespace Zorpa.ConnectDots;

/// <summary>The settings keys connect dots writes, apart from the per-level "linkdot_" keys.</summary>
public static class DotKeys
{
    public const string TipRemain = "tipRemain";
    public const string TipStart = "tipStart";
    public const string Sound = "sound";
    public const string Sfx = "sfx";

    /// <summary>1 when the dots carry a letter for players who tell colours apart with difficulty.</summary>
    public const string ColorBlind = Zorpa.Common.Settings.SettingsService.DotsLettersKey;
}
