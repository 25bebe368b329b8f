using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Dresses one bottle in the selected skins whenever it starts or is enabled: the bottle picture and its mask take
/// entry "SelectBottle" of <see cref="Bottles"/> and <see cref="BottlesMask"/>, the cap takes entry "SelectCap" of
/// <see cref="BottlesCap"/>. Targets may be UI images, sprite renderers or sprite masks.
/// </summary>
public sealed class BottleChange : Component
{
    /// <summary>The bottle picture, its mask and its cap picture.</summary>
    public Component? BottleMain, BottleMask, BottleCap;

    /// <summary>The level manager's bottle pictures; the skin catalogue's unless the scene sets them.</summary>
    public IReadOnlyList<Sprite> Bottles = SkinCatalog.Bottles;

    /// <summary>The level manager's masks and caps; the skin catalogue's unless the scene sets them.</summary>
    public IReadOnlyList<Sprite> BottlesMask = SkinCatalog.BottlesMask;
    public IReadOnlyList<Sprite> BottlesCap = SkinCatalog.BottlesCap;

    protected override void OnEnable() => Apply();

    protected override void Start() => Apply();

    /// <summary>Reads the selections and puts their pictures on the targets.</summary>
    public void Apply()
    {
        var bottle = Prefs.GetInt(RewardKeys.SelectBottle, 0);
        var cap = Prefs.GetInt(RewardKeys.SelectCap, 0);
        SkinTarget.Set(BottleMain, SkinTarget.Pick(Bottles, bottle, Log, "bottle"));
        SkinTarget.Set(BottleMask, SkinTarget.Pick(BottlesMask, bottle, Log, "bottle mask"));
        SkinTarget.Set(BottleCap, SkinTarget.Pick(BottlesCap, cap, Log, "cap"));
    }
}
