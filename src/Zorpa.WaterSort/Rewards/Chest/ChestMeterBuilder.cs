using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Builds the progression chest's meter: a card with the chest, a label and the bar with its percent.</summary>
public static class ChestMeterBuilder
{
    /// <summary>
    /// Builds the meter under <paramref name="parent"/> at <paramref name="position"/> (reference units from the
    /// parent's centre); a full bar opens <paramref name="mysteryPanel"/>. The meter moves each time it is enabled.
    /// </summary>
    public static ChestBoxProgression Build(Transform parent, GameObject? mysteryPanel, Vector2 position)
    {
        var card = RewardUi.Card(parent, "ChestMeter", new Vector2(900, 230), position, Color.FromHex("#FFF8E6"));
        // A wrapped box, not the treasure chest of the gift tracks: this meter opens the nine mystery gifts.
        var icon = RewardUi.Picture(card.Transform, "ChestIcon", MysteryArt.Covers[0], new Vector2(170, 170), new Vector2(-330, 0));
        RewardUi.Caption(card.Transform, "Label", "MYSTERY GIFTS", new Vector2(580, 70), new Vector2(100, 52), 50, RewardUi.Ink, plain: true);
        var (_, fill, percent) = RewardUi.Bar(card.Transform, "Bar", new Vector2(580, 76), new Vector2(100, -40), RewardUi.Gold, 44);
        var meter = card.GameObject.AddComponent<ChestBoxProgression>();
        meter.imageBar = fill;
        meter.PercentagerTxt = percent;
        meter.MysterPanel = mysteryPanel;
        meter.ChestIcon = icon.GameObject;
        return meter;
    }
}
