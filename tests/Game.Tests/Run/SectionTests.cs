/*
 * Follows sections through their life: spawned on a timer, counted and sped up when the runner
 * leaves, then removed after a delay. It also checks that the generator limits its count and stays
 * the only one. Time comes from stepping the world's clock at sixty frames a second.
 */
namespace YelkRun.Tests.Run;

public sealed class SectionTests
{
    /// <summary>
    /// Only root objects count, so parts inside a section are not mistaken for sections, and the
    /// "Run-up" piece does not match the prefix.
    /// </summary>
    private static List<GameObject> Sections(RunWorld run) =>
        run.World.Objects.Where(o => o.Name.StartsWith("Section ", StringComparison.Ordinal) && o.Transform.Parent is null).ToList();

    [Fact]
    public void Sections_are_spawned_fifty_apart_six_seconds_apart_from_the_first_frame()
    {
        using var run = new RunWorld();
        var spawns = new List<(float Z, double At)> { (Sections(run).Single().Transform.Position.Z, run.World.Clock.Time) };
        while (run.World.Clock.Time < 25)
        {
            run.Step();
            // Skipping those already recorded leaves the new ones. This relies on sections being
            // listed in spawn order and none being removed within the 25 seconds.
            foreach (var section in Sections(run).Skip(spawns.Count)) spawns.Add((section.Transform.Position.Z, run.World.Clock.Time));
        }

        Assert.Equal(new[] { 50f, 100f, 150f, 200f, 250f }, spawns.Select(s => s.Z));
        // Each interval may overrun by up to a frame, so the allowance grows: the second spawn may
        // come from 6 s to 6 s plus two frames.
        for (var i = 0; i < spawns.Count; i++) Assert.InRange(spawns[i].At, 6 * i, 6 * i + (i + 1) / 60.0 + 1e-4);
        Assert.Equal(1, spawns[0].At * 60, 3);
    }

    [Fact]
    public void Leaving_a_section_counts_once_speeds_up_and_removes_it_ten_seconds_later()
    {
        using var run = new RunWorld();
        var generator = Generatelevel.generateLevelInsents!;
        var runUp = run.World.Objects.Single(o => o.Name == "Run-up");
        run.Seconds(0.5);
        var count = generator.spawnCount;

        // Two placements with a step after each carry the runner across the exit without running
        // there.
        void PassExit()
        {
            run.Move.Transform.Position = new Vector3(0, 2, 50);
            run.Step();
            run.Move.Transform.Position = new Vector3(0, 2, 52);
            run.Step();
        }

        PassExit();
        Assert.Equal(count - 1, generator.spawnCount);
        Assert.Equal(3.001f, run.Move.moveSpeed, 5);
        Assert.Equal(0.249f, run.Distance.waitTime, 5);
        PassExit();
        Assert.Equal(count - 1, generator.spawnCount);
        Assert.Equal(3.001f, run.Move.moveSpeed, 5);

        // The second pass already used two frames, so this reaches about 9.93 s after the exit and
        // the next wait about 10.13 s.
        run.Seconds(9.9);
        Assert.True(runUp.IsLive());
        run.Seconds(0.2);
        Assert.False(runUp.IsLive());
    }

    [Theory]
    [InlineData(9, 5)]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    public void A_generator_clamps_its_count_when_created_and_a_second_one_removes_itself(int set, int clamped)
    {
        using var run = new RunWorld();
        var second = run.World.CreateObject("Second");
        // The object is off while the component is added, so spawnCount can be set before
        // activation clamps it.
        second.SetActive(false);
        var extra = second.AddComponent<Generatelevel>();
        extra.spawnCount = set;
        second.SetActive(true);

        Assert.Equal(clamped, extra.spawnCount);
        Assert.False(extra.IsLive());
        Assert.True(second.IsLive());
        Assert.NotSame(extra, Generatelevel.generateLevelInsents);
        Assert.Contains("ERROR MORE THEN ONE GENERATELEVEL COD", run.LogLines.Messages);
    }
}
