/*
 * Builds the daily reward screen's object tree in code and wires it into one CustomDailyReward,
 * which runs the screen afterwards. Build makes the hidden root, adds the components, fills the
 * calendar from DailyRewardCalendar through Tile, then adds the countdown, the bonus buttons and
 * the reward pop-up. The builder keeps no state: what the running screen needs is handed over in
 * the component's fields and in each day's CustomReward. Those fields must be set before the root
 * is shown, because enabling the screen checks the day and may pay it at once.
 */
using System.Globalization;
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the daily reward screen: a header, the thirty-day calendar (each day's prize, a tick once claimed),
/// the countdown to the next day, the daily and timed bonuses and the reward pop-up with its CLAIM button. Starts hidden.
/// </summary>
public static class DailyRewardScreenBuilder
{
    /// <summary>
    /// Shared by the grid cell, the tile's rect and its face, so the three stay the same size.
    /// </summary>
    private static readonly Vector2 TileSize = new(176, 196);

    /// <summary>
    /// Returns the screen still hidden; the caller activates its object to open it.
    /// </summary>
    public static CustomDailyReward Build(Transform canvas)
    {
        var root = Stretched(canvas, "DailyRewardScreen");
        // Hidden before any component is added, so CustomDailyReward is not enabled while its
        // rewards and panels are still unset.
        root.GameObject.SetActive(false);
        Sky(root.Transform);
        var screen = root.GameObject.AddComponent<CustomDailyReward>();
        root.GameObject.AddComponent<NoBanner>();
        root.GameObject.AddComponent<IntegrationTimedRewards>();
        root.GameObject.AddComponent<IntegrationDailyRewards>();
        screen.DailyRewardsPanel = root.GameObject;
        // The header's button gets the close handler directly, and closeBtn stays null, so Awake
        // does not subscribe the same handler again.
        var header = MenuHeader.Build(root.Transform, "Daily Reward", screen.OnCloseBtnClick);
        _ = header;

        // Five columns take 5 x 176 + 4 x 20 = 960 of the 1000 width; thirty days make six rows, 6
        // x 196 + 5 x 18 = 1266 of the 1290 height. A larger tile or gap needs a larger rect.
        var grid = Pinned(root.Transform, "Calendar", Top, new Vector2(1000, 1290), new Vector2(0, -MenuHeader.Height - 20));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = TileSize;
        layout.Spacing = new Vector2(20, 18);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 5;
        layout.ChildAlignment = TextAlign.Top;
        // The array index is the 0-based day: the screen uses its day index directly to find the
        // tile to mark, tick or pay, so tiles must be made in day order.
        screen.rewards = new CustomReward[DailyRewardCalendar.Days];
        for (var d = 0; d < DailyRewardCalendar.Days; d++) screen.rewards[d] = Tile(grid.Transform, d);

        var timer = Pinned(root.Transform, "Countdown", Bottom, new Vector2(820, 100), new Vector2(0, 290));
        Image(timer, MenuArt.Pill, MenuPalette.Card.WithAlpha(0.9f));
        // Starts empty; the screen's Update writes the wait whenever its whole second changes.
        screen.currentTimer = Label(Stretched(timer.Transform, "Text", 30, 0, 30, 0), "", 48, MenuPalette.Ink);
        var note = Pinned(root.Transform, "ComeBack", Bottom, new Vector2(820, 80), new Vector2(0, 195));
        Image(note, MenuArt.Pill, MenuPalette.Card.WithAlpha(0.9f));
        Label(Stretched(note.Transform, "Text", 30, 0, 30, 0), CustomDailyReward.ComeBackText, 42, MenuPalette.GoldLip);
        note.GameObject.SetActive(false);
        screen.comeBackNote = note.GameObject;
        Bonuses(root.Transform);
        Popup(root.Transform, screen);
        return screen;
    }

    private static CustomReward Tile(Transform grid, int day)
    {
        var world = grid.GameObject.World;
        var rt = world.Ui.CreateRect("Day" + (day + 1).ToString(CultureInfo.InvariantCulture), grid);
        rt.SizeDelta = TileSize;
        var prize = DailyRewardCalendar.Prize(day);
        var special = day is 6 or 14 or 29;
        var face = Card(rt.Transform, "Face", Middle, TileSize, Vector2.Zero, prize == null ? MenuArt.CardSoft : MenuArt.Card);
        face.Stretch();
        var title = Pinned(face.Transform, "Title", Top, new Vector2(170, 48), new Vector2(0, -8));
        Label(title, "DAY " + (day + 1).ToString(CultureInfo.InvariantCulture), 30, special ? MenuPalette.GoldLip : MenuPalette.InkSoft);
        var picture = PrizePicture(prize?.Kind, day);
        // Null for a day with a prize, so it also decides the caption and its colour below. Index
        // 7 gives 14 and shows "To day 15"; index 15 gives 29 and shows "To day 30".
        var ahead = prize == null ? NextBigDay(day) : (int?)null;
        // A day with no prize of its own shows, faded, the big prize it leads to ("To day 15").
        var shown = picture ?? (ahead is { } big ? PrizePicture(DailyRewardCalendar.Prize(big)?.Kind, big) : null);
        if (shown != null)
        {
            var art = Pinned(face.Transform, "Prize", Middle, new Vector2(104, 104), new Vector2(0, -6));
            Image(art, shown, picture != null ? Color.White : Color.White.WithAlpha(0.45f)).PreserveAspect = true;
        }
        var amount = Pinned(face.Transform, "Amount", Bottom, new Vector2(170, 40), new Vector2(0, 8));
        Label(amount, ahead is { } next ? "To day " + (next + 1).ToString(CultureInfo.InvariantCulture) : Short(day), 26,
            ahead != null ? MenuPalette.InkSoft : MenuPalette.Ink);
        // The negative insets push the ring 16 units past the tile on each side, within the grid
        // gaps of 20 and 18.
        var today = Stretched(rt.Transform, "Today", -16, -16, -16, -16);
        Image(today, ShopArt.SelectedRing);
        today.GameObject.SetActive(false);
        var tick = Pinned(rt.Transform, "Claimed", Middle, new Vector2(110, 110), Vector2.Zero);
        Image(tick, MenuArt.Badge);
        Icon(tick.Transform, "Check", MenuArt.Check, Middle, 66, Vector2.Zero, Color.White);
        tick.GameObject.SetActive(false);
        // Takes the day's own picture, not the faded one borrowed from a later day, so a day
        // without a prize keeps a null image and an empty text.
        return new CustomReward
        {
            hasReward = DailyRewardCalendar.HasReward(day),
            btnComponent = rt.GameObject,
            Tick = tick.GameObject,
            Today = today.GameObject,
            rewardImage = picture,
            rewardString = prize?.Text ?? "",
        };
    }

    // The timed-rewards package's prizes, under the calendar: a daily bonus and a bonus every few hours.
    private static void Bonuses(Transform screen)
    {
        // Added before the buttons because their click handlers are its methods. The buttons are
        // 470 wide at -245 and 245, which leaves 20 between them.
        var strip = screen.GameObject.AddComponent<PackagePrizeStrip>();
        strip.dailyButton = RaisedButton(screen, "DailyBonus", MenuArt.ChallengeButton, Bottom, new Vector2(470, 150), new Vector2(-245, 30),
            "DAILY BONUS", 46, MenuPalette.ChallengeLip, MenuArt.Coin, strip.ClaimDaily, subtitle: " ");
        strip.dailyText = Line(strip.dailyButton);
        strip.timedButton = RaisedButton(screen, "TimedBonus", MenuArt.BlueButton, Bottom, new Vector2(470, 150), new Vector2(245, 30),
            "TIMED BONUS", 46, MenuPalette.BlueLip, MenuArt.Coin, strip.ClaimTimed, subtitle: " ");
        strip.timedText = Line(strip.timedButton);
    }

    // The button's smaller second line carries the prize or the wait, a little larger than a plain subtitle.
    private static Text Line(Button button)
    {
        // The path must match the children RaisedButton creates; if it finds nothing, building the
        // screen fails here with a null reference.
        var line = button.Transform.Find("Body/Line")!.GameObject.GetComponent<Text>()!;
        line.FontSize = 36;
        return line;
    }

    /// <summary>
    /// Fills the fields the screen writes when a day pays. Heading, picture and text start empty
    /// and are set from that day's prize before the panel is shown.
    /// </summary>
    private static void Popup(Transform screen, CustomDailyReward daily)
    {
        var root = Stretched(screen, "RewardPanel");
        Veil(root.Transform);
        var card = Card(root.Transform, "Card", Middle, new Vector2(860, 880), Vector2.Zero);
        var rays = Pinned(card.Transform, "Rays", Middle, new Vector2(560, 560), new Vector2(0, 90));
        Image(rays, RewardArt.Rays, RewardUi.Gold.WithAlpha(0.45f));
        rays.GameObject.AddComponent<Spinner>().DegreesPerSecond = 20;
        daily.headingTxt = Title(Pinned(card.Transform, "Heading", Top, new Vector2(800, 130), new Vector2(0, -40)), "", 80);
        var picture = Pinned(card.Transform, "Picture", Middle, new Vector2(300, 300), new Vector2(0, 90));
        daily.rewardImg = Image(picture, null);
        daily.rewardImg.PreserveAspect = true;
        daily.rewardTxt = Label(Pinned(card.Transform, "Text", Middle, new Vector2(780, 100), new Vector2(0, -140)), "", 58, MenuPalette.Ink);
        daily.rewardTxt.Wrap = true;
        // The prize is already in the store when this button appears; a click ticks the day's tile
        // and closes the pop-up.
        daily.claimButton = RaisedButton(card.Transform, "Claim", MenuArt.PlayButton, Bottom, new Vector2(500, 170), new Vector2(0, 60),
            "CLAIM", 80, MenuPalette.PlayLip, MenuArt.Check, daily.OnClaimBtnClick).GameObject;
        daily.RewardPanel = root.GameObject;
        root.GameObject.SetActive(false);
    }

    // The next day with a prize after a day without one: 15 or 30 (indexes 14 and 29).
    private static int? NextBigDay(int day)
    {
        for (var d = day + 1; d < DailyRewardCalendar.Days; d++)
            if (DailyRewardCalendar.Prize(d) != null) return d;
        return null;
    }

    /// <summary>
    /// The day picks the skin where several days share a kind: index 3 shows bottle 18 and index 4
    /// wallpaper 3, the very items they pay, while 29 and 14 pay whole families and show one
    /// sample. A null kind gives null. Keep the indexes in step with DailyRewardCalendar.Pay.
    /// </summary>
    private static Sprite? PrizePicture(DailyPrizeKind? kind, int day) => kind switch
    {
        DailyPrizeKind.Coins => MenuArt.Coin,
        DailyPrizeKind.Gems => ShopArt.Gem,
        DailyPrizeKind.Bottle => SkinPreview.Bottle(day == 3 ? 18 : 17, 0),
        DailyPrizeKind.Cap => SkinCatalog.BottlesCap[5],
        DailyPrizeKind.WallPaper => SkinCatalog.WallPaperThumbs[day == 4 ? 3 : 10],
        DailyPrizeKind.Bundle => ShopArt.Gift,
        _ => null,
    };

    /// <summary>
    /// These captions repeat by hand what DailyRewardCalendar pays, so a changed prize must be
    /// changed here too.
    /// </summary>
    private static string Short(int day) => day switch
    {
        0 => "100",
        1 => "10",
        2 => "500",
        3 => "Bottle",
        4 => "Wallpaper",
        5 => "Cap",
        6 => "Bundle",
        14 => "All walls",
        29 => "All bottles",
        _ => "",
    };
}
