using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the rank pop-up of the level-complete flow: the portrait and name of the rank being worked toward, its
/// meter with the percent, and a "RANK UP!" banner for the showing that completes a rank. The pop-up gets a canvas
/// of its own: the first rank pop-up survives scene loads, and what survives is the root it stands under.
/// </summary>
public static class RankScreenBuilder
{
    /// <summary>The canvas order of the pop-up, above the game screens.</summary>
    public const int SortingOrder = 30;

    /// <summary>
    /// Builds the pop-up on a canvas of its own; <paramref name="currentLevelNumber"/> gives the level just won
    /// (the level manager's when null). The pop-up moves its meter each time its object is shown.
    /// </summary>
    public static ProgressionHandler Build(World world, Func<int>? currentLevelNumber)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = RewardUi.Canvas(world, "RankCanvas", SortingOrder);
        var root = RewardUi.Stretched(canvas.Transform, "NameProgressionPopUp");
        RewardUi.Veil(root.Transform, 0.5f);
        var card = RewardUi.Card(root.Transform, "Card", new Vector2(900, 820), new Vector2(0, 120), Color.FromHex("#F7F8FF"));
        var ribbon = RewardUi.Centred(card.Transform, "Ribbon", new Vector2(700, 140), new Vector2(0, 410));
        RewardUi.Image(ribbon, RewardArt.Button, RewardUi.Blue);
        RewardUi.Label(RewardUi.Stretched(ribbon.Transform, "Title", 20, 0, 20, 14), "NEXT RANK", 70, Color.White);

        var glow = RewardUi.Picture(card.Transform, "Glow", RewardArt.Rays, new Vector2(520), new Vector2(0, 130), RewardUi.Gold.WithAlpha(0.6f));
        glow.GameObject.AddComponent<Spinner>().DegreesPerSecond = 18;
        var portrait = RewardUi.Picture(card.Transform, "UserImageIcon", null, new Vector2(300), new Vector2(0, 130));
        var animator = portrait.GameObject.AddComponent<Animator>();
        animator.AddState("Cheer", new AnimationClip { Duration = 0.8f, Loop = true, Apply = Cheer });
        animator.DefaultState = "Cheer";
        var name = RewardUi.Caption(card.Transform, "UserNameTxt", "", new Vector2(820, 90), new Vector2(0, -70), 70, RewardUi.Ink, plain: true);

        var sliderRect = RewardUi.Centred(card.Transform, "Progression_Slider", new Vector2(720, 84), new Vector2(0, -190));
        RewardUi.Image(sliderRect, RewardArt.Pill, RewardUi.Outline.WithAlpha(0.45f));
        var inner = new Vector2(708, 72);
        var fill = RewardUi.Image(RewardUi.Centred(sliderRect.Transform, "Fill", inner), RewardArt.BarFill((int)inner.X, (int)inner.Y), RewardUi.Green);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var percent = RewardUi.Label(RewardUi.Stretched(sliderRect.Transform, "PercentageValue"), "0 %", 48, Color.White);
        var slider = sliderRect.GameObject.AddComponent<Slider>();
        slider.MaxValue = 100;
        slider.Interactable = false;
        slider.DisabledTint = Color.White;
        slider.Fill = fill;

        var goal = RewardUi.Caption(card.Transform, "GoalTxt", "", new Vector2(820, 70), new Vector2(0, -300), 46, RewardUi.Ink.WithAlpha(0.65f), plain: true);
        var banner = RewardUi.Centred(card.Transform, "Bg", new Vector2(860, 130), new Vector2(0, -310));
        RewardUi.Image(banner, RewardArt.Button, RewardUi.Gold);
        var rankUp = RewardUi.Label(RewardUi.Stretched(banner.Transform, "Label", 24, 0, 24, 14), "RANK UP!", 54, Color.White);
        var burst = RewardUi.Centred(banner.Transform, "Stars", new Vector2(10)).GameObject.AddComponent<CoinBurst>();
        burst.Pieces = [RewardArt.Star, RewardArt.Sparkle];
        burst.Colors = [RewardUi.Gold, Color.White];
        burst.Sound = null;
        banner.GameObject.SetActive(false);

        var handler = root.GameObject.AddComponent<ProgressionHandler>();
        handler.UserImageIcon = portrait;
        handler.UserNameTxt = name;
        handler.Progression_Slider = slider;
        handler.PercentageValue = percent;
        handler.Bg = banner.GameObject;
        handler.RankUpTxt = rankUp;
        handler.GoalTxt = goal;
        handler.CurrentLevelNumber = currentLevelNumber;
        slider.OnValueChanged += _ => handler.ValueOfSliderFunction();
        return handler;
    }

    private static void Cheer(GameObject portrait, float t)
    {
        var s = 1 + 0.08f * MathF.Sin(t * MathF.Tau);
        portrait.Transform.LocalScale = new Vector3(s, s, 1);
        portrait.Transform.LocalAngle = 6 * MathF.Sin(t * MathF.Tau * 2);
    }
}
