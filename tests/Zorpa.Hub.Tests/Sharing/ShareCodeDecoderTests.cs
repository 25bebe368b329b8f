/*
 * Feeds share codes to the decoder at two levels: ShareCodes.Decode, which picks the game from the
 * code's letter, and a single game's own Decode. Damaged text tests the outer checks, while bits
 * packed by hand with ShareBitWriter and sealed by ShareCode.Wrap pass the checksum and so reach
 * the game's unpacking. A refusal is a null level with a reason in the out parameter. An exception
 * is caught nowhere here, so one thrown by a decoder fails the test.
 */
using Zorpa.Common.Puzzles;

namespace Zorpa.Hub.Tests;

/// <summary>Share codes as outside input: each bad code is refused with one line saying why, and nothing throws.</summary>
public class ShareCodeDecoderTests
{
    /// <summary>
    /// Single throws when no puzzle or more than one has the letter, so letters must stay unique
    /// among the puzzles.
    /// </summary>
    private static IPuzzleGame Game(char letter) => HubGames.Puzzles.Single(g => g.Info.Letter == letter);

    private static string CodeOf(char letter) => Game(letter).Encode(Game(letter).Generate(7, 0));

    public static TheoryData<string, string, string> BadCodes()
    {
        var water = CodeOf('W');
        // Swaps the third character from the end for one that surely differs: 'A' becomes 'B',
        // anything else becomes 'A'. The last character of base64url text can hold unused bits, so
        // a change there need not alter a byte.
        var flipped = water[..^3] + (water[^3] == 'A' ? 'B' : 'A') + water[^2..];
        // The slices rely on a code opening with letter, version digit and dash, as in "W1-":
        // water[2..] keeps the dash, water[3..] only what follows it. Removing four characters
        // takes out three whole bytes, so the length still looks valid and the checksum has to
        // notice. The last row puts an unchanged body behind another letter and still expects a
        // checksum refusal, so the checksum depends on the letter.
        return new()
        {
            { "empty", "   ", "the code is empty" },
            { "no letter", "12-AAAA", "not a share code" },
            { "an unknown letter", "Z1-AAAA", "no game here has codes starting with Z" },
            { "no dash", "W1AAAA", "not a share code" },
            { "an unknown version", "W2" + water[2..], "Water Color Sort codes of version 2 are not known here" },
            { "a huge version", "W999-" + water[3..], "version 999 are not known" },
            { "too long", "P1-" + new string('A', 5000), "the code is too long for a Pipe Flow level" },
            { "a character outside base64url", water[..5] + "+" + water[6..], "a character no share code has" },
            { "a space inside", water[..5] + " " + water[5..], "a character no share code has" },
            { "a changed character", flipped, "checksum does not match" },
            { "cut short", water[..^2], "cut short" },
            { "four characters lost", water.Remove(6, 4), "checksum does not match" },
            { "only a prefix", "C1-", "cut short" },
            { "a code of another game's checksum", "H" + water[1..], "checksum does not match" },
        };
    }

    [Theory]
    [MemberData(nameof(BadCodes))]
    public void A_bad_code_is_refused_with_one_line_saying_why(string what, string code, string expected)
    {
        var level = ShareCodes.Decode(code, HubGames.Puzzles, out var game, out var problem);

        Assert.Null(level);
        Assert.Null(game);
        Assert.NotNull(problem);
        Assert.Contains(expected, problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem);
        // The first column only labels the row in the test output.
        Assert.False(string.IsNullOrWhiteSpace(what));
    }

    public static TheoryData<char, string, string> ImpossibleLevels() => new()
    {
        // Bits that pass the checksum but make a level the game cannot have.
        { 'W', "a bottle of 5 units", "bottle 1 holds 5 units" },
        { 'W', "a colour with 5 units", "colour 0 has 8 units" },
        { 'C', "a board of side 1", "a board side of 1" },
        { 'C', "two dots on one cell", "already holds one" },
        { 'P', "a cell kind past the templates", "cell kind 15" },
        { 'H', "a piece without cells", "piece 1 has no cells" },
    };

    /// <summary>
    /// Packs the bits for a row of ImpossibleLevels. Bits takes a value and then its width. The
    /// text picks the case, and a '_' case takes any other text for its letter, so a new row for
    /// 'W' or 'C' needs its own case above that one.
    /// </summary>
    private static byte[] Bits(char letter, string what)
    {
        var bits = new ShareBitWriter();
        switch (letter, what)
        {
            // One bottle in 5 bits, then 5 units in 3 bits. Nothing follows, so the unit count
            // must be refused before any colours are read.
            case ('W', "a bottle of 5 units"): bits.Bits(1, 5).Bits(5, 3); break;
            // Two bottles of 4 units, each unit colour 0 in 4 bits, which makes the 8 units of one
            // colour that the message reports.
            case ('W', _): bits.Bits(2, 5).Bits(4, 3).Bits(0, 4).Bits(0, 4).Bits(0, 4).Bits(0, 4).Bits(4, 3).Bits(0, 4).Bits(0, 4).Bits(0, 4).Bits(0, 4); break;
            case ('C', "a board of side 1"): bits.Bits(1, 4).Bits(1, 4); break;
            // Side 3 with two pairs of dots, on cells 0 and 1 and on cells 0 and 2, so cell 0 is
            // claimed twice.
            case ('C', _): bits.Bits(3, 4).Bits(2, 4).Bits(0, 8).Flag(false).Bits(1, 8).Bits(0, 8).Flag(false).Bits(2, 8); break;
            // 15 is the largest value four bits can carry.
            case ('P', _): bits.Number(0).Number(0).Bits(15, 4); break;
            case ('H', _): bits.Flag(false).Bits(1, 7).Bits(0, 5).Bits(0, 5).Flag(false).Bits(1, 5).Bits(0, 4); break;
        }
        return bits.ToArray();
    }

