using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The play scene's bottom bar: undo and the extra bottle (the in-game bar on top has the rest).</summary>
public sealed class PlayControls : Component
{
    public Button? UndoButton;

    /// <summary>The video offer on the extra-bottle button (reward 2: an empty bottle).</summary>
    public RewardedVideoOffer? AddBottleOffer;

    /// <summary>The count on the extra-bottle button: how many more times a video can add a bottle on this level.</summary>
    public Text? BottlesLeft;

    /// <summary>Bottles a level lets the player add.</summary>
    public const int MaxExtraBottles = 2;

    private int _shownLeft = -1;

    protected override void Update()
    {
        var manager = LevelManager.Instance;
        ShowBottlesLeft(manager);
        if (UndoButton == null) return;
        var can = manager is { CanUndo: true };
        if (UndoButton.Interactable != can) UndoButton.Interactable = can;
    }

    private void ShowBottlesLeft(LevelManager? manager)
    {
        if (BottlesLeft == null || manager == null) return;
        var left = Math.Max(0, MaxExtraBottles - manager.addbottleuse);
        if (left == _shownLeft) return;
        _shownLeft = left;
        BottlesLeft.Value = BottlesLeftCaption(left);
    }

    /// <summary>The badge of the extra-bottle button: how many more bottles (each for a video) this level allows.</summary>
    public static string BottlesLeftCaption(int left) => left switch
    {
        2 => "2 left",
        1 => "1 left",
        <= 0 => "0 left",
        _ => left.ToString(System.Globalization.CultureInfo.InvariantCulture) + " left",
    };

    /// <summary>Takes back the newest pour.</summary>
    public void Undo() => LevelManager.Instance?.OnClickUndo();

    /// <summary>
    /// The extra-bottle button: it counts the press and asks for a video that pays the bottle. Without an ad
    /// manager there is no video, and so no bottle.
    /// </summary>
    public void AddBottle()
    {
        var manager = LevelManager.Instance;
        if (manager is not { CurrentState: LevelManager.State.Playing }) return;
        manager.useAddBottle();
        if (AddBottleOffer != null) manager.RewardedADS2(AddBottleOffer);
    }
}
