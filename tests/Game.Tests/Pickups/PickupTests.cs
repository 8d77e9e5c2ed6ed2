/*
 * Checks item spawners and the pickups that share the same pattern: letters, the mystery box, the
 * magnet, double coins and the spin of items. Templates.Place puts a pickup into a RunWorld, and
 * then either the runner or a Probe touches it. Components start on a frame and contacts are found
 * on a frame, so a step is needed after placing something and again after touching it. Results are
 * read from the inventory, the letter manager, the log and the static coin count.
 */
namespace YelkRun.Tests.Pickups;

public sealed class PickupTests
{
    /// <summary>A moving volume with the given tag, standing still where it is put (a body is needed for contacts).</summary>
    private static GameObject Probe(RunWorld run, string tag, Vector3 at)
    {
        var probe = run.World.CreateObject("Probe");
        probe.Tag = tag;
        probe.Transform.Position = at;
        probe.AddComponent<Rigidbody>().IsKinematic = true;
        probe.AddComponent<Collider>().Size = new Vector3(2f);
        return probe;
    }

    /// <summary>
    /// Five units to the side of the x = 0 line, which keeps the runner away, so the Probe is what
    /// makes the contact.
    /// </summary>
    private static readonly Vector3 Aside = new(5f, 2f, 40f);

    /// <summary>
    /// The draws 4 and 4 match, so a third draw picks item 2. The draws 3 and 5 do not, so nothing
    /// is spawned and the spawner switches itself off.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 2, true)]
    [InlineData(3, 5, 0, false)]
    public void A_spawner_brings_one_random_item_as_its_child_only_when_its_two_draws_match(int mine, int picked, int item, bool spawns)
    {
        using var run = new RunWorld();
        // The first section's spawners start on this frame and draw from the same source.
        run.Step();
        var holder = run.World.CreateObject("Spawner");
        holder.Transform.Position = Aside;
        holder.SetActive(false);
        var spawner = holder.AddComponent<ItemSpawner>();
        // The item list is borrowed from a spawner of the scene. The new one is left out of the
        // search because its own list has not been set yet.
        spawner.items = run.World.FindObjectsOfType<ItemSpawner>(includeInactive: true).First(s => s != spawner).items;
        // The values are used in this order: the spawner's own number, the picked number, then the
        // index of the item. The source is set while the holder is still inactive, so the spawner
        // cannot draw before it.
        run.World.Random = new ScriptedRandom(mine, picked, item);
        holder.SetActive(true);
        run.Step();

        Assert.Equal((mine, picked), (spawner.myNumber, spawner.pickedNumber));
        // The test does not set spawnPoit, so the spawner has fallen back to its own transform.
        Assert.Same(holder.Transform, spawner.spawnPoit);
        Assert.Equal(spawns, spawner.Enabled);
        Assert.Equal(spawns ? 1 : 0, holder.Transform.ChildCount);
        if (!spawns) return;
        Assert.Same(spawner.items[item], spawner.itemToSpawn);
        Assert.Equal(spawner.items[item].Name, holder.Transform.GetChild(0).GameObject.Name);
        Assert.Equal(Aside, holder.Transform.GetChild(0).Position);
    }

