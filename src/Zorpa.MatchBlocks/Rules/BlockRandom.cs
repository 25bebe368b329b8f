using Zorpa.Common.Generation;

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
        // A SplitMix step so that neighbouring seeds give unrelated streams.
        _state = SplitMix.Hash((uint)seed) | 1UL;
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
