using System.Globalization;
using Zorpa.Engine;
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

/// <summary>The multiplier's sum, as the player reads it on the level-complete flow, against what reaches the wallet.</summary>
public sealed class MultiplierSumTests
{
    private static int Number(string text) => int.Parse(text.TrimStart('+'), CultureInfo.InvariantCulture);

    [Fact]
    public void The_multiplier_multiplies_the_coins_the_level_card_shows_follows_the_needle_and_pays_the_sum_it_shows()
    {
        using var scenes = new FlowScenes().Start();
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Prefs.SetInt("TotalCoins", 100);
        scenes.Game.Win(scenes.Prefs);
        // The level's own coins come with the win; the multiplier pays its sum on top.
        var won = scenes.Prefs.GetInt("TotalCoins", 0);
        scenes.Host.Step(0.5f);
        var levelCoins = Number(scenes.Host.World.Find("Coins")!.Transform.Find("Amount")!.GameObject.GetComponent<Text>()!.Value);

        scenes.TapOnPanel("MultiplierButton");
        var spinner = scenes.Host.World.FindObjectOfType<MultiplxSpiner>()!;
        // Two full swings: on every frame the sum is the one of the zone the needle is drawn in.
        var factor = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            scenes.Host.StepFrames(1);
            Assert.Equal(spinner.value, spinner.Arrow!.Transform.LocalAngle, 3);
            factor = MultiplierZones.FactorAt(spinner.value) ?? factor;
            if (factor == 0) continue;
            Assert.Equal($"{levelCoins} x {factor} =", spinner.FactorTxt!.Value);
            Assert.Equal((levelCoins * factor).ToString(CultureInfo.InvariantCulture), spinner.MultiplerTxt!.Value);
        }

        scenes.Host.TapUi("ClaimButton");
        Assert.True(scenes.Host.StepUntil(() => spinner.PlayStop, 5), "the video never paid");
        var shown = Number(spinner.MultiplerTxt!.Value);
        Assert.Equal(levelCoins * (MultiplierZones.FactorAt(spinner.value) ?? factor), shown);
        Assert.Equal(won + shown, scenes.Prefs.GetInt("TotalCoins", 0));
        scenes.Host.Step(1f);
        var counter = scenes.Screens.RewardedPanel.GetComponent<rewardedHandler>()!.CoinCounter!;
        Assert.Equal(shown, Number(counter.Value));
    }
}
