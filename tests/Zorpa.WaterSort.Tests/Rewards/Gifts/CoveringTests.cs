using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests.Rewards;

/// <summary>A screen opened over another hides the one below whole, so nothing of it shows around or through.</summary>
public class CoveringTests
{
    [Theory]
    [InlineData("chest")]
    [InlineData("bottle")]
    [InlineData("wallpaper")]
    public void A_reward_screen_hides_the_gift_card_while_it_is_up_and_gives_it_back_when_it_closes(string which)
    {
        using var host = RewardHost.Start((_, canvas) => GiftScreenBuilder.Build(canvas, () => 1));
        var gifts = host.Find<GiftManager>();
        var card = gifts.giftingPanel!.Transform.Find("Card")!.GameObject;
        var screen = which switch { "chest" => gifts.ChestPannel!, "bottle" => gifts.TubePannel!, _ => gifts.WallaperPannel! };

        screen.SetActive(true);
        host.Step(0.1f);
        Assert.Equal(0f, card.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(card.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        screen.SetActive(false);
        host.Step(0.1f);
        Assert.Equal(1f, card.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(card.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }
}
