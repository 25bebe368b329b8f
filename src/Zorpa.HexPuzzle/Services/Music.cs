using System.Collections;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The music player of the lasting object: one kind at a time, faded out before a change of kind; on unless
/// "music_enabled" is stored as off.
/// </summary>
public static class Music
{
    private static MusicKind _current;

    static Music() => Zorpa.Common.GameStatics.Register(static () => _current = MusicKind.None);

    public static MusicKind Current => _current;

    public static bool IsEnabled() => CSecureSettings.GetBool(PuzzleKeys.MusicEnabled, true);

    public static bool IsMuted() => !IsEnabled();

    /// <summary>Stores the setting and, with <paramref name="update"/>, plays the current kind from the start or stops at once.</summary>
    public static void SetEnabled(bool on, bool update)
    {
        CSecureSettings.SetBool(PuzzleKeys.MusicEnabled, on);
        if (!update || Player() is not { } player) return;
        if (on) StartCurrent(player);
        else player.Stop();
    }

    /// <summary>Plays a kind: nothing for None or the kind already playing; otherwise fades out, switches and plays.</summary>
    public static void Play(MusicKind kind)
    {
        if (kind == MusicKind.None || GameMaster.instance is not { } master || master.MusicPlayer is not { } player) return;
        if (kind == _current && player.IsPlaying) return;
        master.StartCoroutine(Switch(player, kind));
    }

    public static void Stop() => Player()?.Stop();

    private static AudioSource? Player() => GameMaster.instance?.MusicPlayer;

    private static IEnumerator Switch(AudioSource player, MusicKind kind)
    {
        while (player.IsPlaying && player.Volume >= 0.1f)
        {
            player.Volume -= 0.2f;
            yield return new WaitForSecondsRealtime(0.1f);
        }
        player.Stop();
        _current = kind;
        StartCurrent(player);
    }

    private static void StartCurrent(AudioSource player)
    {
        player.Clip = MusicClips.For(_current);
        player.Volume = 1f;
        if (player.Clip != null && IsEnabled()) player.Play();
    }
}
