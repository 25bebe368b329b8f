/*
 * Checks PrefManager, a static front to the settings store of the current world. The tests write
 * through one side and read through the other, which shows both the routing and the stored form: a
 * bool is kept as the int 1 or 0. Creating a new world points the same static calls at that
 * world's store.
 */
using Zorpa.Common.Settings;
using Zorpa.Common.Tests.Support;

namespace Zorpa.Common.Tests.Settings;

public sealed class PrefManagerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GetBool_with_nothing_stored_returns_the_default(bool def)
    {
        using var host = GameHost.Empty();

        Assert.Equal(def, PrefManager.GetBool("Music", def));
        // Asking with a default doesn't write it, so the key remains absent.
        Assert.False(PrefManager.HasKey("Music"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void GetBool_is_true_only_for_a_stored_1(int stored, bool expected)
    {
        using var host = GameHost.Empty();
        host.Prefs.SetInt("Music", stored);

        // Both defaults are tried, so the answer can only come from the stored number; 2 and -1
        // read as false even when the default is true.
        Assert.Equal(expected, PrefManager.GetBool("Music", true));
        Assert.Equal(expected, PrefManager.GetBool("Music", false));
    }

    [Fact]
    public void Writes_go_to_the_current_world_s_store_and_read_back()
    {
        using var host = GameHost.Empty();

        PrefManager.SetBool("Sound", true);
        PrefManager.SetInt("TotalCoins", 740);
        PrefManager.SetString("Name", "Ada");

        Assert.Equal(1, host.Prefs.GetInt("Sound"));
        Assert.Equal(740, PrefManager.GetInt("TotalCoins", 0));
        Assert.Equal("Ada", PrefManager.GetString("Name", "none"));
        Assert.Equal("none", PrefManager.GetString("Other", "none"));
        PrefManager.SetBool("Sound", false);
        // The fallback of 5 tells a stored 0 from a missing key: writing false keeps the key.
        Assert.Equal(0, host.Prefs.GetInt("Sound", 5));
    }

    [Fact]
    public void Clear_deletes_every_key()
    {
        using var host = GameHost.Empty();
        PrefManager.SetInt("a", 1);
        PrefManager.SetString("b", "x");

        PrefManager.Clear();

        Assert.False(PrefManager.HasKey("a"));
        Assert.False(host.Prefs.HasKey("b"));
    }

    [Fact]
    public void A_new_world_binds_its_own_store()
    {
        using var first = GameHost.Empty();
        PrefManager.SetInt("TotalCoins", 500);

        // From here on PrefManager uses the second store. The first world is still alive and its
        // 500 is untouched.
        using var second = GameHost.Empty();

        Assert.Equal(0, PrefManager.GetInt("TotalCoins", 0));
        Assert.Equal(500, first.Prefs.GetInt("TotalCoins"));
    }
}
