using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Opens one of the game scene's flow screens by itself, so that a window smoke run can capture it. The
/// environment variable ZORPA_FLOW_SCREEN names the screen ("complete", "plain" for the panel without the
/// gift tracks, "multiplier", "pause", "popup", "confirm", "rank", "reward", "reward1", "video", "loading"),
/// optionally followed by "@" and the game seconds to wait first.
/// </summary>
public sealed class FlowScreenPreview : Component
{
    /// <summary>The environment variable that asks for a screen.</summary>
    public const string Variable = "ZORPA_FLOW_SCREEN";

    /// <summary>The screens to open from.</summary>
    public LevelFlowScreens? Screens;

    /// <summary>The screen to open.</summary>
    public string Screen = "";

    /// <summary>Game seconds before it opens.</summary>
    public float Delay;

    /// <summary>
    /// Adds a preview to the scene when <paramref name="request"/> (the variable's value, by default read from
    /// the environment) names a screen; returns null otherwise.
    /// </summary>
    public static FlowScreenPreview? Attach(World world, LevelFlowScreens screens, string? request = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        request ??= Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(request)) return null;
        var parts = request.Split('@', 2, StringSplitOptions.TrimEntries);
        var preview = world.CreateObject("FlowScreenPreview").AddComponent<FlowScreenPreview>();
        preview.Screens = screens;
        preview.Screen = parts[0].ToLowerInvariant();
        if (parts.Length == 2 && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var delay)) preview.Delay = delay;
        return preview;
    }

    protected override void Start() => Invoke(nameof(Open), MathF.Max(0.01f, Delay));

    // Lets the panel be seen as after the gift tracks, whatever level the preview runs on.
    private void CloseGifts()
    {
        if (Screens is not { } s) return;
        s.Gifts.giftingPanel?.SetActive(false);
        foreach (var go in s.Gifts.NextButtons) go.SetActive(true);
    }

    private void Open()
    {
        if (Screens is not { } s) return;
        switch (Screen)
        {
            case "complete":
                s.Complete.Show(true);
                break;
            case "plain":
                s.Complete.Show(true);
                Invoke(nameof(CloseGifts), 0.05f);
                break;
            case "multiplier":
                s.Complete.Show(true);
                Invoke(nameof(CloseGifts), 0.05f);
                s.Multiplier.SetActive(true);
                break;
            case "pause":
                s.Pause.Show(true);
                break;
            case "popup":
                s.PopUp.ShowAsInfo(Game.UIManager.ModeDoneTitle, Game.UIManager.ModeDoneMessage, null);
                break;
            case "confirm":
                s.PopUp.ShowAsConfirmation("Leave level?", "Your moves in this level will be lost.", _ => { });
                break;
            case "rank":
                s.ProgressionPopUp.SetActive(true);
                break;
            case "reward":
                s.RewardedPanel.SetActive(true);
                break;
            case "reward1":
                s.RewardedPanel1.SetActive(true);
                break;
            case "video":
                s.MultiplierOffer.ShowRewardedVideo();
                break;
            case "loading":
                s.Loading.SetActive(true);
                break;
            default:
                Log.Warning($"{Variable}: no flow screen named '{Screen}'.");
                break;
        }
    }
}
