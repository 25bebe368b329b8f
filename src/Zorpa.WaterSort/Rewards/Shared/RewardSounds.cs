using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Plays the sound library's clips for the reward screens; an unknown name is skipped quietly.</summary>
internal static class RewardSounds
{
    public static void Play(World world, string name, float volume = 1f, float pitch = 1f)
    {
        if (world.Audio.Library.Contains(name)) world.Audio.PlayOneShot(name, volume, pitch);
    }
}
