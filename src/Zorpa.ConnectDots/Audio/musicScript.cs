using System.Collections;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// The audio player on the "music" object: one source per clip it plays. A looping clip reuses and restarts
/// the source that already holds it; one-shot sources are kept in <see cref="asgroups"/>, and every 0.1
/// seconds, when more than 30 have piled up, the oldest 15 go.
/// </summary>
public sealed class musicScript : Component
{
    public const int MaxOneShots = 30;
    public const int DropOneShots = 15;

    public readonly List<AudioSource> asgroups = [];
    private readonly List<AudioSource> _loops = [];

    // One wait serves every round of the trim, so a steady frame allocates nothing.
    private readonly WaitForSeconds _trimWait = new(0.1f);

    protected override void Start() => StartCoroutine(Trim());

    public AudioSource PlayAudioClip(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (loop)
        {
            var again = _loops.Find(s => s.Clip?.Name == clip.Name);
            if (again != null)
            {
                again.Play();
                return again;
            }
        }
        var source = AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = 0.8f;
        source.Play();
        (loop ? _loops : asgroups).Add(source);
        return source;
    }

    /// <summary>The looping source playing a clip of this name, if any.</summary>
    public AudioSource? LoopOf(string name) => _loops.Find(s => s.Clip?.Name == name);

    /// <summary>Every source it made, looping ones first.</summary>
    public IEnumerable<AudioSource> Sources => _loops.Concat(asgroups);

    private IEnumerator Trim()
    {
        while (true)
        {
            yield return _trimWait;
            if (asgroups.Count <= MaxOneShots) continue;
            foreach (var old in asgroups.Take(DropOneShots)) Destroy(old);
            asgroups.RemoveRange(0, DropOneShots);
        }
    }
}
