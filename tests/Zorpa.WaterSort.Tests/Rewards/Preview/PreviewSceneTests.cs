/*
 * Builds the reward preview screens, runs them for six seconds and checks that they log no error
 * or warning and draw something, then checks that the previews enter the scene list only on
 * request.
 */
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class PreviewSceneTests
{
    /// <summary>
    /// The cases come from the scene's own table, so a screen added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Screens => new(RewardsPreviewScene.Screens.Select(s => s.Which));

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_preview_builds_and_runs_its_animations_without_errors(string which)
    {
        using var host = RewardHost.Start((world, _) => RewardsPreviewScene.Build(world, which));

        host.Step(6f);
        host.World.BuildDrawList();

        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal) || l.StartsWith("warning:", StringComparison.Ordinal));
        Assert.True(host.World.DrawList.Commands.Length > 3, $"{which} draws {host.World.DrawList.Commands.Length} commands");
    }

    [Fact]
    public void The_previews_join_the_scene_list_only_when_asked()
    {
        // The lookup's answer decides: "1" adds the previews, null leaves the list without them.
        var asked = RewardsPreviewScene.AddWhenAsked(new SceneList(), _ => "1");
        var plain = RewardsPreviewScene.AddWhenAsked(new SceneList(), _ => null);

        Assert.Equal("RewardsGifts", asked.ByIndex(RewardsPreviewScene.FirstBuildIndex)!.Name);
        Assert.Null(plain.ByName("RewardsGifts"));
    }
}