    [Fact]
    public void Every_section_spawner_has_items_and_one_with_a_range_of_two_always_spawns()
    {
        using var run = new RunWorld(random: new Engine.Runtime.SystemRandomSource(3));
        run.Step();
        var spawners = run.World.FindObjectsOfType<ItemSpawner>(includeInactive: true);
        Assert.NotEmpty(spawners);
        Assert.All(spawners, spawner => Assert.NotEmpty(spawner.items));

        var holder = run.World.CreateObject("Spawner");
        holder.SetActive(false);
        var sure = holder.AddComponent<ItemSpawner>();
        sure.items = spawners[0].items;
        // The test relies on a maxNumber of 2 making the two draws match, so one child must be
        // there after the first frame.
        sure.maxNumber = 2;
        holder.SetActive(true);
        run.Step();
        Assert.Equal(1, holder.Transform.ChildCount);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Untagged")]
    [InlineData("Crash Environment")]
    public void A_letter_touched_by_anything_is_hidden_and_recorded_and_changes_nothing_else(string tag)
    {
        using var run = new RunWorld();
        var letter = Templates.Place(run, Templates.Of<LetterToPickUp>(run), Aside).GetComponent<LetterToPickUp>()!;
        run.Step();
        var hearts = run.Inventory.hearts;
        // The tags include one for the player and two others, since a letter reacts to a touch
        // whatever the tag. The probe sits one unit higher but is two units in size, so it still
        // overlaps the letter.
        Probe(run, tag, Aside + new Vector3(0f, 1f, 0f));
        run.Step();

        Assert.False(letter.thisLetterGameobject!.ActiveSelf);
        Assert.Equal(letter.letter, LetterManager.letterManagerInstance!.letterPickedUp);
        // A blank letter would also pass the comparison above, so it is ruled out here.
        Assert.NotEqual(" ", letter.letter);
        Assert.Equal(hearts, run.Inventory.hearts);
        Assert.Equal(0, CoinManager.currentCount);
    }

    [Fact]
    public void Without_a_letter_manager_a_touched_letter_logs_its_error_and_stays()
    {
        using var run = new RunWorld();
        run.Host.ExpectError("no Letter Manager Found");
        run.World.Destroy(LetterManager.letterManagerInstance);
        // This step lets the removal of the manager take effect before the letter is placed and
        // looks for it.
        run.Step();
        var letter = Templates.Place(run, Templates.Of<LetterToPickUp>(run), Aside).GetComponent<LetterToPickUp>()!;
        Probe(run, "Player", Aside + new Vector3(0f, 1f, 0f));
        run.Step(2);

        Assert.True(letter.thisLetterGameobject!.ActiveSelf);
        Assert.Contains(letter.Name + " no Letter Manager Found", run.LogLines.Errors);
    }

    [Fact]
    public void Touching_the_mystery_box_changes_nothing_and_it_spawns_none_of_its_items()
    {
        using var run = new RunWorld();
        var box = Templates.Place(run, Templates.Of<MysteryBox>(run), Aside).GetComponent<MysteryBox>()!;
        run.Step();
        Assert.Contains(box.itemToSpawn, box.items);
        // The objects are counted once the box has started, so the one extra object found after 30
        // frames is the probe and not a spawned item.
        var objects = run.World.Objects.Count;
        Probe(run, "Player", Aside + new Vector3(0f, 1f, 0f));
        run.Step(30);

        Assert.Equal(objects + 1, run.World.Objects.Count);
        Assert.Equal(0, CoinManager.currentCount);
        Assert.False(run.Inventory.magnet!.ActiveSelf || run.Inventory.x2CoinPic!.ActiveSelf);
    }

    [Fact]
    public void The_magnet_pickup_turns_the_magnet_on_once()
    {
        using var run = new RunWorld();
        run.Seconds(0.5);
        var pickup = Templates.Place(run, Templates.Of<Magnet>(run), run.PlayerAt + new Vector3(0f, 0f, 3f)).GetComponent<Magnet>()!;
        run.Loop.StepUntil(() => pickup.pickedUP);

        Assert.Equal(1, run.Count("Picking Up Megnet "));
        Assert.False(pickup.megObject!.ActiveSelf);
        Assert.True(run.Inventory.magnet!.ActiveSelf && run.Inventory.magnetPic!.ActiveSelf);
        // The runner and the pickup get another second of frames, and the pending count must still
        // be 1.
        run.Seconds(1);
        Assert.Equal(1, run.Inventory.numberOfMagnets);
    }

    [Fact]
    public void The_double_coin_pickup_flies_to_the_magnet_and_turns_double_coins_on_when_the_runner_takes_it()
    {
        using var run = new RunWorld();
        run.Seconds(0.5);
        run.Inventory.MegnetOn();
        // Five units to the side the runner would pass the item by, so a pickup within 60 frames
        // shows that the magnet brought it in.
        var item = Templates.Place(run, Templates.Of<DoubleCoinItem>(run), run.PlayerAt + new Vector3(5f, 0f, 6f))
            .GetComponent<DoubleCoinItem>()!;
        run.Loop.StepUntil(() => item.pickedUp, 60);

        Assert.Same(run.Inventory.magnet, item.magnet);
        Assert.True(item.coinMove!.Enabled);
        Assert.True(run.Inventory.doubleCoins && run.Inventory.x2CoinPic!.ActiveSelf);
        Assert.False(item.grapifEx!.ActiveSelf);
        Assert.Equal(1, item.particle!.PlayCount);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Pickups_spin_by_their_speed_per_frame_at_60_frames_a_second_whatever_the_frame_rate(int framesPerSecond)
    {
        using var run = new RunWorld();
        var magnet = Templates.Place(run, Templates.Of<Magnet>(run), Aside);
        var diamond = Templates.Place(run, Templates.Of<MysteryDiamond>(run), Aside + new Vector3(0f, 0f, 10f));
        run.Step();
        var (magnetFrom, diamondFrom) = (magnet.Transform.EulerAnglesWorld.Y, diamond.Transform.EulerAnglesWorld.Y);

        var frame = 1f / framesPerSecond;
        // Half a second is stepped at each rate, for example 72 frames of 1/144 second. A turn of
        // 30 degrees is then 60 a second, or 1 degree per frame at 60 frames, and the diamond's 45
        // degrees are 1.5 per frame. The rates are even, so the division loses no frame.
        for (var i = 0; i < framesPerSecond / 2; i++) run.World.Frame(frame, frame);

        Assert.Equal(30f, magnet.Transform.EulerAnglesWorld.Y - magnetFrom, 2);
        Assert.Equal(45f, diamond.Transform.EulerAnglesWorld.Y - diamondFrom, 2);
    }
}
