/*
 * Assembles the gift card and its three reward screens, then hands the pieces to a GiftManager,
 * which runs everything that changes afterwards. Build makes the root, card, header and button and
 * calls BuildTrack for tracks 0 to 2; BuildTrack calls Gifts for the pictures and level data of
 * its row. The track number is the shared key: TrackLooks, GiftTracks and the manager's own
 * lookups must agree on it. Rows, bars and gift pictures are built inactive, because the manager
 * reveals them one by one.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the gift screen of the level-complete flow: a card with the chest, bottle and wallpaper tracks of
/// <see cref="GiftTracks"/>, its unlock header, confetti and continue button, and the three reward screens the
/// tracks open. The flow adds its next-level buttons to <see cref="GiftManager.NextButtons"/> and shows the screen's
/// object when a level is won.
/// </summary>
public static class GiftScreenBuilder
{
    /// <summary>
    /// Indexed by track number, so the order must stay chest, bottle, wallpaper, with an entry for
    /// each track that Build's loop makes.
    /// </summary>
    private static readonly (string Title, Color Row, Color Bar)[] TrackLooks =
    [
        ("TREASURE CHEST", Color.FromHex("#FFF1CC"), RewardUi.Gold),
        ("NEW BOTTLE", Color.FromHex("#DDEBFF"), RewardUi.Blue),
        ("NEW WALLPAPER", Color.FromHex("#EEE0FF"), RewardUi.Purple),
    ];

    /// <summary>Builds the screen under <paramref name="parent"/>; <paramref name="currentLevelNumber"/> gives the level just won.</summary>
    public static GiftManager Build(Transform parent, Func<int>? currentLevelNumber)
    {
        var root = RewardUi.Stretched(parent, "GiftScreen");
        // The manager sits on the root, not on the panel: its OnEnable starts the tracks when the
        // root is shown, while closing the card deactivates the panel beneath it.
        var manager = root.GameObject.AddComponent<GiftManager>();
        manager.CurrentLevelNumber = currentLevelNumber;

        var panel = RewardUi.Stretched(root.Transform, "GiftingPanel");
        manager.giftingPanel = panel.GameObject;
        RewardUi.Veil(panel.Transform, 0.55f);
        var card = RewardUi.Card(panel.Transform, "Card", new Vector2(960, 1330), new Vector2(0, 30), Color.FromHex("#F7F8FF"));
        var ribbon = RewardUi.Centred(card.Transform, "Ribbon", new Vector2(780, 150), new Vector2(0, 640));
        RewardUi.Image(ribbon, RewardArt.Button, RewardUi.Purple);
        RewardUi.Label(RewardUi.Stretched(ribbon.Transform, "Title", 20, 0, 20, 14), "LEVEL REWARDS", 76, Color.White);
        // The lock hint, the star and the UNLOCKED! text share the height y = 500. Star and text
        // start hidden, and GiveReward swaps them in for the hint when a bar is full.
        var locked = RewardUi.Centred(card.Transform, "HeaderLock", new Vector2(860, 90), new Vector2(0, 500));
        RewardUi.Picture(locked.Transform, "Lock", RewardArt.Lock, new Vector2(70), new Vector2(-330, 0), RewardUi.Ink.WithAlpha(0.6f));
        RewardUi.Caption(locked.Transform, "Hint", "Win levels to fill the bars!", new Vector2(700, 70), new Vector2(40, 0), 46, RewardUi.Ink.WithAlpha(0.7f), plain: true);
        manager.giftPanelHeaderLock = locked.GameObject;
        var unlock = RewardUi.Picture(card.Transform, "HeaderUnlock", RewardArt.Star, new Vector2(110), new Vector2(-300, 500), RewardUi.Gold);
        unlock.GameObject.AddComponent<Spinner>().DegreesPerSecond = 60;
        unlock.GameObject.SetActive(false);
        manager.giftPanelHeaderUnlock = unlock.GameObject;
        var unlockText = RewardUi.Caption(card.Transform, "UnlockText", "UNLOCKED!", new Vector2(600, 90), new Vector2(40, 500), 72, RewardUi.Gold);
        unlockText.GameObject.SetActive(false);
        manager.giftPanelUnlockText = unlockText.GameObject;

        // Row centres fall at y = 300, 10 and -280; rows are 260 high, so 30 units stay free
        // between them. A taller row or a fourth one would run into the continue button at -545.
        for (var t = 0; t < 3; t++) BuildTrack(manager, card.Transform, t, new Vector2(0, 300 - t * 290));

        var next = RewardUi.Button(card.Transform, "GiftNextButton", "CONTINUE", new Vector2(560, 150), new Vector2(0, -545), RewardUi.Green, 68);
        next.OnClick += manager.OnGiftPanelOkayClicked;
        // Stays hidden until the manager shows it; OpenTrack does so when the wallpaper track has
        // no pending gift, which is the case past level 700.
        next.GameObject.SetActive(false);
        manager.giftPanelNextBtn = next.GameObject;

        // Confetti and reward screens hang from the root, so deactivating the gifting panel does
        // not take them away with it.
        var confetti = RewardUi.Centred(root.Transform, "GiftParticles", new Vector2(10), new Vector2(0, 200)).GameObject.AddComponent<CoinBurst>();
        confetti.Pieces = [RewardArt.Strip, RewardArt.Sparkle, RewardArt.Strip, RewardArt.Star];
        confetti.Colors = [RewardUi.Pink, RewardUi.Gold, RewardUi.Blue, RewardUi.Green, RewardUi.Purple];
        confetti.Count = 30;
        confetti.Distance = 620;
        confetti.PieceSize = 54;
        confetti.Sound = null;
        // Must start inactive, since GiveReward sets it off by activating the object. GiveReward
        // also plays the unlock and win sounds itself.
        confetti.GameObject.SetActive(false);
        manager.giftPanelParticles = confetti.GameObject;

        manager.ChestPannel = ChestScreenBuilder.Build(root.Transform).GameObject;
        manager.TubePannel = SkinRewardPanels.Bottle(root.Transform).GameObject;
        manager.WallaperPannel = SkinRewardPanels.Wallpaper(root.Transform).GameObject;
        // A reward screen covers the gift card whole: its heading never overlaps the card behind it.
        foreach (var reward in new[] { manager.ChestPannel, manager.TubePannel, manager.WallaperPannel })
            CoverWhileActive.Over(reward, card.GameObject);
        return manager;
    }

    /// <summary>
    /// Builds one row and stores its parts in the manager's fields for that track. Name and percent
    /// get their values only when OpenTrack finds a pending gift.
    /// </summary>
    private static void BuildTrack(GiftManager manager, Transform card, int track, Vector2 position)
    {
        var (title, rowColour, barColour) = TrackLooks[track];
        var row = RewardUi.Centred(card, "Gift" + (track + 1), new Vector2(880, 260), position);
        RewardUi.Image(row, RewardArt.Card, rowColour);
        row.GameObject.SetActive(false);
        RewardUi.Caption(row.Transform, "Title", title, new Vector2(560, 50), new Vector2(110, 92), 38, RewardUi.Ink.WithAlpha(0.55f), plain: true);
        RewardUi.Picture(row.Transform, "Slot", RewardArt.Disc, new Vector2(220), new Vector2(-310, 0), Color.White);
        var name = RewardUi.Caption(row.Transform, "Name", "", new Vector2(560, 70), new Vector2(110, 36), 56, RewardUi.Ink, plain: true);
        var (bar, fill, percent) = RewardUi.Bar(row.Transform, "Bar", new Vector2(560, 76), new Vector2(110, -62), barColour, 44);
        // OpenTrack turns the bar on only for a gift that is not first in its list, and GiveReward
        // turns it off again.
        bar.GameObject.SetActive(false);
        var gifts = Gifts(row.Transform, track);
        // The three cases assign fields of identical types, so the compiler cannot catch a mix-up:
        // a wrong suffix would make one track fill another's bar. The default case is track 2, as
        // in the manager's lookups.
        switch (track)
        {
            case 0:
                (manager.gifts, manager.progressionBar, manager.progressionImg, manager.progressionText, manager.giftPanelNameText) = (gifts, bar.GameObject, fill, percent, name);
                manager.Gift1 = row.GameObject;
                break;
            case 1:
                (manager.gifts1, manager.progressionBar1, manager.progressionImg1, manager.progressionText1, manager.giftPanelNameText1) = (gifts, bar.GameObject, fill, percent, name);
                manager.Gift2 = row.GameObject;
                break;
            default:
                (manager.gifts2, manager.progressionBar2, manager.progressionImg2, manager.progressionText2, manager.giftPanelNameText2) = (gifts, bar.GameObject, fill, percent, name);
                manager.Gift3 = row.GameObject;
                break;
        }
    }

    // Every chest gift shares one picture; each bottle and wallpaper gift shows the skin it gives.
    private static List<Gifts> Gifts(Transform row, int track)
    {
        // Same centre as the white disc in BuildTrack; a track's pictures are stacked here, so
        // they must not be active together.
        var slot = new Vector2(-310, 0);
        // Made on the first chest entry and reused for the rest, one object for 85 entries (the
        // level 0 starter plus levels 12 to 1008). Activating or hiding it through one gift
        // therefore affects them all.
        GameObject? chest = null;
        var list = new List<Gifts>();
        var entries = track switch { 0 => GiftTracks.Chest, 1 => GiftTracks.Bottles, _ => GiftTracks.Wallpapers };
        foreach (var entry in entries)
        {
            GameObject picture;
            if (track == 0)
            {
                picture = chest ??= RewardUi.Picture(row, "Chest", ChestArt.Closed, new Vector2(190), slot).GameObject;
            }
            else if (track == 1)
            {
                picture = RewardUi.Picture(row, "Bottle " + entry.Item, SkinPreview.Bottle(entry.Item, 0), new Vector2(70, 216), slot).GameObject;
            }
            else
            {
                // The frame is the parent, so toggling it toggles the thumbnail too; it leaves a
                // border of 7 units at the sides and 9 above and below.
                var frame = RewardUi.Centred(row, "Wallpaper " + entry.Item, new Vector2(122, 210), slot);
                RewardUi.Image(frame, RewardArt.Card, RewardUi.Outline.WithAlpha(0.3f));
                RewardUi.Picture(frame.Transform, "Picture", SkinCatalog.WallPaperThumbs[entry.Item], new Vector2(108, 192));
                picture = frame.GameObject;
            }
            picture.SetActive(false);
            // Entries must keep their rising level order, because PendingIndex takes the first one
            // at or after the level. At level 20 the bottle track picks level 24 with span 6: done
            // is 6 + 20 - 24 = 2, so the bar climbs from 1/6 to 2/6.
            list.Add(new Gifts { gift = picture, levelsToUnlock = entry.Span, progressionLvls = entry.Level, CarName = entry.Name });
        }
        return list;
    }
}
