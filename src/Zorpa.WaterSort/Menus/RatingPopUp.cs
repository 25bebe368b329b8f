using Zorpa.Common.Panels;
using Zorpa.Common.Settings;

namespace Zorpa.WaterSort;

/// <summary>
/// Asks the player to rate the app. It is available until the player rated, once more games were played
/// than the next asking point; "Later" moves that point fifty games on.
/// </summary>
public sealed class RatingPopUp : ShowHidable
{
    /// <summary>The game count after which the prompt is available again.</summary>
    public const string NextMinCountKey = "Rating_NEXT_MIN_COUNT";

    /// <summary>The number of games played, kept by the games.</summary>
    public const string TotalGameCountKey = "TOTAL_GAME_COUNT";

    /// <summary>Games added to the asking point by "Later".</summary>
    public const int LaterGames = 50;

    /// <summary>The rate control; found among the children when not set.</summary>
    public RatingButton? _rateButton;

    /// <summary>True when the player has not rated and has played more games than the asking point.</summary>
    public bool Available =>
        !Button.Rated && Prefs.GetInt(NextMinCountKey, 5) < PrefManager.GetInt(TotalGameCountKey, 0);

    private RatingButton Button =>
        _rateButton ??= GetComponentInChildren<RatingButton>(includeInactive: true) ?? AddComponent<RatingButton>();

    /// <summary>Opens the store page, remembers the rating and closes the prompt.</summary>
    public void OnClickRate()
    {
        Button.OpenUrl();
        Button.Rated = true;
        Close();
    }

    /// <summary>Asks again fifty games from now and closes the prompt.</summary>
    public void OnClickLater()
    {
        Prefs.SetInt(NextMinCountKey, PrefManager.GetInt(TotalGameCountKey, 0) + LaterGames);
        Close();
    }

    private void Close()
    {
        if (Showing) Hide(true);
    }
}
