using Zorpa.Common.Singletons;

namespace Zorpa.WaterSort;

/// <summary>The scene's holder of the shared panels, one per scene that has them.</summary>
public sealed class SharedUIManager : Singleton<SharedUIManager>
{
    /// <summary>The panel shown while a scene loads.</summary>
    public LoadingPanel? _loadingPanel;

    /// <summary>The prompt that asks the player to rate the app.</summary>
    public RatingPopUp? _ratingPopUp;

    /// <summary>The ads and analytics consent panel.</summary>
    public ConsentPanel? _consentPanel;

    /// <summary>The generic message pop-up.</summary>
    public PopUpPanel? _popUpPanel;

    /// <summary>The pause panel of a game scene.</summary>
    public PausePanel? _pausePanel;

    /// <summary>The scene's loading panel, or null (after a warning) when the scene has no manager.</summary>
    public static LoadingPanel? LoadingPanel => Instance?._loadingPanel;

    /// <summary>The scene's message pop-up; the scenes that ask for it hold a manager.</summary>
    /// <exception cref="InvalidOperationException">The scene has no manager or the manager has no pop-up.</exception>
    public static PopUpPanel PopUpPanel =>
        Instance?._popUpPanel ?? throw new InvalidOperationException("This scene has no shared pop-up panel.");

    /// <summary>The scene's pause panel, or null when the scene has no manager or no pause panel.</summary>
    public static PausePanel? PausePanel => Instance?._pausePanel;

    /// <summary>The scene's rating prompt, or null (after a warning) when the scene has no manager.</summary>
    public static RatingPopUp? RatingPopUp => Instance?._ratingPopUp;

    /// <summary>The scene's consent panel; the scenes that ask for it hold a manager.</summary>
    public static ConsentPanel? ConsentPanel => Instance?._consentPanel;
}
