/*
 * Plays the consent dialog at the first start and at later ones, and checks what is remembered:
 * the coin balance, the one-time welcome gift and the consent itself. A later start is a new
 * HubHost on the same store, so progress passes between runs through the store alone. Yes and No
 * both lead to the splash scene, but only Yes keeps the dialog from coming back. The last test
 * repeats the sequence on a SQLite store in a temporary folder to check what reaches the disk.
 */
using Zorpa.Engine;
using Zorpa.Hub.Tests.Support;

namespace Zorpa.Hub.Tests.Start;

public class ConsentTests
{
    /// <summary>
    /// Either text counts as showing the gift, so a false result means both are gone.
    /// </summary>
    private static bool ShowsGift(HubHost run) =>
        run.World.FindObjectsOfType<Text>().Any(t => t.Value is "+500 coins" or "A welcome gift to start you off");

    [Fact]
    public void Declining_shows_the_dialog_again_but_grants_the_500_coins_once_and_accepting_skips_it_from_then_on()
    {
        var store = new MemorySettingsStore();

        using (var first = HubHost.Create(store).Start("Consent"))
        {
            Assert.True(first.IsActive("Dialog"));
            Assert.True(ShowsGift(first));
            // The coins are there before any button is tapped, so the grant does not depend on the
            // answer.
            Assert.Equal(500, store.GetInt("TotalCoins", 0));
            first.Tap("No");
            first.Host.StepFrames();
            Assert.Equal("Splash", first.ActiveScene);
            // Despite its name, IsFirstTime is 1 once consent has been given. Declining leaves it
            // 0 or absent, which is why the next start asks again.
            Assert.Equal(0, store.GetInt("IsFirstTime", 0));
        }

        store.SetInt("TotalCoins", 42); // spent and earned before the next start
        using (var second = HubHost.Create(store).Start("Consent"))
        {
            Assert.True(second.IsActive("Dialog"));
            // The coins came with the first start: the dialog no longer promises them.
            Assert.False(ShowsGift(second));
            Assert.Equal(42, store.GetInt("TotalCoins", 0));
            second.Tap("Yes");
            second.Host.StepFrames();
            Assert.Equal("Splash", second.ActiveScene);
            Assert.Equal(1, store.GetInt("IsFirstTime", 0));
        }

        store.SetInt("TotalCoins", 77);
        using var third = HubHost.Create(store).Start("Consent");
        // The start frame alone is enough to leave the consent scene when consent is stored.
        Assert.Equal("Splash", third.ActiveScene);
        Assert.Equal(77, store.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void An_install_that_declined_before_the_grant_was_remembered_keeps_its_balance()
    {
        var store = new MemorySettingsStore();
        // A balance without the WelcomeCoinsGiven key. The start must take the balance as a sign
        // of an earlier grant and set the key without adding coins: 1234 stays 1234 and does not
        // become 1734.
        store.SetInt("TotalCoins", 1234);
        using var run = HubHost.Create(store).Start("Consent");
        Assert.True(run.IsActive("Dialog"));
        Assert.False(ShowsGift(run));
        Assert.Equal(1234, store.GetInt("TotalCoins", 0));
        Assert.Equal(1, store.GetInt("WelcomeCoinsGiven", 0));
    }

    [Fact]
    public void Esc_on_the_dialog_declines_and_goes_on_without_remembering_consent()
    {
        using var run = HubHost.Create().Start("Consent");

        // Esc must have the same effect as No: on to the splash, with no consent stored and the
        // welcome coins kept.
        run.Host.Key(Key.Escape);
        run.Host.StepFrames();

        Assert.Equal("Splash", run.ActiveScene);
        Assert.Equal(0, run.Prefs.GetInt("IsFirstTime", 0));
        Assert.Equal(500, run.Prefs.GetInt("TotalCoins", 0));
    }

    [Fact]
    public void The_dialog_shows_the_welcome_coins_and_opens_privacy_and_terms_in_the_browser()
    {
        using var run = HubHost.Create().Start("Consent");
        Assert.Contains(run.World.FindObjectsOfType<Text>(), t => t.Value == "+500 coins");

        run.Tap("Privacy policy");
        run.Tap("Terms of use");

        Assert.Equal(["https://zorpa.example/privacy", "https://zorpa.example/terms"], run.Browser.Opened);
        Assert.Equal("Consent", run.ActiveScene);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void A_link_that_is_not_http_or_https_is_not_opened(string link)
    {
        using var run = HubHost.Create().Start("Consent");
        // The link is replaced after the scene has started, so the script has to check it at the
        // tap.
        run.Find<ConsentScript>().PrivacyPolicyLink = link;

        run.Tap("Privacy policy");

        // Both lists of the recording browser stay empty, so the link is turned away before it is
        // handed over, and the log says why.
        Assert.Empty(run.Browser.Opened);
        Assert.Empty(run.Browser.Refused);
        Assert.True(run.Log.Contains("is not an http or https address"));
    }

    [Fact]
    public void After_consent_the_splash_leads_into_the_hub_behind_the_loading_panel()
    {
        using var run = HubHost.Create().Start("Consent");
        run.Tap("Yes");
        run.Host.StepFrames(2);
        Assert.Equal("Splash", run.ActiveScene);
        Assert.True(run.IsActive("LoadingPanel"));

        Assert.True(run.StepUntilScene("MainMenu", 3));
        Assert.NotNull(run.World.Find("WaterSortCard"));
    }

    [Fact]
    public void On_a_fresh_data_folder_settings_db_holds_500_coins_once_and_only_yes_is_remembered()
    {
        using var temp = new TempFolder("consent-");
        var folder = temp.Path;
        var log = new MemoryLog();
        // Opens a second store on the same folder while the run may still hold its own, so it sees
        // what was written and not what the run has in memory. The fallback -1 tells a missing key
        // from a stored 0.
        int OnDisk(string key)
        {
            using var reader = SqliteSettingsStore.Open(folder, log);
            return reader.GetInt(key, -1);
        }

        Start(folder, log, run =>
        {
            Assert.True(run.IsActive("Dialog"));
            Assert.Equal(500, OnDisk("TotalCoins"));
            Assert.Equal(-1, OnDisk("IsFirstTime"));
            run.Tap("No");
            run.Host.StepFrames();
            Assert.Equal("Splash", run.ActiveScene);
            run.Prefs.SetInt("TotalCoins", 9);
            run.Host.StepFrames();
        });
        // Start has disposed its store by now, so this reads what the finished run left behind.
        Assert.Equal(9, OnDisk("TotalCoins"));
        Assert.Equal(-1, OnDisk("IsFirstTime"));

        Start(folder, log, run =>
        {
            Assert.True(run.IsActive("Dialog"));
            Assert.Equal(9, OnDisk("TotalCoins")); // the welcome coins come once; what was earned since stays
            run.Tap("Yes");
            run.Host.StepFrames();
        });
        Assert.Equal(1, OnDisk("IsFirstTime"));

        Start(folder, log, run => Assert.Equal("Splash", run.ActiveScene));
        // The same log goes to each store opened in this test, the readers included, so one check
        // covers them all.
        Assert.False(log.Contains("could not be used"));
    }

    /// <summary>
    /// Plays one start on the SQLite store. The using declarations dispose in reverse order, so the
    /// run ends before the store it uses is closed.
    /// </summary>
    private static void Start(string folder, MemoryLog log, Action<HubHost> play)
    {
        using var store = SqliteSettingsStore.Open(folder, log);
        using var run = HubHost.Create(store).Start("Consent");
        play(run);
    }
}
