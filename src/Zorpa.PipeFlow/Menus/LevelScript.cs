using System.Globalization;
using Zorpa.Common;
using Zorpa.Common.Ads;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// The level list of one section ("LevelScene"): 30 buttons, level 1 always open, level n open once n - 1 is
/// completed; opening it after level 15 is won opens section 2. A level whose file is missing stays locked.
/// </summary>
public sealed class LevelScript : Component
{
    /// <summary>The current section; 0 until a level list or a section choice sets it in this run.</summary>
    public static int sectionID;

    /// <summary>Level-server checks completed in this run.</summary>
    public static int checkLevelOnlineTime;

    static LevelScript() => GameStatics.Register(() =>
    {
        sectionID = 0;
        checkLevelOnlineTime = 0;
    });

    public Transform levelGrid = null!;
    public Func<Transform, int, LevelButton>[] levelButtonTemplates = [];
    public Image sectionBg = null!;
    public Sprite[] bgList = [];
    public Text sectionTitle = null!;
    public GameObject changeScene = null!;
    public GameObject showScene = null!;
    public Random Random { get; set; } = new();

    public readonly List<LevelButton> Buttons = [];

    protected override void Start()
    {
        sectionID = getSectionID(Prefs);
        if (sectionID is >= 1 and <= 5 && sectionID - 1 < bgList.Length) sectionBg.Sprite = bgList[sectionID - 1];
        sectionTitle.Value = Islands.Name(sectionID);
        MapHandler.Build(World, sectionID);
        BuildButtons();
        PipeServer.CheckLevels(this, sectionID);
        Invoke(nameof(disableShowScene), 0.4f);
    }

    protected override void Update()
    {
        if (Input.BackPressed) backToSection();
    }

    private void BuildButtons()
    {
        for (var i = 0; i < PipeLevelNames.LevelsPerSection; i++)
        {
            // Button i reads the completion of level i (the one before it): level numbers start at 1.
            var flag = Prefs.GetInt(Constant.LevelDone(sectionID, i), 0);
            var button = levelButtonTemplates[Random.Next(levelButtonTemplates.Length)](levelGrid, i);
            button.number.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            var level = i;
            button.button.OnClick += () => playLevel(level);
            var open = (flag == 1 || i == 0) && MapHandler.Get(i) != null;
            if (flag == 1 && i == 15)
            {
                Prefs.SetInt(Constant.BUY_SECTION_2, 1);
                Prefs.Save();
            }
            button.disable.SetActive(!open);
            button.button.Interactable = open;
            var won = Constant.LevelDone(sectionID, i + 1);
            button.done.SetActive(Prefs.GetInt(won, 0) == 1);
            button.relax.SetActive(Prefs.GetInt(won, 0) == 1 && RelaxWins.Is(Prefs, won));
            var stars = Zorpa.Common.Stats.PlayStats.Stars(Prefs, PipeFlowPuzzle.Id, GameScript.StarsKey(sectionID, i + 1));
            button.stars.GameObject.SetActive(stars > 0);
            button.stars.Show(stars);
            Buttons.Add(button);
        }
    }

    public void playLevel(int level)
    {
        GameScript.selectedLevel = level;
        World.Scenes.LoadScene(PlayScene.Name);
        AdGate.Interstitial(Prefs);
    }

    public void backToSection() => World.Scenes.LoadScene(SectionScene.Name);

    public void goToHome()
    {
        World.Scenes.LoadScene(MenuScene.Name);
        AdGate.Interstitial(Prefs);
    }

    /// <summary>Moves to the next open section after this one, skipping locked ones; nothing when there is none.</summary>
    public void nextSection()
    {
        for (var s = sectionID + 1; s <= PipeLevelNames.Sections; s++)
        {
            if (Prefs.GetInt(Constant.BuySection(s), 0) != 1) continue;
            sectionID = s;
            changeScene.SetActive(true);
            Invoke(nameof(changeSection), 0.35f);
            return;
        }
    }

    public void changeSection()
    {
        setSectionID(Prefs, sectionID);
        World.Scenes.LoadScene(LevelScene.Name);
    }

    public void disableShowScene() => showScene.SetActive(false);

    public void playClickSound() => World.Audio.PlayOneShot("click");

    /// <summary>Sets the current section and stores it.</summary>
    public static void setSectionID(ISettingsStore prefs, int id)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        sectionID = id;
        prefs.SetInt(Constant.SECTION_ID, id);
        prefs.Save();
    }

    /// <summary>The stored section, clamped to 1 to 4 so a bad stored value never picks a missing table.</summary>
    public static int getSectionID(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return Math.Clamp(prefs.GetInt(Constant.SECTION_ID, 1), 1, PipeLevelNames.Sections);
    }
}
