namespace Zorpa.Platform.Consent;

/// <summary>The player's answer on the consent form.</summary>
public enum AdPersonalisation
{
    /// <summary>Ads may be chosen by the player's interests.</summary>
    Personalised,

    /// <summary>Ads are not chosen by the player's interests.</summary>
    NonPersonalised,
}
