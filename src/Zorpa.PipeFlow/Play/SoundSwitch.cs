using Zorpa.Common;
using static Zorpa.PipeFlow.PipeTheme;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>The sound switch of the pipe screens: "soundOn" in the store, the global volume and the button's icon.</summary>
public static class SoundSwitch
{
    public static void Apply(World world, Image? button, bool on)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Audio.ListenerVolume = on ? 1 : 0;
        if (button != null) button.Sprite = Kit.Icon(on ? IconKind.Speaker : IconKind.SpeakerOff);
    }

    /// <summary>Turns the sound off when "soundOn" reads 1, on otherwise; stores and returns the new state.</summary>
    public static bool Toggle(World world, Image? button)
    {
        ArgumentNullException.ThrowIfNull(world);
        var on = world.Prefs.GetInt(Constant.SOUND_ON, 1) != 1;
        world.Prefs.SetInt(Constant.SOUND_ON, on ? 1 : 0);
        world.Prefs.Save();
        Apply(world, button, on);
        return on;
    }
}
