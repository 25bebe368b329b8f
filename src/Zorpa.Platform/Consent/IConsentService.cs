using Zorpa.Engine;

namespace Zorpa.Platform.Consent;

/// <summary>
/// The ad service's consent form: whether a form is required or available, whether ads may be requested, and
/// the player's answer, kept in the settings store. House ads show either way; the answer only says whether
/// they may be personalised. Callbacks run on the frame loop's thread with an error text or null.
/// </summary>
public interface IConsentService
{
    /// <summary>Where the player stands; <see cref="ConsentStatus.Unknown"/> before <see cref="RequestInfoUpdate"/>.</summary>
    ConsentStatus Status { get; }

    /// <summary>True when a consent form exists, so the privacy options can be opened.</summary>
    bool IsFormAvailable { get; }

    /// <summary>True when ads may be requested: no form is required or it was answered.</summary>
    bool CanRequestAds { get; }

    /// <summary>The stored answer, if any.</summary>
    AdPersonalisation? Answer { get; }

    /// <summary>True while the form is on screen.</summary>
    bool IsFormOpen { get; }

    /// <summary>Reads the stored answer in <paramref name="world"/> and decides whether a form is required.</summary>
    void RequestInfoUpdate(World world, Action<string?> done);

    /// <summary>Shows the form if it is required and unanswered; <paramref name="done"/> runs once it is answered or not needed.</summary>
    void LoadAndShowIfRequired(Action<string?> done);

    /// <summary>Opens the form so the player can change the answer; <paramref name="done"/> runs when it closes.</summary>
    void ShowPrivacyOptionsForm(Action<string?> done);

    /// <summary>Answers the open form, as its buttons do; false when none is open.</summary>
    bool Choose(AdPersonalisation answer);

    /// <summary>Closes the open form without a new answer, as Esc does; false when none is open.</summary>
    bool Dismiss();
}
