namespace Zorpa.Platform.Consent;

/// <summary>Where the player stands with the ad consent form.</summary>
public enum ConsentStatus
{
    /// <summary>The information has not been updated yet.</summary>
    Unknown,

    /// <summary>No form has to be shown; ads may be requested.</summary>
    NotRequired,

    /// <summary>The form must be answered before ads are requested.</summary>
    Required,

    /// <summary>The player answered the form.</summary>
    Obtained,
}
