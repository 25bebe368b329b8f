/*
 * Changes the settings by taps in a first run of the program, then starts it again and checks the
 * stored values, two of the labels on the settings screen and the window's size. Both runs share
 * one data folder and one display. Each must exit with 0, which is how a failed step inside a
 * script reaches the test.
 */
using System.Buffers.Binary;
using Zorpa.Desktop.Tests.Support;

namespace Zorpa.Desktop.Tests;

/// <summary>The settings screen played in the real window, then a restart that reads every setting back.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class SettingsRestartTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Zorpa.Desktop.dll");

    private const string ChangeEach =
        """
        tap "Yes"
        wait-for "Zorpa Puzzles"
        tap "SettingsGear"
        wait-for "Settings"
        tap "EffectsVolumeSlider"
        tap "MusicVolumeSlider"
        tap "Reduce motion: Off"
        tap "Colour marks: Off"
        tap "Relax mode: Off"
        tap "Quick play: Off"
        tap "Full screen: Off"
        wait 0.5
        wait-for "Full screen: On"
        shot shots/settings.png
        key Escape
        wait 0.3
        """;

    /// <summary>
    /// The single tap on Colour marks must have set two keys, ColorBlindMode and dotsColorBlind.
    /// F11 then leaves full screen, so the shot shows the window at its remembered size.
    /// </summary>
    private const string ReadBack =
        """
        wait-for "Zorpa Puzzles"
        expect-pref EffectsVolume 50
        expect-pref MusicVolume 50
        expect-pref ReduceMotion 1
        expect-pref ColorBlindMode 1
        expect-pref dotsColorBlind 1
        expect-pref RelaxMode 1
        expect-pref QuickPlay 1
        expect-pref FullScreen 1
        expect-pref WindowWidth 600
        expect-pref WindowHeight 900
        key F10
        wait-for "Relax mode: On"
        wait-for "Full screen: On"
        key F11
        wait 0.5
        expect-pref FullScreen 0
        shot shots/windowed.png
        """;

    [Fact]
    public void Every_setting_changed_on_the_screen_and_the_window_size_are_kept_by_a_restart()
    {
        using var data = new TempFolder();
        using var display = TestDisplay.Acquire();
        var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name };

        // Only this run is given --window, so the 600 by 900 found in the second must come from
        // the store.
        var first = Run(data, env, ChangeEach, "--window", "600x900");
        Assert.True(first.ExitCode == 0, first.Output);

        var second = Run(data, env, ReadBack);
        Assert.True(second.ExitCode == 0, second.Output);
        Assert.Equal((600, 900), PngSize(Path.Combine(data.Path, "shots", "windowed.png")));
    }

    private static ChildRun Run(TempFolder data, Dictionary<string, string> env, string script, params string[] extra)
    {
        var file = Path.Combine(data.Path, "play.txt");
        File.WriteAllText(file, script);
        var run = ChildRun.Start("dotnet", [Program, "--data-dir", data.Path, "--script", file, .. extra], env, TimeSpan.FromSeconds(90));
        Assert.False(run.TimedOut, run.Output);
        return run;
    }

    /// <summary>
    /// A PNG opens with an 8-byte signature, then the 4-byte length and 4-byte type of its IHDR
    /// chunk, so the width lies at offset 16 and the height at 20. Both are big-endian: bytes 00 00
    /// 02 58 give 600.
    /// </summary>
    private static (int, int) PngSize(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}
