/*
 * Tests of the settings service, which puts typed settings over a world's prefs and passes the
 * volumes on to its audio. SettingsService.Of finds the service for a world, and each world must
 * get one tied to its own prefs. Values are read from the prefs on demand, so the tests write keys
 * directly to check that nothing stale is returned.
 */
using Zorpa.Common.Settings;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;

namespace Zorpa.Common.Tests.Settings;

public sealed class SettingsServiceTests
{
    [Theory]
    [InlineData(GameSetting.FullScreen, "FullScreen")]
    [InlineData(GameSetting.ReduceMotion, "ReduceMotion")]
    [InlineData(GameSetting.RelaxMode, "RelaxMode")]
    [InlineData(GameSetting.QuickPlay, "QuickPlay")]
    public void A_switch_is_stored_under_its_key_and_read_back_from_it(GameSetting setting, string key)
    {
        using var host = GameHost.Empty();
        var settings = SettingsService.Of(host.World);
        var changes = new List<GameSetting>();
        settings.Changed += changes.Add;

        settings.Set(setting, true);
        Assert.Equal(1, host.World.Prefs.GetInt(key, 0));
        Assert.True(settings.IsOn(setting));
        // Setting the value it already has raises no Changed event, which is why a single change
        // is expected at the end.
        settings.Set(setting, true);
        // Written behind the service's back: IsOn must follow the store, and Changed is not raised
        // for it.
        host.World.Prefs.SetInt(key, 0);
        Assert.False(settings.IsOn(setting));

        Assert.Equal([setting], changes);
    }

    [Fact]
    public void Colour_marks_write_both_games_keys_and_read_either()
    {
        using var host = GameHost.Empty();
        var prefs = host.World.Prefs;
        var settings = SettingsService.Of(host.World);

        // Only one of the two keys is set, and that is enough for the marks to read as on.
        prefs.SetInt("dotsColorBlind", 1);
        Assert.True(settings.ColourMarks);
        settings.ColourMarks = true;
        Assert.Equal(1, prefs.GetInt("ColorBlindMode", 0));
        settings.ColourMarks = false;
        // The default of 1 makes a missing key fail here: switching off must write 0 to both keys,
        // as one left at 1 would keep the marks on.
        Assert.Equal(0, prefs.GetInt("ColorBlindMode", 1));
        Assert.Equal(0, prefs.GetInt("dotsColorBlind", 1));
    }

    /// <summary>
    /// Volumes are whole percentages limited to 0 to 100. The audio takes them as a fraction, so 40
    /// becomes 0.4 and 250 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(40, 40)]
    [InlineData(-5, 0)]
    [InlineData(250, 100)]
    public void Volumes_are_stored_clamped_and_reach_the_world_s_sound_at_once(int asked, int stored)
    {
        using var host = GameHost.Empty();
        var settings = SettingsService.Of(host.World);

        settings.EffectsVolume = asked;
        settings.MusicVolume = asked;

        // The default of -1 cannot be a stored volume, so a missing key would show up.
        Assert.Equal(stored, host.World.Prefs.GetInt("EffectsVolume", -1));
        Assert.Equal(stored, host.World.Prefs.GetInt("MusicVolume", -1));
        Assert.Equal(stored / 100f, host.World.Audio.EffectsVolume, 3);
        Assert.Equal(stored / 100f, host.World.Audio.MusicVolume, 3);
    }

    [Fact]
    public void A_damaged_volume_reads_clamped_and_a_new_world_starts_at_the_stored_volumes()
    {
        var prefs = new MemorySettingsStore();
        // Written straight to the store, so it skips the clamping of the setter and must be
        // limited when read.
        prefs.SetInt("EffectsVolume", 9999);
        prefs.SetInt("MusicVolume", 30);
        var options = GameStatics.Attach(new WorldOptions { Scenes = new SceneList(), Prefs = prefs, Log = new MemoryLog() });
        using var world = new World(options);

        Assert.Equal(100, SettingsService.Of(world).EffectsVolume);
        // The new world's audio takes the stored volumes without any setter being called.
        Assert.Equal(1f, world.Audio.EffectsVolume, 3);
        Assert.Equal(0.3f, world.Audio.MusicVolume, 3);
    }

    [Fact]
    public void Two_worlds_sharing_a_service_registry_each_read_their_own_store()
    {
        var services = new ServiceRegistry();
        var first = new MemorySettingsStore();
        var second = new MemorySettingsStore();
        second.SetInt("RelaxMode", 1);
        using var a = new World(GameStatics.Attach(new WorldOptions { Scenes = new SceneList(), Prefs = first, Log = new MemoryLog(), Services = services }));
        // Looking up the first world's settings may leave a service in the shared registry, so
        // this must happen before the second world is made.
        Assert.False(SettingsService.Of(a).RelaxMode);
        using var b = new World(GameStatics.Attach(new WorldOptions { Scenes = new SceneList(), Prefs = second, Log = new MemoryLog(), Services = services }));

        // A service kept from the first world would read its empty store and give false here.
        Assert.True(SettingsService.Of(b).RelaxMode);
    }
}
