/*
 * Records reward requests as counts and opens the matching panel from Update, so that a panel
 * never appears inside the call that asked for it. Each request method raises a flag, which the
 * next Update consumes.
 */
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Screens.Support;

/// <summary>The level manager's rewarded side: it opens the reward panels the next frame, as the manager does.</summary>
internal sealed class FakeBoard : Component, IRewardedBoard
{
    private bool _give;
    private bool _give1;

    /// <summary>
    /// Assigned by FlowScenes once the screens are built. While it is null, a request is counted
    /// and its flag cleared, but no panel opens.
    /// </summary>
    public LevelFlowScreens? Screens { get; set; }
    public int EmptyBottlesAdded { get; private set; }
    public int AddBottlePresses { get; private set; }
    public int Rewarded { get; private set; }
    public int Rewarded1 { get; private set; }

    public void rewardedfun()
    {
        Rewarded++;
        _give = true;
    }

    public void rewardedfun1()
    {
        Rewarded1++;
        _give1 = true;
    }

    public void AddEmptyBottle() => EmptyBottlesAdded++;

    public void useAddBottle() => AddBottlePresses++;

    protected override void Update()
    {
        if (_give)
        {
            // Cleared before opening, so two requests ahead of one Update count as 2 but activate
            // the panel once.
            _give = false;
            Screens?.RewardedPanel.SetActive(true);
        }
        if (_give1)
        {
            _give1 = false;
            Screens?.RewardedPanel1.SetActive(true);
        }
    }
}
