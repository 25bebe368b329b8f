using System.Numerics;
using Zorpa.Engine;
using static Zorpa.WaterSort.MenuWidgets;

namespace Zorpa.WaterSort;

/// <summary>
/// Builds the water sort's front panel: sky, a back control to the hub, the sound switch, the title, the
/// bottles picture, progress, and the big Play and Challenges buttons.
/// </summary>
public static class MenuPanelBuilder
{
    /// <summary>Builds the panel, hidden; <paramref name="challenges"/> is the screen its Challenges button opens.</summary>
    public static MainMenu.MenuPanel Build(Transform canvas, challenge challenges)
    {
        var root = Stretched(canvas, "WaterSortMenu");
        Sky(root.Transform);
        var panel = root.GameObject.AddComponent<MainMenu.MenuPanel>();
        panel.Challenges = challenges;

        IconButton(root.Transform, "Home", MenuArt.Home, TopLeft, 140, new Vector2(50, -50), MenuPalette.BlueBottom, panel.OnClickBack);
        SoundSwitch(root.Transform);
        CoinChip(root.Transform);

        var title = Pinned(root.Transform, "Title", Top, new Vector2(1000, 270), new Vector2(0, -220));
        var text = Title(title, "Water Color Sort", 128);
        text.Wrap = true;

        var hero = Pinned(root.Transform, "Bottles", Middle, new Vector2(700, 400), new Vector2(0, 250));
        Image(hero, MenuArt.Bottles).PreserveAspect = true;

        var progress = Pinned(root.Transform, "Progress", Middle, new Vector2(560, 96), new Vector2(0, -40));
        Image(progress, MenuArt.Pill, MenuPalette.Card.WithAlpha(0.8f));
        Icon(progress.Transform, "Star", MenuArt.Star, new Vector2(0, 0.5f), 70, new Vector2(60, 0), MenuPalette.Star);
        panel.ProgressText = Label(Stretched(progress.Transform, "Value", 90, 0, 24, 0), "", 48, MenuPalette.Ink);

        RaisedButton(root.Transform, "Play", MenuArt.PlayButton, Middle, new Vector2(700, 220), new Vector2(0, -235),
            "PLAY", 100, MenuPalette.PlayLip, MenuArt.Play, panel.OnClickPlay);
        RaisedButton(root.Transform, "Challenges", MenuArt.ChallengeButton, Middle, new Vector2(700, 180), new Vector2(0, -450),
            "CHALLENGES", 70, MenuPalette.ChallengeLip, MenuArt.Trophy, panel.OnClickChallenges);

        panel.anim = PanelAnimations.AddShowHide(root.GameObject, pop: false, deactivateOnHide: false);
        root.GameObject.SetActive(false);
        return panel;
    }

    // The coin balance between the two corner buttons, kept current while the menu shows.
    private static void CoinChip(Transform panel)
    {
        var chip = Pinned(panel, "CoinBalance", Top, new Vector2(300, 100), new Vector2(0, -70));
        Image(chip, MenuArt.Pill, MenuPalette.Card.WithAlpha(0.9f));
        Icon(chip.Transform, "Coin", MenuArt.Coin, new Vector2(0, 0.5f), 76, new Vector2(14, 0), Color.White);
        var balance = chip.GameObject.AddComponent<Zorpa.Common.CoinBalance>();
        balance.label = Label(Stretched(chip.Transform, "Amount", 100, 0, 16, 0), "0", 50, MenuPalette.Ink);
    }

    // The speaker in the top-right corner: it flips the stored sound setting and shows its state.
    private static void SoundSwitch(Transform panel)
    {
        var button = IconButton(panel, "Sound", MenuArt.Speaker, TopRight, 140, new Vector2(-50, -50), MenuPalette.BlueBottom, null);
        var toggle = button.GameObject.AddComponent<SoundButton>();
        toggle._button = button;
        toggle._soundEnableAndDisableSprites = [MenuArt.Speaker, MenuArt.SpeakerOff];
        toggle._icon = button.Transform.Find("Body/Icon")?.GameObject.GetComponent<Image>();
    }
}
