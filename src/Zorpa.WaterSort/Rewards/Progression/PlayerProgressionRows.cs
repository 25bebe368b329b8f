using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The rank rows of the shop screen (<c>UIHandler.PlayerProgressionState_Function</c> calls <see cref="Fill"/>, then
/// refreshes its balance texts). Each row has a text as child 3 and a slider as child 4; <see cref="BuildRow"/> makes
/// rows of that shape.
/// </summary>
public static class PlayerProgressionRows
{
    /// <summary>The child index of a row's percent text; the slider is <see cref="SliderChild"/>.</summary>
    public const int TextChild = 3;
    public const int SliderChild = 4;

    /// <summary>
    /// Every row before the current rank shows 100 and "100 %"; the current rank's row shows its stored meter value
    /// ("CurrentProgression" followed by the rank index) and that value followed by " %". Later rows are left alone.
    /// </summary>
    public static void Fill(IReadOnlyList<GameObject> playerState, ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(playerState);
        ArgumentNullException.ThrowIfNull(prefs);
        var cp = prefs.GetInt(RewardKeys.CurrentProgression, 0);
        for (var i = 0; i < playerState.Count && i < cp; i++) Show(playerState[i], 100);
        if (cp >= 0 && cp < playerState.Count) Show(playerState[cp], prefs.GetInt(RewardKeys.Indexed(RewardKeys.CurrentProgression, cp), 0));
    }

    /// <summary>
    /// Builds one row under <paramref name="parent"/>: portrait (child 0), name (1), the level that completes the
    /// rank (2), percent text (3) and meter slider (4), starting at 0.
    /// </summary>
    public static GameObject BuildRow(Transform parent, ProgressionValue rank, System.Numerics.Vector2 size, System.Numerics.Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(rank);
        var row = RewardUi.Card(parent, "Rank " + rank.UserName, size, position, Color.White);
        var h = size.Y;
        RewardUi.Picture(row.Transform, "Portrait", rank.UserImage, new(h - 20, h - 20), new(-size.X / 2 + h / 2 + 4, 0));
        var left = -size.X / 2 + h + 20;
        var name = RewardUi.Caption(row.Transform, "Name", rank.UserName, new(size.X - h - 200, h * 0.4f), new(left + (size.X - h - 200) / 2, h * 0.2f), h * 0.26f, RewardUi.Ink, plain: true);
        name.Align = TextAlign.Left;
        var level = RewardUi.Caption(row.Transform, "Level", "Level " + rank.maxValuer.ToString(CultureInfo.InvariantCulture),
            new(180, h * 0.3f), new(size.X / 2 - 110, h * 0.2f), h * 0.2f, RewardUi.Ink.WithAlpha(0.6f), plain: true);
        level.Align = TextAlign.Right;
        var barWidth = size.X - h - 190;
        var percent = RewardUi.Caption(row.Transform, "Percent", "0 %", new(150, h * 0.32f), new(size.X / 2 - 90, -h * 0.22f), h * 0.22f, RewardUi.Ink, plain: true);
        percent.Align = TextAlign.Right;
        var sliderRect = RewardUi.Centred(row.Transform, "Meter", new(barWidth, h * 0.3f), new(left + barWidth / 2, -h * 0.22f));
        RewardUi.Image(sliderRect, RewardArt.Pill, RewardUi.Outline.WithAlpha(0.2f));
        var inner = new System.Numerics.Vector2(barWidth - 8, h * 0.3f - 8);
        var fill = RewardUi.Image(RewardUi.Centred(sliderRect.Transform, "Fill", inner), RewardArt.BarFill((int)inner.X, (int)inner.Y), RewardUi.Green);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var slider = sliderRect.GameObject.AddComponent<Slider>();
        slider.MaxValue = 100;
        slider.Interactable = false;
        slider.DisabledTint = Color.White;
        slider.Fill = fill;
        return row.GameObject;
    }

    private static void Show(GameObject row, int value)
    {
        var children = row.Transform.Children;
        if (children.Count > SliderChild && children[SliderChild].GameObject.GetComponent<Slider>() is { } slider) slider.Value = value;
        if (children.Count > TextChild && children[TextChild].GameObject.GetComponent<Text>() is { } text)
            text.Value = value.ToString(CultureInfo.InvariantCulture) + " %";
    }
}
