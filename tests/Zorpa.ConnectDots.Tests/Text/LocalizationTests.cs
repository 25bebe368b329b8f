/*
 * Checks how language tables are parsed, how a language is selected, and that the texts reach the
 * screens. Apart from the parsing test, each test starts a DotsHost, whose scene sets up
 * Localization.Instance, and then asks for texts by key. A key without a text comes back
 * unchanged, and several tests rely on that to tell a missing entry from a present one.
 */
using Zorpa.Engine;

namespace Zorpa.ConnectDots.Tests.Text;

public sealed class LocalizationTests
{
    [Fact]
    public void A_table_line_is_split_at_its_first_equals_and_trimmed_and_backslash_n_breaks_the_line()
    {
        // Four lines give two entries: the one without an equals sign is skipped, and the second
        // greeting does not replace the first.
        var table = LanguageTable.Parse("  greeting   =  Hello = friend \nno equals here\ntwo = one\\ntwo\ngreeting = again");

        Assert.Equal("Hello = friend", table["greeting"]);
        Assert.Equal("one\ntwo", table["two"]);
        Assert.Equal(2, table.Count);
    }

    [Fact]
    public void The_game_selects_english_a_second_language_can_be_selected_and_a_missing_key_shows_itself()
    {
        using var run = DotsHost.Start();
        var localization = Localization.Instance!;
        var told = 0;
        // Subscribed after the start, so the first selection of English is not counted.
        localization.onLocalize += () => told++;

        Assert.Equal("Continue", Localization.Get("continue"));
        localization.SetLanguage(1);
        Assert.Equal("German", localization.CurrentLanguage);
        Assert.Equal("Weiter", Localization.Get("continue"));
        Assert.Equal("noSuchKey", Localization.Get("noSuchKey"));
        // There is no language 5: the call keeps German and raises no event, which is why told
        // ends at 1.
        localization.SetLanguage(5);
        Assert.Equal("German", localization.CurrentLanguage);
        Assert.Equal(1, told);
    }

    [Fact]
    public void Every_key_the_screens_use_is_in_both_tables()
    {
        using var run = DotsHost.Start();
        var localization = Localization.Instance!;
        string[] keys = ["askTip", "btnyes", "btnno", "nextTip", "lb_ins", "levelComplete", "next", "back", "retry", "continue",
            "title", "chooseDifficulty", "btneasy", "btnmedium", "btnadvanced", "btnhard", "btnexpert", "unavailable", "level",
            "colorBlind", "on", "off"];

        for (var language = 0; language < 2; language++)
        {
            localization.SetLanguage(language);
            // A missing key returns itself, so a differing result proves an entry; a text spelled
            // exactly like its key would fail too.
            Assert.All(keys, key => Assert.NotEqual(key, localization.GetString(key)));
        }
    }

    [Theory]
    [InlineData(0, "pair", "cell")]
    [InlineData(1, "Paar", "Feld")]
    public void The_instruction_names_what_wins_a_level_every_pair_joined(int language, string pair, string cell)
    {
        using var run = DotsHost.Start();
        Localization.Instance!.SetLanguage(language);

        // Ordinal comparison minds case, so "Pair" alone would not satisfy "pair".
        Assert.Contains(pair, Localization.Get("lb_ins"), StringComparison.Ordinal);
        Assert.DoesNotContain(cell, Localization.Get("lb_ins"), StringComparison.Ordinal);
    }

    [Fact]
    public void With_no_tables_every_lookup_returns_its_key()
    {
        using var run = DotsHost.Start();
        // A second component that was given no tables; "retry" has a text in the running game, so
        // getting the key back shows that bare looks only in its own.
        var bare = run.World.CreateObject("Bare").AddComponent<Localization>();

        Assert.Equal("retry", bare.GetString("retry"));
    }

    [Fact]
    public void Labels_of_the_screens_show_the_texts_of_their_keys()
    {
        using var run = DotsHost.Start();

        var title = run.World.Find("Title")!.GetComponent<Zorpa.Engine.Text>()!;

        Assert.Equal("Connect Dots", title.Value);
        // The label is found through its parent's name, "confirm", while its text comes from the
        // key "continue".
        Assert.Equal("Continue", run.World.FindObjectsOfType<Zorpa.Engine.Text>(true).First(t => t.Transform.Parent?.GameObject.Name == "confirm").Value);
    }
}
