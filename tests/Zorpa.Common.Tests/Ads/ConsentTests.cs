/*
 * Follows the consent step that comes before ads are started, using a local consent service passed
 * into the scenes. Starting the hub gathers consent; if a form is required and no answer is
 * stored, the manager creates no ad slots until one is chosen. The answer lives in the preferences
 * under LocalConsentService.AnswerKey, so tests can plant it there or read it back. The remaining
 * tests cover reopening the form through the privacy options and the button that leads there.
 */
using Zorpa.Common.Ads;
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.Consent;

namespace Zorpa.Common.Tests.Ads;

public sealed class ConsentTests
{
    [Fact]
    public void By_default_no_form_is_required_ads_start_at_once_and_the_privacy_options_open_the_form()
    {
        var consent = new LocalConsentService();
        using var ads = new AdScenes(null, s => s.Add<IConsentService>(consent)).AtHubLoaded();
        var manager = AdsManager.Instance!;

        Assert.Equal(ConsentStatus.NotRequired, consent.Status);
        Assert.True(manager.Initialised);
        Assert.False(consent.IsFormOpen);
        Assert.Contains("Gathering consent.", ads.Log.Lines);

        // The options open the form even though none was required at start, so a player can still
        // change the answer later.
        manager.Consent!.ShowPrivacyOptionsForm();
        Assert.True(consent.IsFormOpen);
        Assert.True(consent.Choose(AdPersonalisation.NonPersonalised));

        Assert.Equal("non_personalised", ads.Prefs.GetString(LocalConsentService.AnswerKey));
        Assert.Equal(AdPersonalisation.NonPersonalised, consent.Answer);
        Assert.True(consent.CanRequestAds);
    }

    [Fact]
    public void A_required_form_holds_the_ads_back_until_it_is_answered()
    {
        var consent = new LocalConsentService(formRequired: true);
        using var ads = new AdScenes(null, s => s.Add<IConsentService>(consent));
        ads.Host.Start("Hub");
        ads.Host.Step(0.5f);
        var manager = AdsManager.Instance!;

        Assert.True(consent.IsFormOpen);
        // Initialised has three states: null means that starting has not finished, which is why
        // this is not a check for false.
        Assert.Null(manager.Initialised);
        Assert.Null(manager.Interstitial);

        consent.Choose(AdPersonalisation.Personalised);
        ads.Host.Step(0.5f);

        Assert.True(manager.Initialised);
        Assert.NotNull(manager.Interstitial);
    }

    [Fact]
    public void An_answer_kept_in_the_store_needs_no_form_on_the_next_start()
    {
        var consent = new LocalConsentService(formRequired: true);
        using var ads = new AdScenes(null, s => s.Add<IConsentService>(consent));
        // The answer must be stored before the hub starts, as the manager gathers consent during
        // the start.
        ads.Prefs.SetString(LocalConsentService.AnswerKey, "personalised");
        ads.Host.Start("Hub");
        ads.Host.StepFrames(2);

        Assert.Equal(ConsentStatus.Obtained, consent.Status);
        Assert.False(consent.IsFormOpen);
        // Checks only that initialisation has come to a result within two frames, be it true or
        // false.
        Assert.True(AdsManager.Instance!.Initialised is not null);
    }

    [Fact]
    public void Esc_closes_the_privacy_options_and_keeps_the_old_answer()
    {
        var consent = new LocalConsentService();
        using var ads = new AdScenes(null, s => s.Add<IConsentService>(consent)).AtHubLoaded();
        // Stored after the hub has loaded, so the Answer read at the end cannot be a value kept
        // from startup.
        ads.Prefs.SetString(LocalConsentService.AnswerKey, "personalised");
        AdsManager.Instance!.Consent!.ShowPrivacyOptionsForm();
        ads.Host.StepFrames();

        ads.Host.Key(Key.Escape);

        Assert.False(consent.IsFormOpen);
        Assert.Equal(AdPersonalisation.Personalised, consent.Answer);
    }

    [Fact]
    public void The_privacy_button_is_pressable_only_when_a_form_exists()
    {
        foreach (var available in new[] { true, false })
        {
            // Both objects belong to one pass: ads is disposed at the end of the loop body, before
            // the next pass builds its own world.
            var consent = new LocalConsentService(formAvailable: available);
            using var ads = new AdScenes(null, s => s.Add<IConsentService>(consent)).AtHubLoaded();
            var go = ads.Host.World.CreateObject("Privacy");
            var button = go.AddComponent<Button>();
            go.AddComponent<PrivacyOptionsButton>();
            ads.Host.StepFrames(2);

            Assert.Equal(available, button.Interactable);
            // Clicked in both passes on purpose: a button that is not interactable has to ignore
            // the click, so the form stays closed.
            button.Click();
            Assert.Equal(available, consent.IsFormOpen);
        }
    }
}
