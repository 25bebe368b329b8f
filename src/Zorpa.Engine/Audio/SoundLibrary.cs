using System.Diagnostics.CodeAnalysis;

namespace Zorpa.Engine;

/// <summary>
/// The collection's synthesised sounds by name: "pop", "drop", "pour" (a one-second seamless loop), "cap", "wrong",
/// "win", "click", "coin", "whoosh", "unlock", "tick" and the path blips "d0" to "d5". Each is made on first use and kept by this library
/// (one per world), so asking again returns the same clip.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    /// <summary>Every name the library can make.</summary>
    public static IReadOnlyList<string> Names => SoundRecipes.Names;

    /// <summary>The clip of a named sound; throws for a name the library does not have.</summary>
    public AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound named '{name}' in the sound library");

    public bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        if (_clips.TryGetValue(name, out clip)) return true;
        var samples = SoundRecipes.Make(name);
        if (samples == null) return false;
        clip = ClipSynth.ToClip(name, samples);
        _clips[name] = clip;
        return true;
    }

    public bool Contains(string name) => Names.Contains(name);
}
