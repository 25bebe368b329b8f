using System.Globalization;
using Zorpa.Common.Ads;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>
/// The hub's progress display: the banner, the levels won of four games (text and slider), and the two
/// cards that unlock after 100 and 200 water-sort levels.
/// </summary>
public sealed class ZorpaLevelStates : Component
{
    /// <summary>Water-sort levels needed to unlock card A.</summary>
    public const int UnlockA = 100;

    /// <summary>Water-sort levels needed to unlock card B.</summary>
    public const int UnlockB = 200;

    /// <summary>Connect-dots levels in the collection: the hub shows the levels won against this.</summary>
    public const int ConnectDotLevels = 250;

    /// <summary>The water sort's progress text and slider (0 to 1000).</summary>
    public Text? WaterStortTxt;
    public Slider? WaterStortValue;

    /// <summary>The connect-dots progress text and slider (0 to 250).</summary>
    public Text? ConnectDotTxt;
    public Slider? ConnectDotValue;

    /// <summary>The match-blocks progress text and slider (levels won, 0 to 100).</summary>
    public Text? BlastixTxt;
    public Slider? BlastixValue;

    /// <summary>The pipe-flow progress text and slider (levels won, 0 to 120).</summary>
    public Text? PipeFlowTxt;
    public Slider? PipeFlowValue;

    /// <summary>The first locked card and its lock caption.</summary>
    public Button? buttonA;
    public GameObject? buttonAText;

    /// <summary>The second locked card and its lock caption.</summary>
    public Button? buttonB;
    public GameObject? buttonBText;

    /// <summary>The unlock messages of cards A and B.</summary>
    public Text? A1;
    public Text? B1;

    /// <summary>The unlock message of card A.</summary>
    public static string MessageA => "Unlock After " + UnlockA + " Levels of Water Color Sort ";

    /// <summary>The unlock message of card B.</summary>
    public static string MessageB => "Unlock After " + UnlockB + " Levels of Water Color Sort ";

    protected override void OnEnable()
    {
        var w = Prefs.GetInt(SharedKeys.WaterSortGame, 0);
        Lock(buttonA, buttonAText, A1, w < UnlockA, MessageA);
        Lock(buttonB, buttonBText, B1, w < UnlockB, MessageB);
    }

    protected override void Start()
    {
        AdGate.Banner(Prefs);
        Show(WaterStortTxt, WaterStortValue, Read(SharedKeys.WaterSortGame), "/1000");
        // "ConnectDot" counts the levels won, so a fresh start shows none won.
        Show(ConnectDotTxt, ConnectDotValue, Read(SharedKeys.ConnectDot), "/" + ConnectDotLevels);
        Show(BlastixTxt, BlastixValue, Zorpa.MatchBlocks.CandyPlay.LevelsWon(Prefs), "/" + Zorpa.MatchBlocks.LevelBook.LevelCount);
        Show(PipeFlowTxt, PipeFlowValue, Zorpa.PipeFlow.Constant.LevelsWon(Prefs), "/" + Zorpa.PipeFlow.Constant.LevelCount);
    }

    // The shared list's default, so the hub and the list cannot tell different stories.
    private int Read(string key) => Prefs.GetInt(key, SharedKeys.Defaults[key]);

    private static void Show(Text? text, Slider? slider, int value, string suffix)
    {
        if (text != null) text.Value = value.ToString(CultureInfo.InvariantCulture) + suffix;
        if (slider != null) slider.Value = value;
    }

    private static void Lock(Button? button, GameObject? caption, Text? message, bool locked, string text)
    {
        if (button != null) button.Interactable = !locked;
        caption?.SetActive(locked);
        if (locked && message != null) message.Value = text;
    }
}
