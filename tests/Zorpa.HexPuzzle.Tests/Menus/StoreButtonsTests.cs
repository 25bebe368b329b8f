/*
 * Covers the buttons that open web pages, the settings those pages come from, and the L key in the
 * game scene. Most tests start a real scene through HexHost and tap a button by name, with a
 * RecordingBrowser keeping the opened addresses instead of showing them. The settings tests write
 * a small JSON asset to a temporary folder and read it back, directly or through a bare host.
 */
using Zorpa.Engine;
using Zorpa.Platform.Browser;

namespace Zorpa.HexPuzzle.Tests;

/// <summary>The rate and more-games buttons of the world list, and the keyboard scene switch of the game scene.</summary>
public sealed class StoreButtonsTests
{
    [Fact]
    public void Rate_notes_rate_game_and_opens_the_rating_page_of_the_settings()
    {
        var browser = new RecordingBrowser();
        using var run = HexHost.Start(HexScenes.WorldList, browser: browser);
        // Checked before the tap, so that the flag seen afterwards must come from the tap and not
        // from an earlier test.
        Assert.False(RateButton.Rated);

        run.Tap("Rate");

        Assert.True(RateButton.Rated);
        Assert.True(CSecureSettings.GetBool(PuzzleKeys.RateGame));
        Assert.Equal([HexSettings.For(run.World).RateUrl], browser.Opened);
        Assert.StartsWith("https://", HexSettings.For(run.World).RateUrl, StringComparison.Ordinal);
    }

    [Fact]
    public void More_games_opens_the_makers_store_page_of_the_settings()
    {
        var browser = new RecordingBrowser();
        using var run = HexHost.Start(HexScenes.WorldList, browser: browser);

        run.Tap("MoreGames");

        Assert.Equal(["https://zorpa.example/games"], browser.Opened);
    }

    [Fact]
    public void Without_a_browser_the_player_is_told_the_page_did_not_open()
    {
        // No browser is passed, so opening fails; the player sees a toast and the log gets an
        // entry.
        using var run = HexHost.Start(HexScenes.WorldList);

        run.Tap("MoreGames");

        Assert.Equal("The page could not be opened.", GameMaster.instance!.Toast!.Showing);
        Assert.True(run.Log.Contains("could not be opened"));
    }

    /// <summary>
    /// The first case has spaces around an address, which must be trimmed. A missing entry and one
    /// that is a number instead of text both read as an empty string, without an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"_hexPuzzle\": {\"moreGamesUrl\": \"  https://shop.test/all  \", \"rateUrl\": \"https://shop.test/rate\"}}", "https://shop.test/all", "https://shop.test/rate")]
    [InlineData("{\"_hexPuzzle\": {}}", "", "")]
    [InlineData("{\"_hexPuzzle\": {\"moreGamesUrl\": 12}}", "", "")]
    public void The_pages_are_read_from_the_settings_asset(string json, string more, string rate)
    {
        using var folder = new TempFolder("hex-settings-");
        File.WriteAllText(Path.Combine(folder.Path, HexSettings.AssetPath), json);
        var settings = HexSettings.Read(new Assets(folder.Path), new MemoryLog());
        Assert.Equal((more, rate), (settings.MoreGamesUrl, settings.RateUrl));
    }

    [Fact]
    public void The_more_games_button_hides_itself_when_the_settings_name_no_page()
    {
        using var folder = new TempFolder("hex-settings-");
        File.WriteAllText(Path.Combine(folder.Path, HexSettings.AssetPath), "{\"_hexPuzzle\": {}}");
        // The scene holds nothing but the button, and its settings come from the temporary folder
        // through AssetsPath, so the file has to be written before the host starts.
        var scenes = new SceneList().Add(0, "Bare", w => w.CreateObject("More").AddComponent<MoreGamesButton>());
        using var host = new HeadlessHost(Zorpa.Common.GameStatics.Attach(new WorldOptions { Scenes = scenes, Prefs = new MemorySettingsStore(), AssetsPath = folder.Path }));
        host.Start("Bare");
        host.StepFrames(1);

        // Both lookups are needed: the plain one must miss the object, while the one that includes
        // inactive objects must still find it. Together they show it was hidden, not destroyed.
        Assert.Null(host.World.Find("More"));
        Assert.NotNull(host.World.FindObjectOfType<MoreGamesButton>(includeInactive: true));
    }

    [Fact]
    public void L_in_the_game_opens_the_level_list_unless_a_dialog_is_showing()
    {
        using var run = HexHost.Start(HexScenes.Game, level: 3);
        run.Tap("Pause");
        run.Host.Key(Key.L);
        // A full second passes before the check, so a scene change that L had started would have
        // time to show.
        run.Host.Step(1f);
        Assert.Equal(HexScenes.GameName, run.ActiveScene);
        run.Dialogs.CloseCurrentDialog();
        // Time for the dialog to finish closing, so that the second L is pressed with none
        // showing.
        run.Host.Step(1f);

        run.Host.Key(Key.L);

        Assert.True(run.StepUntilScene(HexScenes.LevelListName));
    }
}
