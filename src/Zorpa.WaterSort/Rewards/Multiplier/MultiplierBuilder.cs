/*
 * Lays out the multiplier card and wires it to a MultiplxSpiner, which swings the needle, fills
 * the texts and pays on a claim. Labels are placed from MultiplierZones, the table that also
 * paints the dial and decides the factor, so what the player sees matches what is paid. Needle and
 * labels are both positioned from the hub point computed here.
 */
using System.Globalization;
using System.Numerics;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Builds the reward multiplier: the dial with its zone labels, the swinging needle, the reward it would pay and the claim button.</summary>
public static class MultiplierBuilder
{
    /// <summary>
    /// Builds the multiplier card under <paramref name="parent"/> at <paramref name="position"/> for a base reward of
    /// <paramref name="score"/> coins; <paramref name="loadNextLevel"/> is the flow's next-level step.
    /// </summary>
    public static MultiplxSpiner Build(Transform parent, Vector2 position, int score, Action<int>? loadNextLevel)
    {
        var holder = RewardUi.Centred(parent, "Multiplier", new Vector2(940, 900), position);
        var card = RewardUi.Card(holder.Transform, "Card", new Vector2(940, 900), Vector2.Zero, Color.FromHex("#F7F8FF"));
        RewardUi.Caption(card.Transform, "Title", "MULTIPLY YOUR COINS!", new Vector2(880, 90), new Vector2(0, 380), 64, RewardUi.Ink, plain: true);

        // Shown at one canvas unit per sprite pixel, so the band radii can be used unscaled below.
        var dialSize = new Vector2(MultiplierArt.DialWidth, MultiplierArt.DialHeight);
        RewardUi.Picture(card.Transform, "Dial", MultiplierArt.Dial, dialSize, new Vector2(0, 90));
        // Sprite pixels count down from the top, canvas units up from the middle. The dial's
        // bottom edge is at 90 - 225 = -135 and its centre 450 - 430 = 20 above that, so the hub
        // is (0, -115).
        var hub = new Vector2(0, 90 - dialSize.Y / 2 + (MultiplierArt.DialHeight - MultiplierArt.DialCentre.Y));
        foreach (var (from, to, factor) in MultiplierZones.Zones)
        {
            var mid = (from + to) / 2 * MathF.PI / 180;
            var r = (MultiplierArt.OuterRadius + MultiplierArt.InnerRadius) / 2;
            // Angles start at straight up and grow to the left, hence -sin for x. Zone 19 to 55
            // has its middle at 37 degrees; with r = 325 its label lands near (-196, 145).
            var at = hub + r * new Vector2(-MathF.Sin(mid), MathF.Cos(mid));
            var label = RewardUi.Caption(card.Transform, "Zone x" + factor, "x" + factor.ToString(CultureInfo.InvariantCulture), new Vector2(140, 80), at, 56, Color.White);
            label.Transform.LocalAngle = (from + to) / 2;
        }
        var needle = RewardUi.Rect(card.Transform, "Arrow", new Vector2(0.5f), new Vector2(80, 400), hub);
        // The pivot is the hub painted 40 pixels above the sprite's lower edge; with a centred
        // pivot the needle would turn about its middle.
        needle.Pivot = MultiplierArt.Needle.Pivot;
        RewardUi.Image(needle, MultiplierArt.Needle, Color.White);

        // "50 x 7 = (coin) 350": what the multiplier multiplies, by what, and what it pays.
        var reward = RewardUi.Centred(card.Transform, "Reward", new Vector2(800, 130), new Vector2(0, -200));
        var factorText = RewardUi.Caption(reward.Transform, "FactorTxt", "", new Vector2(340, 90), new Vector2(-220, 0), 64, RewardUi.Green);
        RewardUi.Picture(reward.Transform, "Coin", RewardArt.Coin, new Vector2(96), new Vector2(10, 0));
        var amount = RewardUi.Caption(reward.Transform, "MultiplerTxt", "", new Vector2(280, 120), new Vector2(210, 0), 100, RewardUi.Gold);

        var spinner = holder.GameObject.AddComponent<MultiplxSpiner>();
        spinner.Arrow = needle.GameObject;
        spinner.MultiplerTxt = amount;
        spinner.FactorTxt = factorText;
        spinner.score = score;
        spinner.LoadNextLevel = loadNextLevel;
        var claim = RewardUi.Button(card.Transform, "ClaimButton", "CLAIM", new Vector2(540, 160), new Vector2(40, -350), RewardUi.Green, 72);
        RewardUi.Picture(claim.Transform, "VideoIcon", RewardArt.Play, new Vector2(70), new Vector2(-190, 6));
        claim.OnClick += spinner.OnClickClaim;
        claim.GameObject.AddComponent<PulseScale>().Rate = RewardUi.PrizePulseRate;
        return spinner;
    }
}
