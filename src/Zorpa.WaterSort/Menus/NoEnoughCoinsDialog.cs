/*
 * Builds the dialog once, as a tap-catching veil with a card above it. OK and the cross share one
 * handler that only deactivates the root. Activating the returned object shows it again.
 */
using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>The friendly "not enough coins" dialog of the challenge screen, closed with OK or the cross.</summary>
public static class NoEnoughCoinsDialog
{
    /// <summary>Builds the dialog, hidden, over the whole of <paramref name="screen"/>.</summary>
    public static GameObject Build(Transform screen)
    {
        var root = Stretched(screen, "NoEnoughPnl");
        Veil(root.Transform);
        var card = Card(root.Transform, "Card", Middle, new Vector2(860, 760), Vector2.Zero);
        // Offsets run down from the card's top edge: coin 60 to 250, title 270 to 380, message 380
        // to 530. The OK button's top is at 760 - 50 - 150 = 560.
        Icon(card.Transform, "Coin", MenuArt.Coin, Top, 190, new Vector2(0, -60), Color.White);
        Label(Pinned(card.Transform, "Title", Top, new Vector2(780, 110), new Vector2(0, -270)), "Not enough coins", 76,
            MenuPalette.Ink);
        var message = Label(Pinned(card.Transform, "Message", Top, new Vector2(720, 150), new Vector2(0, -380)),
            "Win a few more levels to fill your purse, then come back for this challenge!", 44, MenuPalette.InkSoft);
        message.Bold = false;
        message.Wrap = true;
        void Close() => root.GameObject.SetActive(false);
        RaisedButton(card.Transform, "Ok", MenuArt.PlayButton, Bottom, new Vector2(420, 150), new Vector2(0, 50), "OK", 70,
            MenuPalette.PlayLip, null, Close);
        // With its pivot in the corner, the +30 offsets push the cross 30 units past the card's
        // top and right edges.
        IconButton(card.Transform, "Close", MenuArt.Close, TopRight, 110, new Vector2(30, 30), MenuPalette.InkSoft, Close);
        PanelAnimations.AddShowHide(root.GameObject);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
