using Zorpa.Common.Singletons;

namespace Zorpa.WaterSort;

/// <summary>The scene's holder of the shared panels, one per scene that has them.</summary>
public sealed class SharedUIManager : Singleton<SharedUIManager>
{
    /// <summary>The panel shown while a scene loads.</summary>
    public LoadingPanel? _loadingPanel;

    /// <summary>The ads and analytics consent panel.</summary>
    public ConsentPanel? _consentPanel;

    /// <summary>The scene's loading panel, or null (after a warning) when the scene has no manager.</summary>
    public static LoadingPanel? LoadingPanel => Instance?._loadingPanel;

    /// <summary>The scene's consent panel; the scenes that ask for it hold a manager.</summary>
    public static ConsentPanel? ConsentPanel => Instance?._consentPanel;
}
