using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Stand-alone scenes that show one reward screen each, for looking at them in a window
/// (<c>--scene RewardsGifts</c> and so on) and for tests. They write demo progress into the store they run on
/// (the newest level won, a starting wallet), so run them on a data folder of their own.
/// </summary>
public static class RewardsPreviewScene
{
    /// <summary>The screens a preview can show, with the scene names <see cref="AddTo"/> gives them.</summary>
    public static readonly IReadOnlyList<(string Which, string Scene)> Screens =
    [
        ("gifts", "RewardsGifts"), ("chest", "RewardsChest"), ("mystery", "RewardsMystery"), ("meter", "RewardsMeter"),
        ("rank", "RewardsRank"), ("rankup", "RewardsRankUp"), ("multiplier", "RewardsMultiplier"), ("skins", "RewardsSkins"), ("bottle", "RewardsBottle"),
    ];

    /// <summary>The level the gift and rank previews pretend was just won: the bottle track gives bottle 2 there.</summary>
    public const int DemoLevel = 18;

    /// <summary>Set to "1" to have <see cref="AddWhenAsked"/> put the previews in the collection's scene list.</summary>
    public const string EnvironmentVariable = "ZORPA_REWARD_PREVIEWS";

    /// <summary>The build number of the first preview; the rest follow in the order of <see cref="Screens"/>.</summary>
    public const int FirstBuildIndex = 100;

    /// <summary>Adds the previews from <see cref="FirstBuildIndex"/> on when <see cref="EnvironmentVariable"/> is "1".</summary>
    public static SceneList AddWhenAsked(SceneList list, Func<string, string?>? getEnvironment = null)
    {
        var value = (getEnvironment ?? Environment.GetEnvironmentVariable)(EnvironmentVariable);
        return value == "1" ? AddTo(list, FirstBuildIndex) : list;
    }

    /// <summary>Adds every preview to a scene list from build number <paramref name="firstIndex"/> on.</summary>
    public static SceneList AddTo(SceneList list, int firstIndex)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < Screens.Count; i++)
        {
            var which = Screens[i].Which;
            list.Add(firstIndex + i, Screens[i].Scene, world => Build(world, which));
        }
        return list;
    }

    /// <summary>Builds the preview of one screen, by its name in <see cref="Screens"/>.</summary>
    public static void Build(World world, string which)
    {
        ArgumentNullException.ThrowIfNull(world);
        var prefs = world.Prefs;
        if (!prefs.HasKey(RewardKeys.TotalCoins)) prefs.SetInt(RewardKeys.TotalCoins, 500);
        PreviewCapture.AddWhenAsked(world, which);
        if (which == "skins")
        {
            PreviewSkins.Build(world);
            return;
        }
        var canvas = RewardUi.Canvas(world, "Preview Canvas");
        Background(canvas.Transform);
        var top = canvas.Transform;
        switch (which)
        {
            case "gifts":
                prefs.SetInt(RewardKeys.WaterSortGame, DemoLevel);
                GiftScreenBuilder.Build(top, () => DemoLevel);
                break;
            case "chest":
                ChestScreenBuilder.Build(top).GameObject.SetActive(true);
                break;
            case "mystery":
                var popup = MysteryScreenBuilder.Build(top);
                popup.GameObject.SetActive(true);
                OpenBoxesLater(world, popup, [2, 4, 9]);
                break;
            case "meter":
                var meter = ChestMeterBuilder.Build(top, null, new Vector2(0, 500));
                meter.MysterPanel = MysteryScreenBuilder.Build(top).GameObject;
                break;
            case "rank":
                RankScreenBuilder.Build(world, () => DemoLevel);
                break;
            case "rankup":
                var first = RankLadder.Create()[0].maxValuer;
                prefs.SetInt(RewardKeys.CurrentProgression, 0);
                RankScreenBuilder.Build(world, () => first);
                break;
            case "multiplier":
                RewardUi.Caption(top, "Heading", "LEVEL " + DemoLevel + " COMPLETE", new Vector2(1000, 140), new Vector2(0, 700), 96, Color.White);
                MultiplierBuilder.Build(top, new Vector2(0, 40), LevelFlowScreens.MultiplierScore, mode => world.Log.Debug("next level, mode " + mode));
                break;
            case "bottle":
                prefs.SetInt(RewardKeys.SelectBottle, 2);
                SkinRewardPanels.Bottle(top).GameObject.SetActive(true);
                break;
            default:
                throw new ArgumentException($"No reward preview called '{which}'", nameof(which));
        }
    }

    // The mystery preview opens three boxes by itself, a second apart, so a run shows the openings and the close.
    private static void OpenBoxesLater(World world, MysterPopUp popup, int[] boxes)
    {
        if (Environment.GetEnvironmentVariable(PreviewCapture.EnvironmentVariable) == null) return;
        world.StartSequence(Open());
        System.Collections.IEnumerator Open()
        {
            foreach (var box in boxes)
            {
                yield return new WaitForSeconds(1f);
                popup.ChoseButton(box);
            }
        }
    }

    /// <summary>A full-screen image wearing the selected wallpaper.</summary>
    public static BackGroundScreen Background(Transform canvas)
    {
        var image = RewardUi.Image(RewardUi.Stretched(canvas, "Background"), null, Color.White);
        var background = image.GameObject.AddComponent<BackGroundScreen>();
        background.BG = image;
        return background;
    }
}
