using System.Globalization;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

// The screen keeps the lower-case name the scene data and the game scene know it by.
#pragma warning disable CS8981

/// <summary>
/// The challenge screen: twenty tiles that cost coins and play a level against a move budget and a clock.
/// Each tile has two children, its locked look first and its open look second; tiles open with the highest
/// water sort level won, following <see cref="ChallengeTable"/>.
/// </summary>
public sealed class challenge : Component
{
    /// <summary>The tiles in table order, each with its locked look (child 0) and open look (child 1).</summary>
    public GameObject[] Level = [];

    /// <summary>Shown when the player cannot pay for the chosen challenge.</summary>
    public GameObject? NoEnoughPnl;

    /// <summary>The price of the chosen challenge.</summary>
    public int worth;

    /// <summary>Shows the coin balance in the screen's header; optional.</summary>
    public Text? Balance;

    /// <summary>Plays the screen's "Show" and "Hide" states; optional.</summary>
    public Animator? anim;

    protected override void OnEnable()
    {
        foreach (var tile in Level) ShowLook(tile, open: false);
        var won = Prefs.GetInt(SharedKeys.WaterSortGame, 0);
        var tiles = ChallengeTable.Tiles;
        for (var k = 0; k < Level.Length && k < tiles.Count; k++)
            if (k == 0 || tiles[k].IsOpen(won)) ShowLook(Level[k], open: true);
        NoEnoughPnl?.SetActive(false);
        RefreshBalance();
    }

    /// <summary>Sets the price of the challenge about to start.</summary>
    public void LevelWorth(int Worthlvl)
    {
        worth = Worthlvl;
        Prefs.SetInt(ChallengeKeys.LevelWorth, Worthlvl);
    }

    /// <summary>Sets the move budget of the challenge about to start.</summary>
    public void SetMoves(int m) => Prefs.SetInt(ChallengeKeys.TotalMoves, m);

    /// <summary>Sets the minutes of the challenge about to start.</summary>
    public void SetTime(int a) => Prefs.SetInt(ChallengeKeys.TotalTime, a);

    /// <summary>
    /// Pays <see cref="worth"/> and starts level <paramref name="Number"/> as a challenge, or shows
    /// <see cref="NoEnoughPnl"/> and charges nothing when the coins are short.
    /// </summary>
    public void LevelLoad(int Number)
    {
        var coins = Prefs.GetInt(SharedKeys.TotalCoins, 0);
        if (coins < worth)
        {
            NoEnoughPnl?.SetActive(true);
            return;
        }
        Prefs.SetInt(SharedKeys.TotalCoins, coins - worth);
        Prefs.SetInt(SharedKeys.ChallengeMode, 1);
        // The entry price commits with the challenge it opens (its price, moves and minutes were set just before).
        Prefs.Save();
        RefreshBalance();
        GameManagerColorSort.LoadGame(new LoadGameData(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, Number)), true, 1);
        Log.Debug("challenge level played");
    }

    /// <summary>What tile <paramref name="index"/>'s play control does: its price, moves and minutes, then the load.</summary>
    public void PlayTile(int index)
    {
        var tile = ChallengeTable.Tiles[index];
        LevelWorth(tile.Price);
        SetMoves(tile.MoveBudget);
        SetTime(tile.Minutes);
        LevelLoad(tile.LevelNo);
    }

    /// <summary>Shows the screen (its animation plays on activation).</summary>
    public void Open()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    /// <summary>Closes the "not enough coins" panel if it is up, otherwise the screen.</summary>
    public void Close()
    {
        if (NoEnoughPnl is { ActiveSelf: true })
        {
            NoEnoughPnl.SetActive(false);
            return;
        }
        if (anim != null && anim.HasState(PanelAnimations.Hide)) anim.Play(PanelAnimations.Hide);
        else GameObject.SetActive(false);
    }

    private void RefreshBalance()
    {
        if (Balance != null) Balance.Value = Prefs.GetInt(SharedKeys.TotalCoins, 0).ToString("N0", CultureInfo.InvariantCulture);
    }

    private static void ShowLook(GameObject tile, bool open)
    {
        var t = tile.Transform;
        if (t.ChildCount > 0) t.GetChild(0).GameObject.SetActive(!open);
        if (t.ChildCount > 1) t.GetChild(1).GameObject.SetActive(open);
    }
}
