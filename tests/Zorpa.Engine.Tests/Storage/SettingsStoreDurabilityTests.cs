using Xunit.Abstractions;

namespace Zorpa.Engine.Tests;

/// <summary>A process killed with SIGKILL while writing keeps every frame it had committed.</summary>
public sealed class SettingsStoreDurabilityTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Every_frame_reported_committed_survives_SIGKILL_again_and_again()
    {
        using var folder = new TempFolder();
        var previous = 0;

        // Each round the child carries on from the frame the store holds, so a store that was
        // killed mid-write must also open cleanly for the next writer.
        foreach (var framesBeforeKill in new[] { 50, 300, 1000 })
        {
            int lastReported;
            using (var probe = new StoreProbeProcess(folder.Path, framesBeforeKill))
            {
                await probe.EnoughFramesReported.WaitAsync(TimeSpan.FromMinutes(2));
                await probe.KillAsync();
                lastReported = probe.LastReported;
                Assert.True(lastReported - previous >= framesBeforeKill, $"the probe stopped at frame {lastReported}: {probe.Errors}");
            }

            var log = new MemoryLog();
            using var store = SqliteSettingsStore.Open(folder.Path, log);
            Assert.Null(store.MovedAsidePath);
            Assert.Empty(log.Lines);
            var frame = store.GetInt("frame");
            Assert.True(frame >= lastReported, $"store holds frame {frame}, the probe reported {lastReported}");
            for (var n = 1; n <= frame; n++)
                Assert.Equal("value of frame " + n, store.GetString("k" + n));
            Assert.False(store.HasKey("k" + (frame + 1)));
            output.WriteLine($"killed after frame {lastReported} was reported; the store holds frame {frame}");
            previous = frame;
        }
    }
}
