/*
 * Assembles the spin screen as a tree of widgets and wires it to the components that run it. Build
 * creates the root and its SpinWheelHandler first, then fills the handler's fields as each text,
 * button and panel is made, so the handler is usable only once Build returns it. SliceLabel and
 * Upright place the prize names round the wheel, and PrizePanel makes the card that the handler
 * opens when a spin stops. The root is left inactive, and the caller has to show it.
 */
using System.Numerics;
using Zorpa.Common.Ads;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the spin wheel screen: a header with the wheel's points, the wheel under its pointer, FREE SPIN and
/// SPIN (points) buttons, a video offer for more points, the countdown and the prize panel. Starts hidden.
/// </summary>
public static class SpinWheelScreenBuilder
{
    /// <summary>
    /// The stand and the label radius follow this size; the label boxes, hub and pointer have fixed
    /// sizes and need adjusting by hand.
    /// </summary>
    public const float WheelSize = 860;

    public static SpinWheelHandler Build(Transform canvas)
    {
        var root = Stretched(canvas, "SpinWheelScreen");
        // Goes inactive before the handler is attached, because the handler's Awake needs fields
        // assigned further down: it links the wheel back to the handler, and without that link a
        // stopped spin would show no prize.
        root.GameObject.SetActive(false);
        Sky(root.Transform);
        var handler = root.GameObject.AddComponent<SpinWheelHandler>();
        root.GameObject.AddComponent<NoBanner>();
        var header = MenuHeader.Build(root.Transform, "Lucky Spin", handler.Close);
        handler.coinsTxt = MenuHeader.Chip(header, MenuArt.Star, MenuPalette.Star, "0");

        var stand = Pinned(root.Transform, "Stand", Top, new Vector2(WheelSize + 60, WheelSize + 60), new Vector2(0, -MenuHeader.Height - 60));
        Image(stand, RewardArt.Light, RewardUi.Gold.WithAlpha(0.5f));
        var wheelRect = Pinned(stand.Transform, "Wheel", Middle, new Vector2(WheelSize), Vector2.Zero);
        Image(wheelRect, SpinArt.Wheel);
        // The count must match SpinPrizes.Labels, since SpinWheel divides the circle by that
        // array's length.
        for (var i = 0; i < 6; i++) SliceLabel(wheelRect.Transform, i);
        var wheel = wheelRect.GameObject.AddComponent<SpinWheel>();
        handler.Wheel = wheel;
        Image(Pinned(stand.Transform, "Hub", Middle, new Vector2(150), Vector2.Zero), SpinArt.Hub);
        Icon(stand.Transform, "HubStar", MenuArt.Star, Middle, 80, Vector2.Zero, MenuPalette.Star);
        // A child of the stand rather than of the wheel, so it stays still while the wheel turns
        // beneath it.
        var pointer = Pinned(stand.Transform, "Pointer", Top, new Vector2(96, 128), new Vector2(0, 20));
        Image(pointer, SpinArt.Pointer);
        var detection = pointer.GameObject.AddComponent<LastDetection>();
        detection.Wheel = wheelRect.Transform;

        handler.remainingTimeTxt = Label(Pinned(root.Transform, "NextSpin", Bottom, new Vector2(700, 80), new Vector2(0, 500)), "", 50,
            Color.White, MenuPalette.TitleOutline, 4);
        handler.freeSpinButton = RaisedButton(root.Transform, "FreeSpin", MenuArt.PlayButton, Bottom, new Vector2(460, 170), new Vector2(-250, 300),
            "FREE", 70, MenuPalette.PlayLip, MenuArt.Play, handler.FreeSpin, "1 spin");
        // The price in the caption is read once here; changing SpinAmount later alters the charge
        // but not this text.
        handler.paidSpinButton = RaisedButton(root.Transform, "PaidSpin", MenuArt.ChallengeButton, Bottom, new Vector2(460, 170), new Vector2(250, 300),
            "SPIN", 70, MenuPalette.ChallengeLip, MenuArt.Star, handler.SpinButton, handler.SpinAmount + " points");
        var video = RaisedButton(root.Transform, "WatchVideo", MenuArt.BlueButton, Bottom, new Vector2(700, 130), new Vector2(0, 120),
            "+1000 POINTS", 54, MenuPalette.BlueLip, MenuArt.Play, () => { });
        // Index 0 makes VideoRewards add its WheelPoints to the points balance, so the "+1000"
        // caption must change together with that constant.
        var offer = video.GameObject.AddComponent<RewardedVideoOffer>();
        offer.Index = 0;
        video.OnClick += offer.ShowRewardedVideo;

        handler.PrizeText = Label(Pinned(root.Transform, "PrizeText", Bottom, new Vector2(960, 90), new Vector2(0, 590)), "", 46,
            Color.White, MenuPalette.TitleOutline, 4);
        handler.rewardObj = PrizePanel(root.Transform, handler);
        return handler;
    }

