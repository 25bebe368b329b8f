/*
 * Checks how GameSettings.json becomes the settings object of a run and what the hub shows as a
 * result. TempAssets supplies an asset folder whose file a test can replace or delete; a changed
 * file must be in place before the host starts, as the settings are read once. Bad content does
 * not stop the hub: problems go to the log by file or member name, and defaults fill the gaps.
 */
using Zorpa.Hub.Tests.Support;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.Shared;

public class GameSettingsTests
{
    [Fact]
    public void The_shipped_settings_offer_the_privacy_policy_and_its_button_opens_it()
    {
        using var run = HubHost.Create().Start("MainMenu");
        var settings = GameSettings.For(run.World);
        Assert.True(settings._privatePolicySetting.enable);
        Assert.Equal(new IntRange(1, 3), settings._adsSettings.minAndMaxGameOversBetweenInterstitialAds);

        // The privacy button sits on the consent panel, so the panel has to be shown before the
        // tap.
        SharedUIManager.ConsentPanel!.Show(false);
        run.Host.StepFrames();
        run.Tap("PrivacyPolicy");

        Assert.Equal([settings._privatePolicySetting.url], run.Browser.Opened);
        Assert.DoesNotContain(run.Log.Lines, l => l.Contains("GameSettings.json", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, "GameSettings.json was not found")]
    [InlineData("{ this is not json", "GameSettings.json: not valid JSON")]
    [InlineData("[1, 2]", "GameSettings.json: the settings are not a JSON object")]
    public void Missing_or_malformed_settings_are_logged_by_name_and_the_defaults_apply(string? content, string logged)
    {
        using var assets = new TempAssets();
        // The null case stands for an absent file, so the file is removed from the temporary
        // folder.
        if (content == null) assets.Delete(GameSettings.AssetPath);
        else assets.Write(GameSettings.AssetPath, content);
        using var run = HubHost.Create(null, assets.Root).Start("MainMenu");

        SharedUIManager.ConsentPanel!.Show(false);
        run.Host.StepFrames();

        // Compares references: the shared Defaults object itself is handed out, not one with equal
        // values.
        Assert.Same(GameSettings.Defaults, GameSettings.For(run.World));
        Assert.True(run.Log.Contains(logged), string.Join("\n", run.Log.Lines));
        // The defaults leave the privacy policy off, so its button is hidden while the panel's Yes
        // still shows.
        Assert.False(run.IsActive("PrivacyPolicy"));
        Assert.True(run.IsActive("Yes"));
    }

    [Fact]
    public void A_member_of_the_wrong_kind_falls_back_alone_and_is_named()
    {
        using var assets = new TempAssets();
        // Here enable holds a string where a boolean is expected, and _adsSettings is absent. The
        // url beside the bad member is well formed and must be kept.
        assets.Write(GameSettings.AssetPath,
            "{\"_iosAppId\":\"123\",\"_privatePolicySetting\":{\"enable\":\"yes\",\"url\":\"https://zorpa.example/p\"}}");
        using var run = HubHost.Create(null, assets.Root).Start("MainMenu");

        var settings = GameSettings.For(run.World);

        Assert.Equal("123", settings._iosAppId);
        Assert.False(settings._privatePolicySetting.enable);
        Assert.Equal("https://zorpa.example/p", settings._privatePolicySetting.url);
        Assert.True(run.Log.Contains("GameSettings.json: _privatePolicySetting.enable is not true or false"));
        // An absent member is logged in the same words as one of the wrong kind.
        Assert.True(run.Log.Contains("GameSettings.json: _adsSettings is not an object"));
    }

    [Fact]
    public void The_settings_are_read_once_per_run()
    {
        using var assets = new TempAssets();
        using var run = HubHost.Create(null, assets.Root).Start("MainMenu");
        var first = GameSettings.For(run.World);

        // With the file gone, a second read could not yield these settings, so getting the same
        // object shows that none took place.
        assets.Delete(GameSettings.AssetPath);

        Assert.Same(first, GameSettings.For(run.World));
    }
}
