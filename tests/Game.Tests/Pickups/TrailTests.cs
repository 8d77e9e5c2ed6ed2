/*
 * Plays a run for each section layout with a simple coin-chasing driver, to prove that the coin
 * trail is also a survivable path. The test narrows the generator to one layout, loads the run,
 * then alternates a steering decision with a frame until the runner is far enough or crashes.
 */
namespace YelkRun.Tests.Pickups;

public sealed class TrailTests
{
    [Theory]
    [MemberData(nameof(Run.SectionLayoutTests.Layouts), MemberType = typeof(Run.SectionLayoutTests))]
    public void A_runner_who_steers_for_the_next_coin_gets_through_each_section_and_takes_its_coins(int layout)
    {
        using var run = new RunWorld(start: false);
        run.Preset = save =>
        {
            save.hasFinishTutorial = true;
            var generator = save.World.FindObjectOfType<Generatelevel>()!;
            // Leaving one layout in the array means each section drawn from it is the one under
            // test.
            generator.section = [generator.section[layout]];
        };
        run.LoadRun();
        run.Seconds(3.1);

        var end = 50f + 3 * TrackBuilder.Length;
        // The gameOver check ends the loop on a crash, since a stopped runner would not reach the
        // end.
        while (run.PlayerAt.Z < end && !run.Manager.gameOver)
        {
            SteerForTheNextCoin(run);
            run.Step();
        }

        Assert.False(run.Manager.gameOver, $"crashed at {run.PlayerAt}");
        var trail = run.World.FindObjectsOfType<Coin>().Where(coin => coin.Transform.Position.Z is > 50f and < 200f).ToList();
        Assert.True(trail.Count(coin => coin.hasPickedUp) >= trail.Count * 0.9, $"{trail.Count(c => c.hasPickedUp)} of {trail.Count}");
    }

    /// <summary>As a player would: one lane request toward the lane of the next coin once it is close and the last slide is over.</summary>
    private static void SteerForTheNextCoin(RunWorld run)
    {
        var at = run.PlayerAt;
        var next = run.World.FindObjectsOfType<Coin>()
            .Where(coin => !coin.hasPickedUp && coin.Transform.Position.Z > at.Z)
            .MinBy(coin => coin.Transform.Position.Z);
        if (next is null || next.Transform.Position.Z - at.Z > 2.5f || MathF.Abs(run.Body.Velocity.X) > 0.5f) return;
        // Rounds the coin to its lane, so X 2.4 gives 2.5. The 1.25 margin below is half a lane:
        // from X 0 that asks for right, from 2.4 for nothing.
        var lane = MathF.Round(next.Transform.Position.X / 2.5f) * 2.5f;
        if (lane > at.X + 1.25f) run.Move.right = true;
        else if (lane < at.X - 1.25f) run.Move.left = true;
    }
}
