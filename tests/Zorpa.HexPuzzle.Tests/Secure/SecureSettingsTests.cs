/*
 * Tests the wrapper that seals settings values before they reach a plain store. Each test builds
 * its own store and wrapper and shares one derived key. Several reach past the wrapper to the
 * store, using StoredName to find an entry, in order to alter, copy or inspect the sealed text. A
 * value that cannot be opened must read as the caller's default, and the wrapper must leave the
 * store's other entries alone.
 */
using System.Text;
using Zorpa.Engine;
using Zorpa.Platform.Secure;

namespace Zorpa.HexPuzzle.Tests;

public sealed class SecureSettingsTests
{
    /// <summary>
    /// Derived once for the class, from the same password and salt constants the game's settings
    /// declare; the tests do not change it, so they stay independent.
    /// </summary>
    private static readonly SecureKey Key = SecureKey.Derive(HexSettings.DefaultPassword, Convert.FromBase64String(HexSettings.DefaultSalt));

    [Fact]
    public void Values_of_every_kind_come_back_as_written()
    {
        var store = new MemorySettingsStore();
        var secure = new SecureSettings(store, Key, new MemoryLog());

        secure.SetInt("unlocked_level_world_1", 21);
        // 1L << 40 is 1,099,511,627,776, beyond the range of an int, so a long cut down to 32 bits
        // would show.
        secure.SetLong("big", 1L << 40);
        secure.SetFloat("f", 0.25f);
        secure.SetDouble("d", Math.PI);
        secure.SetString("level_data_1_1", "{\"piecesPrefs\":[]}");
        secure.SetBool("received_gift_1_3", true);

        Assert.Equal(21, secure.GetInt("unlocked_level_world_1", 1));
        Assert.Equal(1L << 40, secure.GetLong("big"));
        Assert.Equal(0.25f, secure.GetFloat("f"));
        Assert.Equal(Math.PI, secure.GetDouble("d"));
        Assert.Equal("{\"piecesPrefs\":[]}", secure.GetString("level_data_1_1"));
        Assert.True(secure.GetBool("received_gift_1_3"));
        Assert.Equal(7, secure.GetInt("missing", 7));
    }

    [Fact]
    public void A_damaged_value_reads_as_the_default_and_is_logged()
    {
        var store = new MemorySettingsStore();
        var log = new MemoryLog();
        var secure = new SecureSettings(store, Key, log);
        secure.SetInt("hint", 9);
        var name = secure.StoredName("hint");
        var sealedText = store.GetString(name, "");
        var bytes = Convert.FromBase64String(sealedText[3..]);
        // Flips one bit in the last byte. The text is still valid Base64 with the right version
        // mark and length, so the damage has to be noticed when the value is opened.
        bytes[^1] ^= 0x40;
        store.SetString(name, "v1." + Convert.ToBase64String(bytes));

        var damaged = "v1." + Convert.ToBase64String(bytes);
        secure.SetInt("other", 3);

        // The read is what finds the damage: it must return the caller's 5, not the 9 that was
        // written, and set the entry aside as it does so.
        Assert.Equal(5, secure.GetInt("hint", 5));
        Assert.True(log.Contains("could not be opened"));
        // Kept aside, committed, told once; everything else stays.
        Assert.Equal(damaged, store.Committed.GetString(SecureSettings.DamagedPrefix + name[SecureSettings.KeyPrefix.Length..]));
        // With the entry gone from its own name, the next read finds a missing key, returns the
        // default and leaves DamagedCount at 1.
        Assert.False(store.HasKey(name));
        Assert.Equal(1, secure.DamagedCount);
        Assert.Equal(5, secure.GetInt("hint", 5));
        Assert.Equal(1, secure.DamagedCount);
        Assert.Equal(3, secure.GetInt("other"));
    }

    [Fact]
    public void A_value_copied_under_another_key_does_not_open()
    {
        var store = new MemorySettingsStore();
        var secure = new SecureSettings(store, Key, new MemoryLog());
        secure.SetInt("unlocked_level_world_1", 60);
        secure.SetInt("unlocked_level_world_2", 1);

        // The sealed text is moved whole and undamaged, so it can be refused only if the seal is
        // tied to the name it was written under.
        store.SetString(secure.StoredName("unlocked_level_world_2"), store.GetString(secure.StoredName("unlocked_level_world_1"), ""));

        // A value that opened under the wrong key would give 60 here and unlock world 2 as far as
        // world 1.
        Assert.Equal(1, secure.GetInt("unlocked_level_world_2", 1));
    }

    [Fact]
    public void Delete_all_clears_only_the_wrappers_own_keys()
    {
        var store = new MemorySettingsStore();
        var secure = new SecureSettings(store, Key, new MemoryLog());
        // Written straight to the shared store, as another game would do; DeleteAll must pick out
        // its own entries and not empty the store.
        store.SetInt("WaterSortGame", 120);
        secure.SetInt("hint", 3);
        secure.SetString("level_data_1_1", "x");

        secure.DeleteAll();

        Assert.False(secure.HasKey("hint"));
        Assert.False(secure.HasKey("level_data_1_1"));
        Assert.Equal(120, store.GetInt("WaterSortGame", 0));
    }

    [Fact]
    public void The_settings_file_holds_no_puzzle_key_or_value_in_plain_text()
    {
        using var temp = new TempFolder("hex-secure-");
        var folder = temp.Path;
        var path = Path.Combine(folder, "settings.db");
        // Save and then the end of the block put the data on disk and close the store before the
        // bytes are read.
        using (var store = SqliteSettingsStore.Open(folder, new MemoryLog()))
        {
            var secure = new SecureSettings(store, Key, new MemoryLog());
            secure.SetInt("unlocked_level_world_1", 4242424);
            secure.SetString("level_data_1_1", "{\"piecesPrefs\":[{\"id\":2,\"boardPosition\":\"3,1\"}]}");
            secure.Save();
        }
        // Reads the whole folder as well as settings.db, so text left in any side file beside the
        // database is searched too.
        var raw = Encoding.UTF8.GetString(File.ReadAllBytes(path)) + string.Concat(Directory.GetFiles(folder).Select(f => Encoding.UTF8.GetString(File.ReadAllBytes(f))));

        Assert.DoesNotContain("unlocked_level", raw, StringComparison.Ordinal);
        Assert.DoesNotContain("level_data", raw, StringComparison.Ordinal);
        Assert.DoesNotContain("4242424", raw, StringComparison.Ordinal);
        Assert.DoesNotContain("boardPosition", raw, StringComparison.Ordinal);
        // The key prefix is stored readable, so finding it proves that the entries were written
        // and that the search can see them.
        Assert.Contains(SecureSettings.KeyPrefix, raw, StringComparison.Ordinal);
    }
}
