using Zorpa.Engine;
using Zorpa.Platform.Consent.Views;

namespace Zorpa.Platform.Consent;

/// <summary>
/// The consent form of this edition. By default no form is required, so a first start shows only the hub's
/// own consent dialog; the form still exists and the privacy options open it. The answer is the settings key
/// <see cref="AnswerKey"/> ("personalised" or "non_personalised").
/// </summary>
public sealed class LocalConsentService(bool formRequired = false, bool formAvailable = true) : IConsentService
{
    /// <summary>The settings key of the answer.</summary>
    public const string AnswerKey = "AdConsent";

    private World? _world;
    private ConsentFormView? _view;
    private Action<string?>? _closed;

    /// <inheritdoc />
    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    /// <inheritdoc />
    public bool IsFormAvailable => formAvailable && _world != null;

    /// <inheritdoc />
    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    /// <inheritdoc />
    public AdPersonalisation? Answer => _world?.Prefs.GetString(AnswerKey, "") switch
    {
        "personalised" => AdPersonalisation.Personalised,
        "non_personalised" => AdPersonalisation.NonPersonalised,
        _ => null,
    };

    /// <inheritdoc />
    public bool IsFormOpen => _closed != null;

    /// <summary>The form's view once it was opened; for tests.</summary>
    internal ConsentFormView? View => _view;

    /// <inheritdoc />
    public void RequestInfoUpdate(World world, Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(done);
        if (_world != world) _view = null;
        _world = world;
        Status = Answer != null ? ConsentStatus.Obtained : formRequired ? ConsentStatus.Required : ConsentStatus.NotRequired;
        done(null);
    }

    /// <inheritdoc />
    public void LoadAndShowIfRequired(Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (_world == null)
        {
            done("Consent information was not updated first.");
            return;
        }
        if (Status != ConsentStatus.Required)
        {
            done(null);
            return;
        }
        Open(done);
    }

    /// <inheritdoc />
    public void ShowPrivacyOptionsForm(Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!IsFormAvailable)
        {
            done("No consent form is available.");
            return;
        }
        Open(done);
    }

    /// <inheritdoc />
    public bool Choose(AdPersonalisation answer)
    {
        if (_world == null || _closed == null) return false;
        _world.Prefs.SetString(AnswerKey, answer == AdPersonalisation.Personalised ? "personalised" : "non_personalised");
        _world.Prefs.Save();
        Status = ConsentStatus.Obtained;
        Close(null);
        return true;
    }

    /// <inheritdoc />
    public bool Dismiss()
    {
        if (_closed == null) return false;
        Close(Status == ConsentStatus.Required ? "The consent form was closed without an answer." : null);
        return true;
    }

    private void Open(Action<string?> done)
    {
        if (_closed != null)
        {
            done("The consent form is already open.");
            return;
        }
        _closed = done;
        _view ??= ConsentFormView.Create(_world!, this);
        _view.Open(Answer);
    }

    private void Close(string? error)
    {
        var closed = _closed;
        _closed = null;
        _view?.Hide();
        closed?.Invoke(error);
    }
}
