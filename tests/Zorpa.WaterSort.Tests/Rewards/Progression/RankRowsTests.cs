/*
 * Checks how PlayerProgressionRows.Fill turns the stored rank and its meter into the slider and
 * text of the ladder's rows.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class RankRowsTests
{
    [Fact]
    public void Rows_before_the_current_rank_are_full_the_current_row_shows_its_stored_meter_and_later_rows_stay()
    {
        var rows = new List<GameObject>();
        using var host = RewardHost.Start((_, canvas) =>
        {
            var ladder = RankLadder.Create();
            for (var i = 0; i < 4; i++) rows.Add(PlayerProgressionRows.BuildRow(canvas, ladder[i], new Vector2(900, 180), new Vector2(0, 600 - i * 220)));
        }, prefs =>
        {
            // The current rank is index 2 and its meter sits under the same key with the index
            // appended. Rows 0 and 1 therefore show 100, row 2 shows 40, and row 3 keeps its built
            // value of 0.
            prefs.SetInt(RewardKeys.CurrentProgression, 2);
            prefs.SetInt("CurrentProgression2", 40);
        });

        PlayerProgressionRows.Fill(rows, host.Prefs);

        var shown = rows.Select(r => (
            r.Transform.Children[PlayerProgressionRows.SliderChild].GameObject.GetComponent<Slider>()!.Value,
            r.Transform.Children[PlayerProgressionRows.TextChild].GameObject.GetComponent<Text>()!.Value)).ToList();
        Assert.Equal([(100f, "100 %"), (100f, "100 %"), (40f, "40 %"), (0f, "0 %")], shown);
    }
}
