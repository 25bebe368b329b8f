/*
 * Checks the bytes of the stored player record in both directions against a copy put together by
 * hand. KnownGood is that reference: the writer has to produce it exactly, and the refusal tests
 * damage a copy of it by cutting it, renaming its class, changing a type code or padding it past
 * the size cap. The reader reports a refusal by returning null with a reason in problem, and
 * leaves problem empty on success.
 */
using System.Text;

namespace Zorpa.Tower.Tests.Data;

public sealed class PlayerDataRecordTests
{
    /// <summary>
    /// The record of best 12, volume 1, level index 2 and challenge index 3, assembled by hand from the
    /// binary serialisation format's record layouts (all numbers little-endian).
    /// </summary>
    internal static byte[] KnownGood()
    {
        var b = new List<byte>();
        void Hex(string hex) => b.AddRange(Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal)));
        void Str(string s)
        {
            var bytes = Encoding.UTF8.GetBytes(s);
            // Lengths are stored seven bits to a byte, so a single byte holds up to 127. The
            // longest string here, the library name, has 66 bytes.
            Assert.True(bytes.Length < 128, "one length byte");
            b.Add((byte)bytes.Length);
            b.AddRange(bytes);
        }
        Hex("00 01000000 FFFFFFFF 01000000 00000000");          // header: root 1, header -1, version 1.0
        Hex("0C 02000000");                                      // library 2...
        Str("Zorpa.Tower, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null");
        Hex("05 01000000");                                      // class with members and types, object 1
        Str("PlayerData");
        Hex("05000000");                                         // five members
        // Names, type codes and values are parallel lists, so a member moved in one has to move in
        // the others.
        Str("highestPosition");
        Str("totalScore");
        Str("soundVolume");
        Str("currentLevelIndex");
        Str("currentChallengeIndex");
        Hex("00 00 00 00 00");                                   // all primitive
        Hex("08 08 0B 08 08");                                   // Int32, Int32, Single, Int32, Int32
        Hex("02000000");                                         // in library 2
        Hex("0C000000 00000000 0000803F 02000000 03000000");     // 12, 0, 1.0f, 2, 3
        Hex("0B");                                               // message end
        return [.. b];
    }

    private static PlayerData Sample() => new() { highestPosition = 12, soundVolume = 1f, currentLevelIndex = 2, currentChallengeIndex = 3 };

    [Fact]
    public void The_writer_matches_the_hand_made_record_byte_for_byte()
    {
        Assert.Equal(KnownGood(), PlayerDataRecord.Write(Sample()));
    }

    [Fact]
    public void A_written_record_reads_back()
    {
        var data = new PlayerData { highestPosition = 41, soundVolume = 0f, currentLevelIndex = 7, currentChallengeIndex = 4 };
        var back = PlayerDataReader.Read(PlayerDataRecord.Write(data), out var problem);
        Assert.NotNull(back);
        Assert.Equal("", problem);
        Assert.Equal((41, 0, 0f, 7, 4), (back.highestPosition, back.totalScore, back.soundVolume, back.currentLevelIndex, back.currentChallengeIndex));
    }

    [Fact]
    public void Every_truncated_length_is_refused()
    {
        var good = KnownGood();
        // The longest cut, at Length - 1, lacks just the message end byte, so a record with all
        // its values but no end is refused as well.
        for (var n = 0; n < good.Length; n++)
        {
            var data = PlayerDataReader.Read(good.AsSpan(0, n), out var problem);
            Assert.True(data == null, $"a record cut at {n} of {good.Length} bytes was read");
            Assert.NotEqual("", problem);
        }
    }

    /// <summary>
    /// The first name is as long as the real one and the second is a byte longer, so a check of the
    /// length alone would not pass both rows.
    /// </summary>
    [Theory]
    [InlineData("PlayerData", "PlayerDatb")]
    [InlineData("PlayerData", "System.Void")]
    public void A_root_of_another_class_is_refused(string from, string to)
    {
        var bytes = Rename(KnownGood(), from, to);
        Assert.Null(PlayerDataReader.Read(bytes, out var problem));
        Assert.Contains(to, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_member_of_the_wrong_type_is_refused()
    {
        var bytes = KnownGood();
        // The primitive types follow the five binary types; make soundVolume (third) an Int32.
        var at = IndexOf(bytes, Convert.FromHexString("0808" + "0B" + "0808"));
        // An Int32 and a Single both take four bytes, so the rest of the record still lines up and
        // the refusal comes from the type code.
        bytes[at + 2] = 0x08;
        Assert.Null(PlayerDataReader.Read(bytes, out var problem));
        Assert.Contains("soundVolume", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_over_the_size_cap_is_refused_unread()
    {
        var bytes = new byte[PlayerDataReader.MaxFileBytes + 1];
        KnownGood().CopyTo(bytes, 0);
        Assert.Null(PlayerDataReader.Read(bytes, out var problem));
        Assert.Contains("more than", problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Setting the level to the value it already has keeps the challenge; a real change sets it to
    /// 0. Code that sets both properties has to set the level first.
    /// </summary>
    [Fact]
    public void The_level_index_setter_starts_the_challenges_again()
    {
        var data = new PlayerData { CurrentChallengeIndex = 3 };
        data.CurrentLevelIndex = 0;
        Assert.Equal(3, data.CurrentChallengeIndex);
        data.CurrentLevelIndex = 1;
        Assert.Equal(0, data.CurrentChallengeIndex);
    }

    /// <summary>
    /// Finds the name together with its length byte and writes the new length with the new name.
    /// For System.Void the byte goes from 10 to 11 and what follows moves up by one.
    /// </summary>
    private static byte[] Rename(byte[] bytes, string from, string to)
    {
        var old = Encoding.UTF8.GetBytes(from);
        var at = IndexOf(bytes, [(byte)old.Length, .. old]);
        var name = Encoding.UTF8.GetBytes(to);
        return [.. bytes[..at], (byte)name.Length, .. name, .. bytes[(at + 1 + old.Length)..]];
    }

    private static int IndexOf(byte[] haystack, byte[] needle)
    {
        var at = haystack.AsSpan().IndexOf(needle);
        Assert.True(at >= 0);
        return at;
    }
}
