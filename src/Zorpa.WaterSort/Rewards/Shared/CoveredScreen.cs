using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>A screen that others may open over: hidden while any of them is up, shown once all have closed.</summary>
public sealed class CoveredScreen : Component
{
    private readonly HashSet<CoverWhileActive> _over = [];
    private CanvasGroup? _group;

    /// <summary>True while a screen is open over this one.</summary>
    public bool IsCovered => _over.Count > 0;

    /// <summary>Records that <paramref name="screen"/> opened over this one or closed.</summary>
    public void Cover(CoverWhileActive screen, bool covered)
    {
        if (covered) _over.Add(screen);
        else _over.Remove(screen);
        _group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _group.Alpha = IsCovered ? 0f : 1f;
        _group.BlocksRaycasts = !IsCovered;
    }
}
