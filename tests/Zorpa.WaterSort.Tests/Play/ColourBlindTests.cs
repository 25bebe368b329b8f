/*
 * Drives the colour symbols through the play scene and compares what is drawn with what is stored.
 * Each scene test starts a headless PlayHost, taps the real buttons by name and steps the clock
 * before reading the liquid layers, the stored setting or the button's text. One test needs no
 * scene and checks the palette's symbols directly.
 */
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class ColourBlindTests
{
    [Fact]
    public void The_pause_panel_switch_puts_a_symbol_per_colour_on_every_layer_and_remembers_it()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue, Blue], [Blue, Red, Red], [Green, Yellow], []));
        play.Step(0.1f);
        Assert.DoesNotContain(play.Manager.Holders.SelectMany(h => h.Liquids), l => l.SymbolShown);

        play.Host.TapUi("PauseButton");
        play.Step(0.6f);
        play.Host.TapUi("SymbolsButton");
        play.Step(0.1f);

        // The fallback 0 differs from the expected 1, so a key that was never written fails here.
        // The check after switching off uses fallback 1 for the same reason.
        Assert.Equal(1, play.Prefs.GetInt(ColourBlindMode.Key, 0));
        var layers = play.Manager.Holders.SelectMany(h => h.Liquids).ToList();
        Assert.All(layers, l => Assert.True(l.SymbolShown));
        // One shape per colour: same colour, same shape; different colours, different shapes.
        var byColour = layers.GroupBy(l => l.GroupId).ToDictionary(g => g.Key, g => g.Select(l => l.symbol!.Sprite).Distinct().Single());
        Assert.Equal(byColour.Count, byColour.Values.Distinct().Count());
        // Each symbol sits in the middle of its layer.
        var two = play.Bottle(0).Liquids[1];
        // The two blue units form one layer of value 2, so its symbol belongs one UnitSize above
        // the layer's base.
        Assert.Equal(two.Value * BottleArt.UnitSize * 0.5f, two.symbol!.Transform.LocalPosition.Y, 3);

        play.Host.TapUi("SymbolsButton");
        play.Step(0.1f);
        Assert.DoesNotContain(layers, l => l.SymbolShown);
        Assert.Equal(0, play.Prefs.GetInt(ColourBlindMode.Key, 1));
    }

    [Fact]
    public void A_stored_setting_shows_the_symbols_from_the_start_but_never_on_hidden_layers()
    {
        // The setting is seeded before the scene is built. Level number 10 matters: on level 3 the
        // bottom layers show their symbols too.
        using var play = PlayHost.Start(PlayHost.Board(10, [Red, Blue, Blue], [Blue, Red, Red], []), prefs => prefs.SetInt(ColourBlindMode.Key, 1));
        play.Step(0.1f);
        var bottom = play.Bottle(0).Liquids[0];
        var top = play.Bottle(0).Liquids[^1];
        Assert.False(bottom.SymbolShown);
        Assert.True(top.SymbolShown);
    }

    [Fact]
    public void Every_colour_has_its_own_symbol()
    {
        var sprites = Enumerable.Range(0, LiquidPalette.Count).Select(ColourSymbols.For).ToList();
        Assert.All(sprites, Assert.NotNull);
        Assert.Equal(LiquidPalette.Count, sprites.Distinct().Count());
    }

    [Fact]
    public void The_switch_says_what_it_is_set_to_also_after_the_pause_card_opens_again()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Blue, Blue], [Blue, Red, Red], [Green, Yellow], []));
        // Looks the button up afresh on each call and joins every text below it, so a stray second
        // label would fail the comparison as well.
        string Caption() => string.Join("|", play.World.Find("SymbolsButton")!.GetComponentsInChildren<Zorpa.Engine.Text>().Select(t => t.Value));

        play.Host.TapUi("PauseButton");
        play.Step(0.6f);
        Assert.Equal("SYMBOLS: OFF", Caption());
        play.Host.TapUi("SymbolsButton");
        play.Step(0.1f);
        Assert.Equal("SYMBOLS: ON", Caption());

        play.Host.TapUi("ResumeButton");
        play.Step(0.6f);
        play.Host.TapUi("PauseButton");
        play.Step(0.6f);
        Assert.Equal("SYMBOLS: ON", Caption());
    }
}
