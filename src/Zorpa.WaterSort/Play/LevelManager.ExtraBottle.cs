using System.Collections;
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    /// <summary>The extra-bottle button was pressed: it stays for the first press and hides 1.5 s after the second.</summary>
    public void useAddBottle()
    {
        addbottleuse++;
        if (addbottleuse > 1) StartCoroutine(HideAddBottle());
        else AddBottle?.SetActive(true);
    }

    /// <summary>Adds an empty bottle: the board is laid out again for the new count and every bottle moves to its new place.</summary>
    public void AddEmptyBottle()
    {
        PlaceEmptyBottle();
        ExtraBottleMemory.Added(Prefs);
        Progression("Level " + Level.no + " Added New Bottle ");
        BoardChanged();
        CheckStillWinnable();
    }

    /// <summary>The bottles paid for on this level before a restart come back with the board.</summary>
    private void RestoreExtraBottles()
    {
        var paid = ExtraBottleMemory.For(Prefs, GameMode, Level.no, isChallenge);
        for (var i = 0; i < paid; i++) PlaceEmptyBottle();
        if (paid == 0) return;
        addbottleuse = Math.Max(addbottleuse, paid);
        if (addbottleuse > 1) AddBottle?.SetActive(false);
        Log.Debug($"Level {Level.no}: {paid} extra bottle(s) kept from before the restart");
    }

    private void PlaceEmptyBottle()
    {
        var holder = CreateHolder(Vector3.Zero);
        _holders.Add(holder);
        holdersNewBottleAdd.Add(holder);
        holder.Init([]);
        KeepDecisionBoard();
        var layout = ApplyLayout(_holders.Count);
        var scale = HolderScale(layout);
        for (var i = 0; i < _holders.Count; i++)
        {
            var h = _holders[i];
            h.Transform.LocalScale = scale;
            FitTouch(h, layout);
            var at = layout.Positions[i];
            h.OriginalPoint = new Vector3(at.X, at.Y, 0);
            h.PendingPoint = new Vector2(at.X, at.Y) + 0.5f * Vector2.UnitY;
            // A bottle in a pour finds its new place when it returns.
            if (h.IsPouring) continue;
            h.StopMoveIfAlready();
            h.Transform.Position = h.IsPending ? new Vector3(h.PendingPoint, 0) : h.OriginalPoint;
        }
    }

    /// <summary>Reward 1 paid: the first reward panel opens on the next frame.</summary>
    public void rewardedfun()
    {
        GiveReward = true;
        Log.Debug(GiveReward.ToString());
    }

    /// <summary>Reward 3 paid: the second reward panel opens on the next frame.</summary>
    public void rewardedfun1() => GiveReward1 = true;

    /// <summary>Asks for a rewarded video on behalf of <paramref name="zx"/>, when there is an ad manager.</summary>
    public void RewardedADS(RewardedVideoOffer zx)
    {
        ArgumentNullException.ThrowIfNull(zx);
        if (AdsManager.Instance != null) zx.ShowRewardedVideo();
    }

    /// <summary>As <see cref="RewardedADS"/>, for the second reward button.</summary>
    public void RewardedADS2(RewardedVideoOffer zx) => RewardedADS(zx);

    private IEnumerator HideAddBottle()
    {
        yield return new WaitForSecondsRealtime(1.5f);
        AddBottle?.SetActive(false);
    }
}
