/*
 * Drives the level list through PipeHost, which starts the game on a named scene with chosen
 * preferences and assets. Progress is kept in integer preferences: level1_4 set to 1 means that
 * level is won, and buy_section_3 set to 1 means that island is open. The tests set these before
 * the start, so the list finds them when it is built. They then tap, step frames to let a scene
 * change happen, and read the buttons, the preferences or the static fields of LevelScript and
 * GameScript.
 */
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Menus;

public class LevelListTests
{
    /// <summary>
    /// Looks the list up on each call, because loading the scene again puts a new one in its place.
    /// </summary>
    private static LevelScript List(PipeHost play) => play.World.FindObjectOfType<LevelScript>()!;

    [Fact]
    public void On_a_fresh_install_level_1_is_open_and_the_rest_locked()
    {
        using var play = PipeHost.Start(LevelScene.Name);
        var buttons = List(play).Buttons;
        Assert.False(buttons[0].disable.ActiveSelf);
        Assert.True(buttons[0].button.Interactable);
        // A locked level must both show its overlay and have a button that takes no taps.
        Assert.All(buttons.Skip(1), b => Assert.True(b.disable.ActiveSelf && !b.button.Interactable));
    }

    [Fact]
    public void Winning_a_level_opens_the_next_one()
    {
        // Buttons count from zero: winning level 1 marks buttons[0] as done and opens buttons[1],
        // while buttons[2] stays locked.
        using var play = PipeHost.Start(LevelScene.Name, prefs: p => p.SetInt("level1_1", 1));
        var buttons = List(play).Buttons;
        Assert.True(buttons[1].button.Interactable);
        Assert.True(buttons[0].done.ActiveSelf);
        Assert.False(buttons[2].button.Interactable);
    }

    [Fact]
    public void Opening_the_list_after_level_15_is_won_opens_the_second_island_for_good()
    {
        using var play = PipeHost.Start(LevelScene.Name, prefs: p => p.SetInt("level1_15", 1));
        // No tap is made: opening the list is enough to store the unlock, which is why it lasts.
        Assert.Equal(1, play.Prefs.GetInt("buy_section_2"));
    }

    [Fact]
    public void A_tap_on_an_open_level_plays_it()
    {
        // Level 4 alone is marked as won, which is enough to open level 5. The selected level is a
        // zero-based index, 4, while the title on the play screen counts from one.
        using var play = PipeHost.Start(LevelScene.Name, prefs: p => p.SetInt("level1_4", 1));
        play.Tap("Level5");
        play.Frames(2);
        Assert.Equal(PlayScene.Name, play.ActiveScene);
        Assert.Equal(4, GameScript.selectedLevel);
        Assert.Equal("Level 1 - 5", play.Game.currentLevelText.Value);
    }

    [Fact]
    public void Next_island_skips_locked_ones()
    {
        // Island 2 is left locked, so one tap has to go from 1 straight to 3. The new island is
        // also stored, as the check on sectionID shows.
        using var play = PipeHost.Start(LevelScene.Name, prefs: p => p.SetInt("buy_section_3", 1));
        play.Tap("NextSection");
        play.Step(0.5f);
        Assert.Equal(3, LevelScript.sectionID);
        Assert.Equal(3, play.Prefs.GetInt("sectionID"));
        Assert.Equal("Ice Island", List(play).sectionTitle.Value);
    }

    [Fact]
    public void Next_island_does_nothing_when_none_further_is_open()
    {
        using var play = PipeHost.Start(LevelScene.Name);
        play.Tap("NextSection");
        play.Step(0.5f);
        Assert.Equal(1, LevelScript.sectionID);
    }

    [Fact]
    public void A_broken_download_still_plays_the_built_in_level_and_the_list_stays_whole()
    {
        using var play = PipeHost.Start(LevelScene.Name);
        // The file is written after the first load, so the scene must be loaded again for the
        // table to be rebuilt with it.
        File.WriteAllText(Path.Combine(play.DataPath, "lv1_1.txt"), "{\"soilList\":[1,2,3]}");
        play.World.Scenes.LoadScene(LevelScene.Name);
        play.Frames(2);
        Assert.True(List(play).Buttons[0].button.Interactable);
        Assert.True(play.Log.Contains("lv1_1.txt is not a valid level"));
    }

    [Fact]
    public void A_level_missing_both_as_download_and_built_in_is_shown_locked()
    {
        using var assets = new TempFolder();
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets", "pipeflow", "Level");
        var copy = Directory.CreateDirectory(Path.Combine(assets.Path, "pipeflow", "Level")).FullName;
        foreach (var file in Directory.GetFiles(shipped)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        File.Delete(Path.Combine(copy, "lv1_2.txt"));
        // The level is deleted from a temporary copy, so the shipped assets stay whole for other
        // tests. Level 1 is marked as won, which would normally open level 2, so the lock can come
        // only from the missing file.
        using var play = PipeHost.Start(LevelScene.Name, prefs: p => p.SetInt("level1_1", 1), assetsPath: assets.Path);
        var buttons = List(play).Buttons;
        Assert.True(buttons[0].button.Interactable);
        Assert.False(buttons[1].button.Interactable);
        Assert.True(buttons[1].disable.ActiveSelf);
        Assert.True(play.Log.Contains("lv1_2.txt is missing"));
    }

    [Fact]
    public void Esc_goes_back_to_the_island_map()
    {
        using var play = PipeHost.Start(LevelScene.Name);
        play.Host.Key(Zorpa.Engine.Key.Escape);
        // No frames are stepped here, so the key press itself must carry the scene change through.
        Assert.Equal(SectionScene.Name, play.ActiveScene);
    }
}
