/*
 * Checks when the rating prompt may be shown and what its two answers store. It is available while
 * the app is unrated and the games played exceed an asking point. Later moves that point fifty
 * games past the current count, and Rate opens the store page and ends the asking for good. Tests
 * call Show directly, which works whether or not the prompt is available.
 */
namespace Zorpa.WaterSort.Tests;

public class RatingPopUpTests
{
    /// <summary>
    /// With no asking point stored, 5 games are too few and 6 are enough. A stored 60 needs 61, and
    /// a rated app is not asked even at 100.
    /// </summary>
    [Theory]
    [InlineData(0, null, 5, false)]
    [InlineData(0, null, 6, true)]
    [InlineData(1, null, 100, false)]
    [InlineData(0, 60, 60, false)]
    [InlineData(0, 60, 61, true)]
    public void The_prompt_is_available_until_rated_once_more_games_were_played_than_the_asking_point(
        int rated, int? nextMin, int games, bool available)
    {
        using var run = MenuHost.Start(p =>
        {
            p.SetInt("Rated", rated);
            // A null leaves the key unset, so the default asking point applies.
            if (nextMin is { } n) p.SetInt("Rating_NEXT_MIN_COUNT", n);
            p.SetInt("TOTAL_GAME_COUNT", games);
        });

        Assert.Equal(available, SharedUIManager.RatingPopUp!.Available);
    }

    [Fact]
    public void Later_asks_again_fifty_games_on_and_closes_the_prompt()
    {
        using var run = MenuHost.Start(p => p.SetInt("TOTAL_GAME_COUNT", 20));
        var popup = SharedUIManager.RatingPopUp!;
        popup.Show(true);
        run.Host.Step(0.5f);

        run.Tap("Later");
        run.Host.Step(0.5f);

        // 20 games played plus 50 gives 70, and 20 is not above 70, so the prompt is no longer
        // available.
        Assert.Equal(70, run.Prefs.GetInt("Rating_NEXT_MIN_COUNT", 0));
        Assert.False(popup.Showing);
        Assert.False(popup.Available);
        Assert.Empty(run.Browser.Opened);
    }

    [Fact]
    public void Rate_opens_the_store_page_of_the_app_remembers_it_and_closes_the_prompt()
    {
        using var run = MenuHost.Start(p => p.SetInt("TOTAL_GAME_COUNT", 9));
        var popup = SharedUIManager.RatingPopUp!;
        popup.Show(true);
        run.Host.Step(0.5f);

        run.Tap("Rate");
        run.Host.Step(0.5f);

        var url = Assert.Single(run.Browser.Opened);
        // The id comes from the game settings, so the test follows a change made there.
        Assert.Equal("https://apps.apple.com/app/id" + GameSettings.For(run.World)._iosAppId, url);
        Assert.Equal(1, run.Prefs.GetInt("Rated", 0));
        Assert.False(popup.Showing);
        // Nine games are above the default point of 5, so only the stored rating makes the prompt
        // unavailable.
        Assert.False(popup.Available);
    }

    [Fact]
    public void The_back_key_answers_later_and_leaves_the_menu_open()
    {
        using var run = MenuHost.Start(p => p.SetInt("TOTAL_GAME_COUNT", 3)).OpenMenu();
        var popup = SharedUIManager.RatingPopUp!;
        popup.Show(true);
        run.Host.Step(0.5f);

        run.Host.Key(Zorpa.Engine.Key.Escape);
        run.Host.Step(0.5f);

        Assert.False(popup.Showing);
        // The key counts as Later, giving 3 + 50 = 53. The prompt uses up the press, so the menu
        // below stays open.
        Assert.Equal(53, run.Prefs.GetInt("Rating_NEXT_MIN_COUNT", 0));
        Assert.True(run.Menu.Showing);
    }
}
