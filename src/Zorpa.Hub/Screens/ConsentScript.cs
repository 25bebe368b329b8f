using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.Platform.Analytics;
using Zorpa.Platform.Browser;

namespace Zorpa.Hub;

/// <summary>
/// The first scene's consent step. Until the player accepts, every start shows the dialog (the first child
/// of this object); the welcome coins are granted on the first start only, so a player who declines keeps
/// what was earned since. Once accepted, the step is skipped.
/// Either answer goes on to <see cref="nextSceneIndex"/>; Esc on the dialog answers No, so the first screen
/// can always be left.
/// </summary>
public sealed class ConsentScript : Component
{
    /// <summary>The coin balance a new player starts with.</summary>
    public const int WelcomeCoins = 500;

    /// <summary>Set to 1 once the welcome coins were granted; they are granted once per install.</summary>
    public const string WelcomeCoinsGivenKey = "WelcomeCoinsGiven";

    /// <summary>The build number of the scene that follows.</summary>
    public int nextSceneIndex = 1;

    /// <summary>The address the privacy control opens.</summary>
    public string PrivacyPolicyLink = "https://zorpa.example/privacy";

    /// <summary>The address the terms control opens.</summary>
    public string TermConditionsLink = "https://zorpa.example/terms";

    /// <summary>The consent dialog, taken at start as this object's first child.</summary>
    public GameObject? dialog;

    /// <summary>Accepts: remembers the answer, closes the dialog and goes on.</summary>
    public void Yes()
    {
        Prefs.SetInt(SharedKeys.IsFirstTime, 1);
        dialog?.SetActive(false);
        World.Scenes.LoadScene(nextSceneIndex);
    }

    /// <summary>Declines for now: closes the dialog and goes on; the dialog comes back next start.</summary>
    public void No()
    {
        dialog?.SetActive(false);
        World.Scenes.LoadScene(nextSceneIndex);
    }

    /// <summary>Opens the privacy policy in the browser.</summary>
    public void openPrivacyPolicy() => Open(PrivacyPolicyLink);

    /// <summary>Opens the terms and conditions in the browser.</summary>
    public void openTermPolicy() => Open(TermConditionsLink);

    protected override void Start()
    {
        Time.TimeScale = 1;
        World.Services.Get<IAnalytics>()?.Initialize();
        dialog = Transform.Children.Count > 0 ? Transform.Children[0].GameObject : null;
        if (Prefs.GetInt(SharedKeys.IsFirstTime, 0) != 0)
        {
            dialog?.SetActive(false);
            World.Scenes.LoadScene(nextSceneIndex);
            return;
        }
        dialog?.SetActive(true);
        GrantWelcomeCoins();
    }

    /// <summary>
    /// True while the welcome coins are still to be given: this start grants them. An install that already has a
    /// balance (from a start before the flag existed) got its grant then.
    /// </summary>
    public static bool WelcomeCoinsToCome(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetInt(WelcomeCoinsGivenKey, 0) == 0 && !prefs.HasKey(SharedKeys.TotalCoins);
    }

    private void GrantWelcomeCoins()
    {
        if (Prefs.GetInt(WelcomeCoinsGivenKey, 0) != 0) return;
        if (WelcomeCoinsToCome(Prefs)) Prefs.SetInt(SharedKeys.TotalCoins, WelcomeCoins);
        Prefs.SetInt(WelcomeCoinsGivenKey, 1);
    }

    protected override void Update()
    {
        if (Input.BackPressed && dialog is { ActiveSelf: true }) No();
    }

    private void Open(string url)
    {
        if (!WebAddress.IsWeb(url))
        {
            Log.Warning($"Consent link '{url}' is not an http or https address; not opened.");
            return;
        }
        var browser = World.Services.Get<IBrowser>();
        if (browser == null) Log.Warning("No browser service; cannot open " + url);
        else browser.Open(url);
    }
}
