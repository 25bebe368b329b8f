using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Dresses one bottle in the selected skins whenever it starts or is enabled: the bottle picture and its mask take
/// entry "SelectBottle" of the bottle and mask lists, the cap takes entry "SelectCap" of the cap list. The lists
/// are the current level manager's; without a level manager (or with empty lists there) the skin catalogue's,
/// unless the scene sets its own. Targets may be UI images, sprite renderers or sprite masks.
/// </summary>
public sealed class BottleChange : Component
{
    /// <summary>The bottle picture, its mask and its cap picture.</summary>
    public Component? BottleMain, BottleMask, BottleCap;

    /// <summary>Lists set by the scene, used instead of the level manager's.</summary>
    public IReadOnlyList<Sprite>? Bottles, BottlesMask, BottlesCap;

    protected override void OnEnable() => Apply();

    protected override void Start() => Apply();

    /// <summary>Reads the selections and puts their pictures on the targets.</summary>
    public void Apply()
    {
        var bottle = Prefs.GetInt(RewardKeys.SelectBottle, 0);
        var cap = Prefs.GetInt(RewardKeys.SelectCap, 0);
        var manager = LevelManager.Instance;
        SkinTarget.Set(BottleMain, SkinTarget.Pick(List(Bottles, manager?.Bottles, SkinCatalog.Bottles), bottle, Log, "bottle"));
        SkinTarget.Set(BottleMask, SkinTarget.Pick(List(BottlesMask, manager?.BottlesMask, SkinCatalog.BottlesMask), bottle, Log, "bottle mask"));
        SkinTarget.Set(BottleCap, SkinTarget.Pick(List(BottlesCap, manager?.BottlesCap, SkinCatalog.BottlesCap), cap, Log, "cap"));
    }

    private static IReadOnlyList<Sprite> List(IReadOnlyList<Sprite>? own, Sprite[]? manager, IReadOnlyList<Sprite> catalogue) =>
        own is { Count: > 0 } ? own : manager is { Length: > 0 } ? manager : catalogue;
}
