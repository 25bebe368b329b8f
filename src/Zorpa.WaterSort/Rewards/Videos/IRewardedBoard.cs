namespace Zorpa.WaterSort;

/// <summary>The level manager's rewarded actions, as the rewarded videos and the extra-bottle button call them.</summary>
public interface IRewardedBoard
{
    /// <summary>Opens the first reward panel on the next frame.</summary>
    void rewardedfun();

    /// <summary>Opens the second reward panel on the next frame.</summary>
    void rewardedfun1();

    /// <summary>Adds an empty bottle to the board.</summary>
    void AddEmptyBottle();

    /// <summary>Counts a press of the extra-bottle button.</summary>
    void useAddBottle();
}
