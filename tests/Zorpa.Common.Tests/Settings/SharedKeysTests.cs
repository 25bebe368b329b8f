/*
 * Pins the stored names, defaults and kinds of the shared settings keys, which fix where saved
 * values are found. The first test compares each constant with a literal name and number, so a
 * changed key string fails here even when code using the constant still compiles. The others check
 * which keys have no default, which are flags, and that per-item ownership keys live beside the
 * chosen item in one in-memory store.
 */
using Zorpa.Common.Settings;
using Zorpa.Common.Tests.Support;

namespace Zorpa.Common.Tests.Settings;

public sealed class SharedKeysTests
{
    [Theory]
    [InlineData(SharedKeys.IsFirstTime, "IsFirstTime", 0)]
    [InlineData(SharedKeys.TotalCoins, "TotalCoins", 0)]
    [InlineData(SharedKeys.TotalGems, "TotalGems", 0)]
    [InlineData(SharedKeys.Ads, "ADS", 0)]
    [InlineData(SharedKeys.FirstSkip, "FirstSkip", 0)]
    [InlineData(SharedKeys.WaterSortGame, "WaterSortGame", 0)]
    [InlineData(SharedKeys.ConnectDot, "ConnectDot", 0)]
    [InlineData(SharedKeys.CandyLevel, "CandyLevel", 1)]
    [InlineData(SharedKeys.ChallengeMode, "ChallengeMode", 0)]
    [InlineData(SharedKeys.SelectBottle, "SelectBottle", 0)]
    [InlineData(SharedKeys.SelectCap, "SelectCap", 0)]
    [InlineData(SharedKeys.SelectWallPaper, "SelectWallPaper", 0)]
    [InlineData(SharedKeys.CurrentProgression, "CurrentProgression", 0)]
    [InlineData(SharedKeys.LevelPoints, "LevelPoints", 0)]
    [InlineData(SharedKeys.LevelReward, "LEVELREWARD", 0)]
    public void Each_shared_key_has_its_stored_name_and_default(string key, string stored, int def)
    {
        Assert.Equal(stored, key);
        Assert.Equal(def, SharedKeys.Defaults[key]);
        // Fails on no match as well as on two, so a key has to be listed exactly once.
        Assert.Single(SharedKeys.All, k => k.Name == key);
    }

    [Fact]
    public void Keys_without_readers_have_no_default_and_flags_are_marked()
    {
        Assert.DoesNotContain(SharedKeys.Rillwork, SharedKeys.Defaults.Keys);
        Assert.DoesNotContain(SharedKeys.Honeyrush, SharedKeys.Defaults.Keys);
        // Sorted by name, so the order of the entries in All does not matter to the comparison.
        var flags = SharedKeys.All.Where(k => k.Kind == SharedKeyKind.Flag).Select(k => k.Name).Order();
        Assert.Equal(["ADS", "ChallengeMode", "FirstSkip", "IsFirstTime"], flags);
    }

    [Fact]
    public void Ownership_families_are_separate_keys_from_the_choice()
    {
        using var host = GameHost.Empty();
        host.Prefs.SetInt(SharedKeys.SelectBottle, 3);
        host.Prefs.SetInt(SharedKeys.BottleOwned(3), 1);

        Assert.Equal("SelectBottle3", SharedKeys.BottleOwned(3));
        Assert.Equal("SelectCap0", SharedKeys.CapOwned(0));
        Assert.Equal("SelectWallPaper12", SharedKeys.WallPaperOwned(12));
        Assert.Equal(3, host.Prefs.GetInt("SelectBottle"));
        // Owning bottle 3 says nothing about bottle 0: its key was not written and reads as 0.
        Assert.Equal(0, host.Prefs.GetInt(SharedKeys.BottleOwned(0)));
    }
}
