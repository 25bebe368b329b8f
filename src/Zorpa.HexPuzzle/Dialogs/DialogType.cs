namespace Zorpa.HexPuzzle;

/// <summary>The dialog kinds, the index into the dialog manager's templates.</summary>
public enum DialogType
{
    QuitGame = 0,
    Pause = 1,
    Settings = 2,
    YesNo = 3,
    Ok = 4,
    Shop = 5,
    InviteFriends = 6,
    PromoteQuit = 7,
    Complete = 8,
    DailyGift = 9,
    LevelGift = 10,
}
