using Zorpa.Engine;

namespace Zorpa.PipeFlow.Tests.Support;

/// <summary>A level-server client that records what the screens ask and answers promotions with a fixed picture.</summary>
public sealed class FakeServerClient : IPipeServerClient
{
    public List<(string Screen, int Section)> Checks { get; } = [];
    public int PromotionRequests { get; private set; }
    public string StoreLink { get; set; } = "https://example.org/game";

    /// <summary>Off by default, so the menu's own random request never covers a test's taps with the promotion.</summary>
    public bool AnswerPromotions { get; set; }

    public void CheckServerLevel(Component screen, int section)
    {
        Checks.Add((screen.GetType().Name, section));
        LevelScript.checkLevelOnlineTime++;
    }

    public void GetAds(Component menu, Action<Sprite, string> received)
    {
        PromotionRequests++;
        if (AnswerPromotions) received(Sprite.White, StoreLink);
    }
}