    /// <summary>
    /// Slices run clockwise from the top, 60 degrees apart: slice 0 sits at 90 degrees, and slice 1
    /// at 30, about (231, 133) from the centre with a radius of 266.6.
    /// </summary>
    private static void SliceLabel(Transform wheel, int slice)
    {
        var mid = 90f - 60f * slice;
        var a = mid * MathF.PI / 180f;
        var r = WheelSize * 0.31f;
        var rt = Pinned(wheel, "Slice" + (slice + 1), Middle, new Vector2(300, 80), new Vector2(r * MathF.Cos(a), r * MathF.Sin(a)));
        rt.Transform.LocalAngle = Upright(mid - 90);
        var text = SpinPrizes.Labels[slice];
        Label(rt, text, text.Length > 5 ? 40 : 58, Color.White, MenuPalette.Ink, 4);
    }

    // A label on the lower half of the wheel turns half round, so every prize reads the right way up at rest.
    private static float Upright(float angle)
    {
        // Wraps the angle into -180 up to 180, adding 540 so the remainder is taken of a positive
        // number. Slice 2 passes -120, which is past 90 and becomes 60; slice 4 passes -240, which
        // wraps to 120 and becomes -60.
        var a = ((angle % 360) + 540) % 360 - 180;
        return MathF.Abs(a) > 90 ? a + (a > 0 ? -180 : 180) : a;
    }

    private static GameObject PrizePanel(Transform screen, SpinWheelHandler handler)
    {
        var root = Stretched(screen, "PrizePanel");
        Veil(root.Transform);
        var card = Card(root.Transform, "Card", Middle, new Vector2(820, 620), Vector2.Zero);
        var rays = Pinned(card.Transform, "Rays", Middle, new Vector2(520, 520), new Vector2(0, 40));
        Image(rays, RewardArt.Rays, RewardUi.Gold.WithAlpha(0.4f));
        rays.GameObject.AddComponent<Spinner>().DegreesPerSecond = 20;
        handler.HeadingText = Title(Pinned(card.Transform, "Heading", Top, new Vector2(760, 120), new Vector2(0, -50)), "", 74);
        var text = Label(Pinned(card.Transform, "Text", Middle, new Vector2(740, 150), new Vector2(0, 20)), "", 54, MenuPalette.Ink);
        text.Wrap = true;
        // The handler writes only its own PrizeText and prizeString, so the card's text needs this
        // component, given the handler as source.
        var panelText = root.GameObject.AddComponent<PrizeEcho>();
        (panelText.Source, panelText.Target) = (handler, text);
        // OK only hides the panel, as the prize was stored when the spin began.
        RaisedButton(card.Transform, "Ok", MenuArt.PlayButton, Bottom, new Vector2(380, 150), new Vector2(0, 50), "OK", 72,
            MenuPalette.PlayLip, MenuArt.Check, () => root.GameObject.SetActive(false));
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
