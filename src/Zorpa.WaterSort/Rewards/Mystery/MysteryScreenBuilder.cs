/*
 * Assembles the mystery screen under a given parent and wires it to a MysterPopUp on the root,
 * which then runs the draws, the count line and the closing. Each box button passes its own number
 * to ChoseButton, and the popup finds a box's parts by child index, so the build order within a
 * box matters. The screen is returned hidden, and the caller activates it.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>Builds the mystery gift screen: nine wrapped boxes on a card, a line saying how many are left, and a close button.</summary>
public static class MysteryScreenBuilder
{
    /// <summary>A box's size in reference units.</summary>
    public const float BoxSize = 270;

    /// <summary>Builds the screen under <paramref name="parent"/>, hidden.</summary>
    public static MysterPopUp Build(Transform parent)
    {
        var root = RewardUi.Stretched(parent, "MysteryPanel");
        RewardUi.Veil(root.Transform, 0.7f);
        var card = RewardUi.Card(root.Transform, "Card", new Vector2(980, 1380), new Vector2(0, 0), Color.FromHex("#F4EEFF"));
        var ribbon = RewardUi.Centred(card.Transform, "Ribbon", new Vector2(780, 150), new Vector2(0, 665));
        RewardUi.Image(ribbon, RewardArt.Button, RewardUi.Pink);
        RewardUi.Label(RewardUi.Stretched(ribbon.Transform, "Title", 20, 0, 20, 14), "MYSTERY GIFTS", 76, Color.White);
        var picks = RewardUi.Caption(card.Transform, "PicksText", "", new Vector2(860, 80), new Vector2(0, 520), 56, RewardUi.Ink, plain: true);

        var popup = root.GameObject.AddComponent<MysterPopUp>();
        popup.GiftItems = [.. MysteryGifts.Pictures];
        popup.GiftCaptions = [.. MysteryGifts.Captions];
        popup.PicksText = picks;
        for (var i = 0; i < 9; i++)
        {
            // Integer division gives the row and the remainder the column: i = 5 is column 2, row
            // 1, so it lands at (300, -20).
            var at = new Vector2((i % 3 - 1) * 300, 300 - i / 3 * 320);
            var box = RewardUi.Centred(card.Transform, "Box " + (i + 1), new Vector2(BoxSize), at);
            RewardUi.Image(box, RewardArt.Card, Color.White, raycast: true);
            // Picture, cover and caption must be created in this order, since ChoseButton looks
            // them up as children 0, 1 and 2.
            var picture = RewardUi.Picture(box.Transform, "Picture", null, new Vector2(MysteryArt.GiftSize), new Vector2(0, 16));
            picture.GameObject.SetActive(false);
            RewardUi.Picture(box.Transform, "Cover", MysteryArt.Covers[i % MysteryArt.Covers.Count], new Vector2(MysteryArt.CoverSize));
            RewardUi.Caption(box.Transform, "Caption", "", new Vector2(BoxSize + 20, 50), new Vector2(0, -108), 32, RewardUi.Ink, plain: true);
            var button = box.GameObject.AddComponent<Button>();
            // A copy for each pass, because the handler would otherwise share the loop variable
            // and every box would ask for number 10 after the loop.
            var number = i + 1;
            button.OnClick += () => popup.ChoseButton(number);
            popup.ItemsButtons.Add(box.GameObject);
        }
        var close = RewardUi.Button(card.Transform, "CloseButton", "CLOSE", new Vector2(420, 130), new Vector2(0, -590), RewardUi.Blue, 60);
        close.OnClick += popup.ClosePopUpPanel;
        root.GameObject.SetActive(false);
        return popup;
    }
}
