/*
 * Checks CoverWhileActive through the CanvasGroup of the covered object, first with two plain
 * screens over one card and then with the real reward screens over the gift card. The screens are
 * switched on and off directly, and a short step afterwards lets the cover take effect. Hidden
 * means alpha 0 and shown means alpha 1; the covered object itself is not deactivated by the
 * tests.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests.Rewards;

/// <summary>A screen opened over another hides the one below whole, so nothing of it shows around or through.</summary>
public class CoveringTests
{
    [Fact]
    public void Two_screens_over_one_card_keep_it_hidden_until_both_have_closed()
    {
        using var host = RewardHost.Start((_, canvas) =>
        {
            var below = RewardUi.Stretched(canvas, "Below").GameObject;
            var first = RewardUi.Stretched(canvas, "First").GameObject;
            var second = RewardUi.Stretched(canvas, "Second").GameObject;
            first.SetActive(false);
            second.SetActive(false);
            // Both covers share one card, so neither may decide alone when it comes back.
            CoverWhileActive.Over(first, below);
            CoverWhileActive.Over(second, below);
        });
        var card = host.World.Find("Below")!;
        var first = card.Transform.Parent!.Find("First")!.GameObject;
        var second = card.Transform.Parent!.Find("Second")!.GameObject;

        first.SetActive(true);
        second.SetActive(true);
        // Closing the first screen while the second is still open is the critical order: a cover
        // that simply restored the card on closing would show it here.
        first.SetActive(false);
        host.Step(0.1f);
        Assert.Equal(0f, card.GetComponent<CanvasGroup>()!.Alpha);
        second.SetActive(false);
        host.Step(0.1f);
        Assert.Equal(1f, card.GetComponent<CanvasGroup>()!.Alpha);
    }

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
        // An invisible card could still catch taps meant for the screen above, so it must also
        // stop blocking raycasts, and start again once it is back.
        Assert.False(card.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        screen.SetActive(false);
        host.Step(0.1f);
        Assert.Equal(1f, card.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(card.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }
}
