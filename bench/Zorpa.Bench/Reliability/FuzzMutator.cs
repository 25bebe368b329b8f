/*
 * Turns a fixed set of seed inputs into an endless, repeatable stream of damaged ones. Next either
 * returns pure random bytes or copies a seed, applies several Mutate steps to the copy and trims
 * it to MaxLength. The seed arrays are only read, so several mutators can share them. All choices
 * come from one Random, so the same seeds and seed number give the same stream.
 */
using System.Text;

namespace Zorpa.Bench;

/// <summary>
/// Makes fuzz inputs from seed files: stacked byte-level mutations (bit flips, odd bytes, inserted tokens that
/// readers trip on, cut, copied and spliced ranges), now and then a run of random bytes.
/// </summary>
internal sealed class FuzzMutator(IReadOnlyList<byte[]> seeds, int seed)
{
    /// <summary>
    /// Numbers at and past the int limits, numbers too large or small for a double, broken escapes,
    /// duplicate keys, very long runs and deep nesting.
    /// </summary>
    private static readonly byte[][] Tokens = new[]
    {
        "-1", "0", "2147483647", "2147483648", "-2147483649", "99999999999999999999", "1e309", "-1e309", "1e-400", "0.5",
        "NaN", "Infinity", "null", "true", "false", "[]", "{}", "[{}]", "\"\"", "\"x\"", ",", ":", "\"", "\\", "\\u0000", "\\uD800",
        "\n", "\r\n", "\t", "#", "=", "|", ";", " ", "\u00e9", "\ud83d\ude00", new string('9', 400), new string('a', 70_000),
        new string('[', 5000), new string('{', 3000) + "\"a\":" , "\"a\":1,\"a\":2",
    }.Select(Encoding.UTF8.GetBytes).ToArray();

    private static readonly byte[] OddBytes = "\"{}[],:\\0-.\n\r \u0000\u00ff#="u8.ToArray();

    private readonly Random _random = new(seed);

    /// <summary>The largest input made: a few times the biggest seed.</summary>
    public int MaxLength { get; } = Math.Max(4096, seeds.Max(s => s.Length) * 3);

    public byte[] Next()
    {
        if (_random.Next(40) == 0) return RandomBytes();
        var input = new List<byte>(seeds[_random.Next(seeds.Count)]);
        // Seven times in eight this gives 1 to 4 mutations, otherwise 1 to 16.
        var count = 1 + _random.Next(_random.Next(8) == 0 ? 16 : 4);
        for (var i = 0; i < count; i++) Mutate(input);
        // Inserts can outgrow the limit: one token alone is 70,000 bytes long.
        if (input.Count > MaxLength) input.RemoveRange(MaxLength, input.Count - MaxLength);
        return [.. input];
    }

    private byte[] RandomBytes()
    {
        // 1 to 2047 bytes, so the result stays below MaxLength, which is at least 4096.
        var bytes = new byte[_random.Next(1, 2048)];
        _random.NextBytes(bytes);
        return bytes;
    }

    private void Mutate(List<byte> input)
    {
        // An earlier step may have emptied the list. The guarded cases then fall through to the
        // default, which does nothing, while cases 2 and 6 can fill it again.
        var at = input.Count == 0 ? 0 : _random.Next(input.Count);
        switch (_random.Next(9))
        {
            case 0 when input.Count > 0:
                input[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 1 when input.Count > 0:
                input[at] = OddBytes[_random.Next(OddBytes.Length)];
                break;
            case 2:
                input.InsertRange(at, Tokens[_random.Next(Tokens.Length)]);
                break;
            case 3 when input.Count > 0:
                input.RemoveRange(at, Math.Min(input.Count - at, 1 + _random.Next(64)));
                break;
            case 4 when input.Count > 0:
            {
                var length = Math.Min(input.Count - at, 1 + _random.Next(256));
                input.InsertRange(_random.Next(input.Count), input.GetRange(at, length));
                break;
            }
            case 5 when input.Count > 0:
                // Cuts off the tail, as in a half-written file; at 0 nothing is left.
                input.RemoveRange(at, input.Count - at);
                break;
            case 6:
            {
                var other = seeds[_random.Next(seeds.Count)];
                if (other.Length == 0) break;
                var from = _random.Next(other.Length);
                input.InsertRange(at, other.AsSpan(from, Math.Min(other.Length - from, 1 + _random.Next(512))).ToArray());
                break;
            }
            case 7 when input.Count > 0:
            {
                // A digit nudged, so numbers walk out of their ranges.
                var digit = input.FindIndex(at, b => b is >= (byte)'0' and <= (byte)'9');
                // The search runs from the chosen position to the end; without a digit there the
                // input stays as it is.
                if (digit >= 0) input[digit] = (byte)('0' + _random.Next(10));
                break;
            }
            default:
                if (input.Count > 0) input[at] = (byte)_random.Next(256);
                break;
        }
    }
}
