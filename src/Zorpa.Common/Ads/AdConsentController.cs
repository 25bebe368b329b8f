using Zorpa.Engine;
using Zorpa.Platform.Consent;

namespace Zorpa.Common.Ads;

/// <summary>
/// Gathers the player's ad consent through the consent service and says whether ads may be requested. Without
/// a consent service no form is needed and ads may be requested. Errors are logged and shown on the error
/// line when the scene gave one.
/// </summary>
public sealed class AdConsentController(World world, IConsentService? service)
{
    /// <summary>A text that shows a consent error; optional.</summary>
    public Text? ErrorText { get; set; }

    /// <summary>The consent service, if the host offers one.</summary>
    public IConsentService? Service => service;

    /// <summary>True when ads may be requested.</summary>
    public bool CanRequestAds => service?.CanRequestAds ?? true;

    /// <summary>True when the privacy options can be opened.</summary>
    public bool IsFormAvailable => service?.IsFormAvailable ?? false;

    /// <summary>Updates the consent information, shows the form if it is required, then runs <paramref name="gathered"/>.</summary>
    public void Gather(Action gathered)
    {
        ArgumentNullException.ThrowIfNull(gathered);
        world.Log.Debug("Gathering consent.");
        if (service == null)
        {
            gathered();
            return;
        }
        service.RequestInfoUpdate(world, error =>
        {
            if (error != null)
            {
                Ended(error, gathered);
                return;
            }
            service.LoadAndShowIfRequired(formError => Ended(formError, gathered));
        });
    }

    /// <summary>Opens the privacy options form; logs why when it cannot.</summary>
    public void ShowPrivacyOptionsForm(Action? closed = null)
    {
        if (service == null)
        {
            world.Log.Warning("There is no consent form to open.");
            return;
        }
        service.ShowPrivacyOptionsForm(error =>
        {
            if (error != null) ShowError(error);
            closed?.Invoke();
        });
    }

    private void Ended(string? error, Action gathered)
    {
        if (error != null)
        {
            world.Log.Error("Failed to gather consent with error: " + error);
            ShowError(error);
        }
        else
        {
            world.Log.Debug("Consent information updated: " + service!.Status);
        }
        gathered();
    }

    private void ShowError(string error)
    {
        if (ErrorText == null) return;
        ErrorText.Value = error;
        ErrorText.GameObject.SetActive(true);
    }
}
