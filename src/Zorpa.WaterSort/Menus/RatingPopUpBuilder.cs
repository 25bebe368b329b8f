/*
 * Assembles the prompt top down: a stretched root, a veil, then a card that holds the texts, stars
 * and buttons. The popup component goes on the root before the buttons are made, because their
 * click handlers are its methods. The root is switched off last, so the caller has to show it.
 */
using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>Builds the rating prompt: a heart, five stars, a Rate button that opens the store page and Later.</summary>
public static class RatingPopUpBuilder
{
    /// <summary>Builds the prompt, hidden, over the whole of <paramref name="canvas"/>.</summary>
    public static RatingPopUp Build(Transform canvas)
    {
        var root = Stretched(canvas, "RatingPopUp");
        Veil(root.Transform);
        var popup = root.GameObject.AddComponent<RatingPopUp>();
        var card = Card(root.Transform, "Card", Middle, new Vector2(880, 960), Vector2.Zero);
        Icon(card.Transform, "Heart", MenuArt.Heart, Top, 170, new Vector2(0, -60), MenuPalette.Heart);
        Label(Pinned(card.Transform, "Title", Top, new Vector2(800, 110), new Vector2(0, -250)), "Enjoying the game?", 72, MenuPalette.Ink);
        var line = Label(Pinned(card.Transform, "Line", Top, new Vector2(740, 130), new Vector2(0, -360)),
            "A few stars on the store help other players find us.", 44, MenuPalette.InkSoft);
        line.Bold = false;
        line.Wrap = true;
        // Offsets count from the middle star: i = 0 to 4 gives x = -232, -116, 0, 116 and 232.
        // Another star count needs another middle than 2 to stay centred.
        for (var i = 0; i < 5; i++)
            Icon(card.Transform, "Star" + (i + 1), MenuArt.Star, Top, 96, new Vector2((i - 2) * 116, -470), MenuPalette.Star);
        var rate = RaisedButton(card.Transform, "Rate", MenuArt.PlayButton, Bottom, new Vector2(560, 150), new Vector2(0, 190),
            "RATE", 76, MenuPalette.PlayLip, MenuArt.Star, popup.OnClickRate);
        // With this set, the popup's Button getter neither searches the children nor adds a
        // RatingButton to the root.
        popup._rateButton = rate.GameObject.AddComponent<RatingButton>();
        RaisedButton(card.Transform, "Later", MenuArt.TileLocked, Bottom, new Vector2(400, 120), new Vector2(0, 50),
            "LATER", 54, MenuPalette.GreyLip, null, popup.OnClickLater);
        popup.anim = PanelAnimations.AddShowHide(root.GameObject, pop: true, deactivateOnHide: false);
        root.GameObject.SetActive(false);
        return popup;
    }
}
