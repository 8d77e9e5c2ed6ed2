/*
 * Checks that section layouts can be survived, are placed on the lanes and come in a fair order.
 * The geometry tests read collider bounds from the generator's templates without running the game.
 * Blocked asks whether a runner-sized square overlaps an obstacle, ClearOver repeats that along a
 * stretch, and the way-through test builds a reachability search on both. One layout index serves
 * both the generator's section array and TrackBuilder.Grades, so the two must stay in the same
 * order.
 */
namespace YelkRun.Tests.Run;

public sealed class SectionLayoutTests
{
    private const float RunnerHalfWidth = 0.4f;
    /// <summary>
    /// Sampling distance along z. It is smaller than the runner's 0.8 square, so neighbouring
    /// samples overlap and no obstacle can slip between them, and it divides LaneChange into
    /// exactly 8 steps.
    /// </summary>
    private const float Step = 0.25f;

    // Track length a lane change needs at the run's speed before the runner is clear of the lane it left.
    private const float LaneChange = 2f;

    /// <summary>
    /// Yields one row per entry in Grades, so a layout added there is tested without touching this
    /// class.
    /// </summary>
    public static TheoryData<int> Layouts()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < TrackBuilder.Grades.Length; i++) data.Add(i);
        return data;
    }

    /// <summary>
    /// Reads the static generator, so a RunWorld must have been built before the call.
    /// </summary>
    private static GameObject Template(RunWorld run, int layout) => Generatelevel.generateLevelInsents!.section[layout];

    /// <summary>
    /// Inactive colliders count too. Bounds are in world space while callers measure z from 0,
    /// which fits a template standing at the origin.
    /// </summary>
    private static List<Aabb> Obstacles(GameObject section) =>
        section.GetComponentsInChildren<Collider>(includeInactive: true)
            .Where(collider => collider.Tag == "Crash Environment")
            .Select(collider => collider.WorldBounds)
            .ToList();

    /// <summary>
    /// Overlap is strict, so a box that starts at x = 0.4 leaves the lane at 0 free and one that
    /// starts at 0.39 blocks it. Height is ignored: an obstacle blocks its lane however low it is.
    /// </summary>
    private static bool Blocked(List<Aabb> obstacles, float lane, float z) => obstacles.Any(box =>
        box.Min.X < lane + RunnerHalfWidth && box.Max.X > lane - RunnerHalfWidth &&
        box.Min.Z < z + RunnerHalfWidth && box.Max.Z > z - RunnerHalfWidth);

    /// <summary>
    /// Both ends are sampled, so a stretch from 0 to 2 tests nine positions.
    /// </summary>
    private static bool ClearOver(List<Aabb> obstacles, float lane, float from, float to)
    {
        for (var z = from; z <= to; z += Step) if (Blocked(obstacles, lane, z)) return false;
        return true;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_layout_leaves_a_way_through_from_every_lane(int layout)
    {
        using var run = new RunWorld();
        var obstacles = Obstacles(Template(run, layout));
        var lanes = TrackBuilder.Lanes;
        var steps = (int)(TrackBuilder.Length / Step);

        // Each entry lane gets a search of its own, because a way through from one lane proves
        // nothing about another.
        foreach (var entry in Enumerable.Range(0, lanes.Length))
        {
            // Lanes the runner can hold at each step along the section, from the lane it enters in.
            var reach = new bool[steps + 1, lanes.Length];
            reach[0, entry] = true;
            // One ascending pass is enough, since a move from row i only marks later rows: i + 1
            // for running straight on, i + 8 for a lane change.
            for (var i = 0; i < steps; i++)
            {
                var z = i * Step;
                for (var lane = 0; lane < lanes.Length; lane++)
                {
                    if (!reach[i, lane]) continue;
                    if (!Blocked(obstacles, lanes[lane], z + Step)) reach[i + 1, lane] = true;
                    // A change begun at z = 10, step 40, lands at z = 12, step 48.
                    var arrive = i + (int)(LaneChange / Step);
                    foreach (var next in new[] { lane - 1, lane + 1 })
                    {
                        // Skips lanes off the road and changes that would end beyond the section.
                        if (next < 0 || next >= lanes.Length || arrive > steps) continue;
                        // Both lanes must be clear over the whole stretch, because the runner is
                        // partly in each while crossing.
                        if (ClearOver(obstacles, lanes[lane], z, z + LaneChange) && ClearOver(obstacles, lanes[next], z, z + LaneChange))
                            reach[arrive, next] = true;
                    }
                }
            }
            // Any lane reached in the last row will do; the message names the entry lane that
            // failed.
            Assert.True(Enumerable.Range(0, lanes.Length).Any(lane => reach[steps, lane]),
                $"{Template(run, layout).Name}: no way through from the lane at x = {lanes[entry]}");
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Obstacles_pickup_spots_and_coins_stand_on_the_painted_lanes_and_on_the_road(int layout)
    {
        using var run = new RunWorld();
        var section = Template(run, layout);
        var lanes = TrackBuilder.Lanes;
        bool OnALane(float x) => lanes.Any(lane => MathF.Abs(lane - x) < 1e-3f);

        // Centred on a lane and at most 2.5 wide, an obstacle closes its own lane and leaves the
        // neighbours usable.
        foreach (var box in Obstacles(section))
        {
            var middle = (box.Min.X + box.Max.X) * 0.5f;
            Assert.True(OnALane(middle), $"an obstacle stands at x = {middle}");
            Assert.True(box.Max.X - box.Min.X <= 2.5f, $"an obstacle at x = {middle} spans more than its lane");
            Assert.InRange(box.Min.X, -TrackBuilder.HalfWidth, TrackBuilder.HalfWidth);
            Assert.InRange(box.Max.X, -TrackBuilder.HalfWidth, TrackBuilder.HalfWidth);
        }
        var spawners = section.GetComponentsInChildren<ItemSpawner>(includeInactive: true);
        Assert.NotEmpty(spawners);
        Assert.All(spawners, spawner => Assert.True(OnALane(spawner.Transform.Position.X), $"a spawner at {spawner.Transform.Position}"));
        var obstacles = Obstacles(section);
        // A pickup inside an obstacle could not be collected without a crash.
        Assert.All(spawners, spawner => Assert.False(Blocked(obstacles, spawner.Transform.Position.X, spawner.Transform.Position.Z)));

        var coins = section.GetComponentsInChildren<Coin>(includeInactive: true);
        Assert.NotEmpty(coins);
        Assert.All(coins, coin => Assert.InRange(coin.Transform.Position.X, lanes[0], lanes[^1]));
        // Up to three coins in ten may lie between lanes, as a trail leading from one lane to the
        // next would need.
        Assert.True(coins.Count(coin => OnALane(coin.Transform.Position.X)) >= coins.Count * 0.7);
    }

    [Fact]
    public void The_sparse_layouts_that_follow_the_run_up_keep_its_middle_lane_clear_for_a_while()
    {
        using var run = new RunWorld();
        // Grade 0 marks the sparse layouts; their middle lane, x = 0, must stay clear for the
        // first 28 units.
        foreach (var layout in Enumerable.Range(0, TrackBuilder.Grades.Length).Where(i => TrackBuilder.Grades[i] == 0))
            Assert.True(ClearOver(Obstacles(Template(run, layout)), 0f, 0f, 28f), Template(run, layout).Name);
    }

    [Fact]
    public void A_run_starts_on_sparse_layouts_and_moves_to_denser_ones()
    {
        // The fixed seed makes the sequence of layouts the same on each test run.
        using var run = new RunWorld(random: new Engine.Runtime.SystemRandomSource(7));
        var generator = Generatelevel.generateLevelInsents!;
        // The first grade belongs to the layout already picked when the world was built; the loop
        // adds 39 more, 40 in all.
        var grades = new List<int> { TrackBuilder.Grades[generator.secNum] };
        for (var i = 1; i < 40; i++)
        {
            generator.GenerateAllScetion();
            grades.Add(TrackBuilder.Grades[generator.secNum]);
        }

        // Picks 1 and 2 must be grade 0, picks 3 and 4 grade 0 or 1, and later ones grade 1 or 2.
        Assert.All(grades.Take(2), grade => Assert.Equal(0, grade));
        Assert.All(grades.Skip(2).Take(2), grade => Assert.InRange(grade, 0, 1));
        Assert.All(grades.Skip(4), grade => Assert.InRange(grade, 1, 2));
        Assert.Contains(2, grades);
        Assert.True(grades.Skip(4).Average() > grades.Take(4).Average());
    }

    [Fact]
    public void The_layouts_of_a_runs_first_minutes_bring_a_heart_in_one_section_in_five_or_more()
    {
        using var run = new RunWorld();
        var generator = Generatelevel.generateLevelInsents!;
        foreach (var layout in Enumerable.Range(0, generator.section.Length).Where(i => TrackBuilder.Grades[i] < 2))
        {
            // Chance that no spawner in the section gives a heart, built up by multiplying each
            // spawner's chance of giving none.
            var none = 1.0;
            foreach (var spawner in generator.section[layout].GetComponentsInChildren<ItemSpawner>(includeInactive: true))
            {
                // Say maxNumber is 5 and one item in five is a heart: 1/4 × 1/5 = 0.05, so none is
                // multiplied by 0.95. Five such spawners leave 0.774, a 22.6% chance of a heart,
                // which passes; four give 18.5%, which fails.
                var match = 1.0 / (spawner.maxNumber - 1);
                var hearts = spawner.items.Count(item => item.GetComponent<Hearts>() is not null) / (double)spawner.items.Count;
                none *= 1 - match * hearts;
            }
            Assert.True(1 - none >= 0.2, $"{generator.section[layout].Name} brings a heart {1 - none:P0} of the time");
        }
    }
}
