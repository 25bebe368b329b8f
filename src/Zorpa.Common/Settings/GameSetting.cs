namespace Zorpa.Common.Settings;

/// <summary>The player's settings that every game reads through <see cref="SettingsService"/>.</summary>
public enum GameSetting
{
    EffectsVolume,
    MusicVolume,
    FullScreen,
    ReduceMotion,
    ColourMarks,
    RelaxMode,
    QuickPlay,
}
