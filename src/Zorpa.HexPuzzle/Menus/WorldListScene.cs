/*
 * Builds the screen on which the player picks a world, with the way back to the hub, the sound and
 * music switches, and the rate and store buttons around it. Build makes the frame and its
 * WorldController, then calls Toggle, Card and TopRow for the parts. The cards and switches are
 * wired here but show real state only once ButtonWorld.Start and ToggleButton.Start have run.
 * Clicking a card stores its number in GameState.chosenWorld and loads the level list, which reads
 * it from there.
 */
using Zorpa.Common;
using static Zorpa.HexPuzzle.HexTheme;
using System.Numerics;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>Builds the world list (build number 4), the puzzle's entry: a card per world with its progress.</summary>
public static class WorldListScene
{
    /// <summary>
    /// Card indexes this, WorldColours and Const.WORLD_NAME by world, so each needs at least
    /// Const.WORLDS entries; a shorter one throws while the scene is built.
    /// </summary>
    private static readonly string[] Taglines = ["Small boards, few pieces", "Stones in the way", "Mind the decoys", "Big boards, one answer"];
    private static readonly Color[] WorldColours = [Color.FromHex("#51cf66"), Color.FromHex("#4dabf7"), Color.FromHex("#b197fc"), Color.FromHex("#ff6b6b")];

    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = HexSceneFrame.Build(world, "WorldCanvas");
        var controller = canvas.GameObject.AddComponent<WorldController>();
        controller.sceneName = HexScenes.WorldListName;
        Kit.Heading(Kit.Pinned(canvas.Transform, "Title", new Vector2(0.5f, 1), new Vector2(1000, 140), new Vector2(0, -210)), "Hex Block Puzzle", 100);
        Kit.Label(Kit.Pinned(canvas.Transform, "Subtitle", new Vector2(0.5f, 1), new Vector2(1000, 60), new Vector2(0, -320)), "Fill every hexagon", 46, HexPalette.Ink);
        var home = Kit.Pinned(canvas.Transform, "Home", new Vector2(0, 1), new Vector2(130, 130), new Vector2(40, -40));
        Kit.IconButton(home, IconKind.Home, HexPalette.Accent, () => SceneChanger.LoadHub(world));
        // The last argument is the offset from the right edge. Buttons are 130 wide and set 150
        // apart, so -40, -190 and the store button's -340 leave gaps of 20.
        Toggle(canvas.Transform, "MusicToggle", true, -190);
        Toggle(canvas.Transform, "SoundToggle", false, -40);
        var list = Kit.Pinned(canvas.Transform, "Worlds", new Vector2(0.5f), new Vector2(900, 1200), new Vector2(0, -160));
        // ButtonWorld.Start derives the world's number from its sibling index + 1, so the list may
        // hold nothing ahead of the cards and their order is the order of the worlds.
        for (var i = 0; i < Const.WORLDS; i++) Card(list.Transform, i);
        KeyCard.Attach(world, HexTheme.Kit, "Keys", KeyCard.MenuLines);
        TopRow(canvas.Transform);
    }

    // Rating and the maker's other games share the top row with home and the switches.
    private static void TopRow(Transform canvas)
    {
        var rate = Kit.Pinned(canvas, "Rate", new Vector2(0, 1), new Vector2(130, 130), new Vector2(200, -40));
        var rateButton = rate.GameObject.AddComponent<RateButton>();
        // RateButton.OnClick plays the button sound itself, hence the silent kit; the store button
        // and the switches do the same.
        Kit.Silent.IconButton(rate, IconKind.Star, HexPalette.Good, rateButton.OnClick);
        var more = Kit.Pinned(canvas, "MoreGames", new Vector2(1, 1), new Vector2(130, 130), new Vector2(-340, -40));
        // MoreGamesButton hides its object in Awake when the settings hold no address. It is the
        // innermost button on the right, so its absence leaves no hole between the others.
        var moreButton = more.GameObject.AddComponent<MoreGamesButton>();
        Kit.Silent.IconButton(more, HexSprites.MoreGames, HexPalette.Accent, moreButton.OnClick);
    }

    /// <summary>
    /// Makes one switch at offset x from the right edge; music chooses both the icon pair and which
    /// setting ToggleButton reads and flips.
    /// </summary>
    private static void Toggle(Transform canvas, string name, bool music, float x)
    {
        var rect = Kit.Pinned(canvas, name, new Vector2(1, 1), new Vector2(130, 130), new Vector2(x, -40));
        // Made without an action because the ToggleButton that handles the click is added to the
        // same object further down.
        var button = Kit.Silent.Button(rect, "", HexPalette.Blue, 0, null);
        var iconRect = Kit.Pinned(rect.Transform, "Icon", new Vector2(0.5f), new Vector2(76), new Vector2(0, 5));
        var toggle = rect.GameObject.AddComponent<ToggleButton>();
        // Must be set before ToggleButton.Start, which uses it to choose whose state to show; left
        // false, the switch would act on sound.
        toggle.isMusic = music;
        toggle.icon = Kit.Image(iconRect, null, Color.White);
        toggle.onSprite = music ? MusicIcons.On : Kit.Icon(IconKind.Speaker);
        toggle.offSprite = music ? MusicIcons.Off : Kit.Icon(IconKind.SpeakerOff);
        button.OnClick += toggle.OnClick;
    }

    /// <summary>
    /// Cards are 260 tall and 300 apart, so four take 3 * 300 + 260 = 1160 of the list's 1200.
    /// </summary>
    private static void Card(Transform list, int i)
    {
        var rect = Kit.Pinned(list, "World" + (i + 1), new Vector2(0.5f, 1), new Vector2(900, 260), new Vector2(0, -i * 300));
        Kit.Image(rect, Kit.CardSprite, HexPalette.Card, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        var card = rect.GameObject.AddComponent<ButtonWorld>();
        button.OnClick += card.OnClick;
        var badge = Kit.Pinned(rect.Transform, "Badge", new Vector2(0, 0.5f), new Vector2(190, 166), new Vector2(40, 0));
        Kit.Image(badge, HexSprites.Tile, WorldColours[i]);
        Kit.Heading(Kit.Stretched(badge.Transform, "Number", 0, 0, 0, 10), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 80);
        var name = Kit.Label(Kit.Pinned(rect.Transform, "Name", new Vector2(0, 1), new Vector2(560, 80), new Vector2(260, -30)), Const.WORLD_NAME[i], 62, HexPalette.Ink);
        name.Align = TextAlign.Left;
        var tag = Kit.Label(Kit.Pinned(rect.Transform, "Tagline", new Vector2(0, 1), new Vector2(560, 50), new Vector2(260, -108)), Taglines[i], 38, HexPalette.InkSoft, style: TextStyle.Plain);
        tag.Align = TextAlign.Left;
        var barRect = Kit.Pinned(rect.Transform, "Progress", new Vector2(0, 0), new Vector2(400, 40), new Vector2(260, 40));
        card.progressBar = Bar(barRect, WorldColours[i]);
        // A placeholder: ButtonWorld.Start overwrites it with the passed count, the unlocked level
        // minus one, capped at Const.MAX_LEVEL. Unlocked level 13 shows 12 passed.
        var progress = Kit.Label(Kit.Pinned(rect.Transform, "ProgressText", new Vector2(1, 0), new Vector2(200, 60), new Vector2(-30, 30)), "0/60", 46, HexPalette.Ink);
        progress.Align = TextAlign.Right;
        card.progressText = progress;
    }

    /// <summary>
    /// Makes a slider that only displays: input is off, and the white disabled tint keeps the
    /// world's colour from being greyed.
    /// </summary>
    private static Slider Bar(RectTransform rect, Color fill)
    {
        Kit.Image(rect, Kit.PillSprite, HexPalette.Slot);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.DisabledTint = Color.White;
        var fillRect = Kit.Stretched(Kit.Stretched(rect.Transform, "FillArea", 4, 4, 4, 4).Transform, "Fill");
        Kit.Image(fillRect, Kit.PillSprite, fill);
        slider.MinValue = 0;
        // The range runs to the level count, so ButtonWorld can assign the number of passed levels
        // directly, without turning it into a fraction.
        slider.MaxValue = Const.MAX_LEVEL;
        slider.FillRect = fillRect;
        return slider;
    }
}
