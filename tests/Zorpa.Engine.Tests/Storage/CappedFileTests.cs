/*
 * Checks that the size limits of Assets, CappedFile, LogText and SqliteSettingsStore refuse,
 * shorten or set aside what is too big. Large files come from SetLength and large rows from SQL
 * functions, so no test writes those bytes itself. EndlessStream stands for input whose size
 * cannot be known beforehand. The tests share no state, and those that need files make their own
 * TempFolder.
 */
namespace Zorpa.Engine.Tests;

/// <summary>Files larger than their kind may be are refused before they are read.</summary>
public sealed class CappedFileTests
{
    /// <summary>
    /// The cap itself is allowed: "{}" is 2 bytes, so it loads with a cap of 2 and fails with a cap
    /// of 1. Sizes in the message are rounded, so a file one byte over reads as "8 MB, more than
    /// the 8 MB". TryLoadText returns false with the error, while LoadBytes throws.
    /// </summary>
    [Fact]
    public void An_asset_past_the_cap_is_refused_with_its_size_and_the_cap()
    {
        using var folder = new TempFolder();
        using (var big = File.Create(folder.File("levels.json"))) big.SetLength(Assets.DefaultMaxBytes + 1L);
        File.WriteAllText(folder.File("small.json"), "{}");
        var assets = new Assets(folder.Path);

        Assert.False(assets.TryLoadText("levels.json", out _, out var error));
        Assert.Contains("levels.json is 8 MB, more than the 8 MB allowed for it", error);
        Assert.Throws<FileTooLargeException>(() => assets.LoadBytes("levels.json"));
        Assert.True(assets.TryLoadText("small.json", 2, out var text, out _));
        Assert.Equal("{}", text);
        Assert.False(assets.TryLoadText("small.json", 1, out _, out _));
    }

    [Fact]
    public void A_stream_that_keeps_coming_is_cut_off_at_the_cap()
    {
        using var endless = new EndlessStream();

        var ex = Assert.Throws<FileTooLargeException>(() => CappedFile.ReadAtMost(endless, 1 << 20, "answer"));

        Assert.Equal(1 << 20, ex.Limit);
        // Up to 200,000 bytes past the cap of 1,048,576 are tolerated, because a reader that
        // fetches whole buffers notices the excess only after taking it.
        Assert.InRange(endless.Position, 1 << 20, (1 << 20) + 200_000);
    }

    [Theory]
    [InlineData("short", "short")]
    [InlineData("line\nbreak", "line?break")]
    public void Cut_keeps_short_values_and_makes_them_one_line(string value, string expected) => Assert.Equal(expected, LogText.Cut(value));

    [Fact]
    public void Cut_shortens_a_long_value_to_a_prefix_and_its_length()
    {
        var cut = LogText.Cut(new string('x', 50_000_000));

        Assert.Equal(new string('x', LogText.DefaultLength) + "… (50,000,000 characters)", cut);
    }

    [Fact]
    public void A_huge_string_row_is_set_aside_without_being_read_and_a_huge_store_is_moved_aside()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.db");
        // One row is too big by its value, a blob of 3,000,000 bytes, and one by its key of
        // 2,000,000 letters. Only Coins is of normal size.
        RawDb.Execute(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value); " +
                            "INSERT INTO prefs VALUES('Coins', 'int', 7), ('Colour', 'string', zeroblob(3000000)), " +
                            "(printf('%.*c', 2000000, 'k'), 'int', 1)");
        var log = new MemoryLog();
        using (var store = SqliteSettingsStore.Open(folder.Path, log))
        {
            Assert.Equal(7, store.GetInt("Coins"));
            Assert.Equal(2, store.SetAsideRows.Count);
            Assert.All(log.Lines, l => Assert.True(l.Length < 1000, "a log line of " + l.Length + " characters"));
        }
        // Read after the store is closed: rows set aside are gone from the table, which leaves one
        // of the three inserted.
        Assert.Equal(1L, RawDb.Scalar(path, "SELECT count(*) FROM prefs WHERE key IS NOT 'StoreId'"));

        using var other = new TempFolder();
        using (var big = File.Create(other.File("settings.db")))
        {
            // The file carries the 16-byte SQLite signature, so it is not turned away for a wrong
            // header; its length is one byte over 64 MiB.
            big.Write("SQLite format 3\0"u8);
            big.SetLength((64L << 20) + 1);
        }
        using var moved = SqliteSettingsStore.Open(other.Path, new MemoryLog());
        Assert.NotNull(moved.MovedAsidePath);
    }

    private sealed class EndlessStream : Stream
    {
        private long _position;

        public override bool CanRead => true;
        /// <summary>
        /// Without seeking or Length a reader must count the bytes it gets. Position still answers,
        /// so the test can see how many were taken.
        /// </summary>
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => _position; set => throw new NotSupportedException(); }
        public override void Flush() { }
        /// <summary>
        /// Never returns 0, the end-of-stream signal, for a request above zero bytes.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            Array.Fill(buffer, (byte)'a', offset, count);
            _position += count;
            return count;
        }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
