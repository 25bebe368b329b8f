namespace Zorpa.MatchBlocks;

/// <summary>
/// The seeded source of new blocks: a small xorshift generator of our own, so a level's refills come out the
/// same on every machine and every runtime version. A value type, so a board copy carries its own stream.
/// </summary>
public struct BlockRandom
{
    private ulong _state;

    /// <summary>Starts a stream from <paramref name="seed"/>; every seed, zero too, gives a usable stream.</summary>
    public BlockRandom(int seed)
    {
        // SplitMix step so that neighbouring seeds give unrelated streams.
        var z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        _state = (z ^ (z >> 31)) | 1UL;
    }

    /// <summary>A value from 0 to <paramref name="below"/> - 1.</summary>
    public int Next(int below)
    {
        if (below <= 1) return 0;
        if (_state == 0) _state = 0x2545F4914F6CDD1DUL;
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (int)((_state >> 33) % (ulong)below);
    }
}
