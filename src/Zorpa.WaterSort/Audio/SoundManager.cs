using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Plays the bottle-cap and wrong-move sounds on its source. The first one created is <see cref="instance"/>.</summary>
public sealed class SoundManager : Component
{
    private static SoundManager? _instance;

    public AudioSource? _audioSource;
    public AudioClip? BottleCapAudio;
    public AudioClip? WrongMatchAudio;

    static SoundManager() => GameStatics.Register(static () => _instance = null);

    /// <summary>The first sound manager of the current world that is still alive, or null.</summary>
    public static SoundManager? instance => GameStatics.IsLive(_instance) ? _instance : null;

    /// <summary>The cap snapping on a completed bottle.</summary>
    public void BottleCapSound() => PlayOnce(BottleCapAudio);

    /// <summary>The buzz of a move that is not allowed.</summary>
    public void WrongMatchSound() => PlayOnce(WrongMatchAudio);

    protected override void Awake()
    {
        if (instance == null) _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip == null || _audioSource == null || !AudioManager.IsSoundEnable) return;
        _audioSource.PlayOneShot(clip);
    }
}
