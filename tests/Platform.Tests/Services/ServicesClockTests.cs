/*
 * Checks that the weekly leaderboard reset is computed from the world's wall clock. The test sets
 * that clock by hand, while the Wait helpers step frames until a service task is over.
 */
using YelkRun.Platform;
using YelkRun.Testing;

namespace YelkRun.Tests.Services;

public sealed class ServicesClockTests
{
    [Fact]
    public void The_weekly_board_period_follows_the_world_wall_clock()
    {
        // This is a Sunday at 23:30 UTC, so the next reset is Monday 16 June at 00:00. Moving on
        // 40 minutes passes it, and the next one is 23 June.
        var clock = new FixedWallClock(new DateTimeOffset(2025, 6, 15, 23, 30, 0, TimeSpan.Zero));
        using var host = new TestHost(new TestHostOptions { WallClock = clock });
        var services = host.World.Services;
        Wait(host, services.InitializeAsync());
        Wait(host, services.Authentication.SignInAnonymouslyAsync());

        var before = Wait(host, services.Leaderboards.GetVersionsAsync("yelkrun-weekly")).NextReset;
        // Into the next week, well within the session's hour.
        clock.Now = new DateTimeOffset(2025, 6, 16, 0, 10, 0, TimeSpan.Zero);
        var after = Wait(host, services.Leaderboards.GetVersionsAsync("yelkrun-weekly")).NextReset;

        Assert.Equal("2025-06-16T00:00:00.000Z", before);
        Assert.Equal("2025-06-23T00:00:00.000Z", after);
    }

    private static void Wait(TestHost host, Task task)
    {
        host.Loop.StepUntil(() => task.IsCompleted, maxFrames: 600);
        task.GetAwaiter().GetResult();
    }

    private static T Wait<T>(TestHost host, Task<T> task)
    {
        // The cast selects the non-generic overload; without it the method would call itself
        // without end.
        Wait(host, (Task)task);
        return task.Result;
    }
}