    [Theory]
    [MemberData(nameof(ImpossibleLevels))]
    public void A_well_formed_code_of_an_impossible_level_is_refused_as_such(char letter, string what, string expected)
    {
        // Wrap adds a matching checksum, so the refusal has to come from the game's own check of
        // the level.
        var code = ShareCode.Wrap(letter, 1, Bits(letter, what));

        var level = Game(letter).Decode(code, out var problem);

        Assert.Null(level);
        Assert.StartsWith("the code describes an impossible level: ", problem);
        Assert.Contains(expected, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_code_pasted_with_spaces_and_a_line_break_around_it_reads_and_lower_case_letters_are_taken()
    {
        foreach (var game in HubGames.Puzzles)
        {
            var level = game.Generate(3, 0);
            var code = game.Encode(level);

            Assert.Equal(level, ShareCodes.Decode("  " + code + "\r\n", HubGames.Puzzles, out _, out _));
            // Only the game letter is lowered. Case carries data in the base64url part, so
            // changing it there would change the bytes.
            Assert.Equal(level, ShareCodes.Decode(char.ToLowerInvariant(code[0]) + code[1..], HubGames.Puzzles, out _, out _));
        }
    }

    [Fact]
    public void Bits_left_over_after_a_whole_level_or_a_level_cut_short_are_refused()
    {
        // One bottle with no units takes 5 + 3 = 8 bits, a whole level in exactly one byte with no
        // padding. The extra 0xFF is therefore purely surplus, while the cut code announces two
        // bottles and ends after the first one's unit count of 4.
        var bits = new ShareBitWriter().Bits(1, 5).Bits(0, 3);
        var whole = ShareCode.Wrap('W', 1, bits.ToArray());
        var longer = ShareCode.Wrap('W', 1, [.. bits.ToArray(), 0xFF]);
        var cut = ShareCode.Wrap('W', 1, new ShareBitWriter().Bits(2, 5).Bits(4, 3).ToArray());

        Assert.NotNull(Game('W').Decode(whole, out _));
        Assert.Null(Game('W').Decode(longer, out var extra));
        Assert.Contains("bits left over", extra);
        Assert.Null(Game('W').Decode(cut, out var shorter));
        Assert.Contains("cut short", shorter);
    }

    /// <summary>
    /// Random text, random bits behind a valid checksum (so they reach each game's unpacking) and valid codes with a
    /// character changed, dropped, doubled or cut: every answer is a level the game reads or a refusal with a reason.
    /// </summary>
    [Fact]
    public void Random_and_mutated_codes_never_throw_and_give_a_level_or_a_reason()
    {
        // A fixed seed makes the same codes on each run, so a failure can be repeated.
        var random = new Random(20270103);
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_ +/=\n\u00e9";
        var codes = new List<string>();
        foreach (var game in HubGames.Puzzles)
        {
            for (var seed = 1UL; seed <= 8; seed++)
            {
                // The difficulty cycles with the seed: with three difficulties, seeds 1 to 8 give
                // 1, 2, 0, 1, 2, 0, 1, 2.
                var code = game.Encode(game.Generate(seed, (int)(seed % (ulong)game.Info.Difficulties)));
                for (var m = 0; m < 60; m++)
                {
                    var at = random.Next(code.Length);
                    // The replacement may happen to be the same character, which leaves a valid
                    // code, and a cut at position 0 leaves an empty one. Both are fair input, as
                    // the loop below accepts either outcome.
                    codes.Add(random.Next(4) switch
                    {
                        0 => code[..at] + alphabet[random.Next(alphabet.Length)] + code[(at + 1)..],
                        1 => code.Remove(at, 1),
                        2 => code.Insert(at, code[at].ToString()),
                        _ => code[..at],
                    });
                }
            }
            for (var i = 0; i < 400; i++)
            {
                var payload = new byte[random.Next(0, 200)];
                random.NextBytes(payload);
                codes.Add(ShareCode.Wrap(game.Info.Letter, 1, payload));
            }
        }
        for (var i = 0; i < 500; i++)
            codes.Add(new string(Enumerable.Range(0, random.Next(0, 300)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray()));

        var decoded = 0;
        foreach (var code in codes)
        {
            var level = ShareCodes.Decode(code, HubGames.Puzzles, out var game, out var problem);
            if (level == null)
            {
                Assert.False(string.IsNullOrWhiteSpace(problem), code);
                continue;
            }
            decoded++;
            Assert.NotNull(game);
            // A level that decodes is one the game reads: re-encoding gives a code for the same text.
            Assert.Equal(level, game.Decode(game.Encode(level), out _));
        }
        // Both outcomes must occur, otherwise one branch of the loop above would have checked
        // nothing.
        Assert.InRange(decoded, 1, codes.Count - 1);
    }
}
