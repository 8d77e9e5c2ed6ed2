/*
 * Pins the order in which a world calls lifecycle steps on its behaviours: recorders append
 * "label.Step" lines to one shared list, which is compared with an expected sequence. Scenes are
 * built in the callback given to TestWorld, which runs during the first Step and not in the
 * constructor, so captured variables such as a recorder stay null until then. Tests usually clear
 * the journal after that first frame, leaving only the lines caused by the action under test.
 * Frames advance only through Step, so a test can tell what happens inside a call from what waits
 * for the next frame.
 */
using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;

namespace YelkRun.Tests.Runtime;

public sealed class LifecycleTests
{
    /// <summary>
    /// Deactivates the object before adding the recorder, so an inactive one gets no Awake or
    /// OnEnable on the way. Journal and Label are assigned after AddComponent, which relies on
    /// Awake coming later, as it does while a scene callback runs. A step run inside AddComponent
    /// would go to the recorder's own default list under the label "r".
    /// </summary>
    private static Recorder Add(World world, List<string> journal, string label, bool active = true)
    {
        var gameObject = world.CreateObject(label);
        if (!active) gameObject.SetActive(false);
        var recorder = gameObject.AddComponent<Recorder>();
        recorder.Journal = journal;
        recorder.Label = label;
        return recorder;
    }

    [Fact]
    public void Scene_load_runs_every_creation_step_before_any_first_frame_step()
    {
        var journal = new List<string>();
        using var test = new TestWorld(world =>
        {
            Add(world, journal, "a");
            Add(world, journal, "b");
        });

        test.Step();

        // Awake and OnEnable come as a pair for each object in creation order, while Start waits
        // until both objects are enabled. Update follows only after both have started.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" },
            journal);
    }

    [Fact]
    public void Per_frame_steps_follow_the_execution_order_and_every_late_step_comes_after_every_per_frame_step()
    {
        var journal = new List<string>();
        using var test = new TestWorld(world =>
        {
            // Creation order is a, early, late, b, so the sort is visible: -10 moves early to the
            // front, 5 moves late behind b, and the tie at 0 keeps a before b.
            foreach (var (label, order) in new[] { ("a", 0), ("early", -10), ("late", 5), ("b", 0) })
            {
                var recorder = world.CreateObject(label).AddComponent<OrderedRecorder>();
                (recorder.Journal, recorder.Label, recorder.Order) = (journal, label, order);
            }
        });
        test.Step();
        // The first frame also wrote the Start lines, so only the second frame is compared.
        journal.Clear();

        test.Step();

        Assert.Equal(
            new[]
            {
                "early.Update", "a.Update", "b.Update", "late.Update",
                "early.LateUpdate", "a.LateUpdate", "b.LateUpdate", "late.LateUpdate",
            },
            journal);
    }

    [Fact]
    public void An_inactive_object_starts_when_first_shown()
    {
        var journal = new List<string>();
        Recorder? hidden = null;
        using var test = new TestWorld(world => hidden = Add(world, journal, "h", active: false));
        test.Step(3);
        // Three frames pass without even an Awake, because the object was inactive when its
        // component was added.
        Assert.Empty(journal);

        hidden!.GameObject.SetActive(true);
        // SetActive runs Awake and OnEnable inside the call, with no frame in between. Start waits
        // for the next frame and comes just before the first Update.
        Assert.Equal(new[] { "h.Awake", "h.OnEnable" }, journal);
        test.Step();
        Assert.Equal(new[] { "h.Awake", "h.OnEnable", "h.Start", "h.Update" }, journal);

        hidden.GameObject.SetActive(false);
        hidden.GameObject.SetActive(true);
        // Skip(4) drops the lines checked above. Showing the object again repeats neither Awake
        // nor Start, as both run once in a behaviour's life.
        Assert.Equal(new[] { "h.OnDisable", "h.OnEnable" }, journal.Skip(4));
    }

    [Fact]
    public void Destroy_counts_as_absent_at_once_and_tears_down_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        Recorder? target = null;
        using var test = new TestWorld(world => target = Add(world, journal, "t"));
        test.Step();
        journal.Clear();

        test.World.Destroy(target!.GameObject);
        // The reference itself is not null here. IsLive turns false inside Destroy, while
        // OnDisable and OnDestroy are still to come.
        Assert.False(target.IsLive());
        Assert.Empty(journal);
        test.Step();
        // There is no "t.Update" line: an object destroyed before the frame takes no further part
        // in it except for its teardown.
        Assert.Equal(new[] { "t.OnDisable", "t.OnDestroy" }, journal);
        Assert.DoesNotContain(target.GameObject, test.World.Objects);
    }

    [Fact]
    public void Scene_load_tears_down_the_old_scene_but_keeps_objects_kept_across_loads()
    {
        var journal = new List<string>();
        using var test = new TestWorld(world =>
        {
            Add(world, journal, "old");
            world.DontDestroyOnLoad(Add(world, journal, "kept").GameObject);
        });
        test.World.Scenes.Register(1, "Next", world => Add(world, journal, "new"));
        test.Step();
        journal.Clear();

        test.World.Scenes.LoadScene(1);
        // LoadScene only records the request. The old scene stays untouched until the next frame
        // begins.
        Assert.Empty(journal);
        test.Step();

        // The old scene is torn down fully before the new one wakes. The kept object gets no
        // teardown and no second Awake or Start, and it updates before "new", which was created
        // later.
        Assert.Equal(new[] { "old.OnDisable", "old.OnDestroy", "new.Awake", "new.OnEnable", "new.Start", "kept.Update", "new.Update" },
            journal);
        Assert.Equal("Next", test.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_kept_object_shown_by_the_next_scenes_code_runs_its_enable_step()
    {
        var journal = new List<string>();
        Recorder? kept = null;
        using var test = new TestWorld(world =>
        {
            kept = Add(world, journal, "kept");
            world.DontDestroyOnLoad(kept.GameObject);
        });
        // This scene creates nothing. Its code only shows an object that outlived the previous
        // scene, so the enable step has to run for objects the load did not create.
        test.World.Scenes.Register(1, "Next", _ => kept!.GameObject.SetActive(true));
        test.Step();
        kept!.GameObject.SetActive(false);
        journal.Clear();

        test.World.Scenes.LoadScene(1);
        test.Step();

        // Only OnEnable precedes the Update, since Awake and Start already ran in the first scene.
        Assert.Equal(new[] { "kept.OnEnable", "kept.Update" }, journal);
    }

    [Fact]
    public void A_scene_load_resets_the_scene_lighting_but_keeps_the_quality_level()
    {
        using var test = new TestWorld(world =>
        {
            // Fog and sun colour are set by the first scene's code, and the second scene sets
            // neither, so their values after the load come from the reset alone.
            world.Rendering.FogEnabled = true;
            world.Rendering.SunColor = YelkRun.Engine.Rendering.Color.Black;
        });
        test.World.Scenes.Register(1, "Next", _ => { });
        test.Step();
        // Set after the first load, on the same Rendering object that the next load partly resets.
        test.World.Rendering.Quality.SetQualityLevel(5);

        test.World.Scenes.LoadScene(1);
        test.Step();

        Assert.False(test.World.Rendering.FogEnabled);
        Assert.Equal(YelkRun.Engine.Rendering.Color.White, test.World.Rendering.SunColor);
        Assert.Equal(5, test.World.Rendering.Quality.GetQualityLevel());
    }

    [Fact]
    public void Disabling_a_component_pairs_enable_and_disable_and_stops_its_frame_step()
    {
        var journal = new List<string>();
        Recorder? recorder = null;
        using var test = new TestWorld(world => recorder = Add(world, journal, "c"));
        test.Step();
        journal.Clear();

        recorder!.Enabled = false;
        // The second assignment changes nothing, so it must not add another OnDisable line.
        recorder.Enabled = false;
        test.Step();
        recorder.Enabled = true;
        test.Step();

        // The frame spent disabled leaves no line. Enabling runs OnEnable inside the assignment,
        // without a new Start, and the one Update belongs to the last frame.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update" }, journal);
    }

    [Fact]
    public void Quit_runs_every_live_behaviours_quit_step_once()
    {
        var journal = new List<string>();
        using var test = new TestWorld(world =>
        {
            Add(world, journal, "q1");
            Add(world, journal, "q2", active: false);
        });
        test.Step();
        journal.Clear();
        test.World.Quit();
        test.Step(2);
        // Quit lets the next frame run its Update first and then sends the quit step. The second
        // of the two frames adds nothing, and q2, which was never active, hears nothing.
        Assert.Equal(new[] { "q1.Update", "q1.Quit" }, journal);
        Assert.True(test.World.HasQuit);
    }

    [Fact]
    public void A_clone_gets_its_own_copies_of_references_inside_the_template()
    {
        var journal = new List<string>();
        using var test = new TestWorld(_ => { });
        test.Step();
        // Components and children added under a template run no lifecycle steps, as the empty
        // journal below shows.
        var template = test.World.CreateTemplate("Coin");
        var child = test.World.CreateObject("Sparkle", template.Transform);
        var holder = template.AddComponent<Recorder>();
        holder.Journal = journal;
        holder.Label = "clone";
        // Holds the child both directly and inside a list, so both ways of reaching an inner
        // object are checked on the clone.
        var pointer = template.AddComponent<Pointer>();
        pointer.Target = child;
        pointer.Items = new List<GameObject> { child };
        Assert.Empty(journal);

        var copy = test.World.Instantiate(template, new System.Numerics.Vector3(0, 0, 50), System.Numerics.Quaternion.Identity);

        // The clone's recorder has its own copy of the Journal list. Its steps therefore appear
        // there, and the template's list stays empty.
        Assert.Empty(journal);
        Assert.Equal(new[] { "clone.Awake", "clone.OnEnable" }, copy.GetComponent<Recorder>()!.Journal);
        var copied = copy.GetComponent<Pointer>()!;
        Assert.NotSame(child, copied.Target);
        // The reference is redirected to the clone's own child, and the list entry leads to that
        // same object. Keeping the template's child would let a change to one clone reach the
        // template.
        Assert.Same(copy.Transform.GetChild(0).GameObject, copied.Target);
        Assert.Same(copied.Target, copied.Items[0]);
        Assert.NotSame(pointer.Items, copied.Items);
        Assert.Equal(50f, copy.Transform.Position.Z);
        // The search passes over the template's Pointer and finds the clone's.
        Assert.Same(copied, test.World.FindObjectOfType<Pointer>());
    }

    /// <summary>
    /// With true, the owner starts hidden, is shown, and its Toggler hides it again from OnEnable.
    /// With false, the owner starts shown, is hidden, and is shown again from OnDisable. Either way
    /// it ends in the state it started in.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_toggled_back_inside_its_own_enable_or_disable_step_ends_in_that_state(bool showing)
    {
        var journal = new List<string>();
        using var test = new TestWorld(_ => { });
        test.Step();
        var owner = test.World.CreateObject("o");
        owner.SetActive(!showing);
        var child = Add(test.World, journal, "child");
        child.Transform.SetParent(owner.Transform);
        // Set after AddComponent without harm: when it is true the owner is inactive, so OnEnable
        // has not run yet, and when false OnEnable does nothing.
        owner.AddComponent<Toggler>().HideWhenShown = showing;
        // Added after the Toggler, so the state has already flipped back before this component's
        // turn comes.
        var later = owner.AddComponent<Recorder>();
        later.Journal = journal;
        later.Label = "later";
        test.Step();
        journal.Clear();

        owner.SetActive(showing);

        // Neither the child nor the later component sees a half-finished change: no enable or
        // disable line is written for a state that did not last.
        Assert.Empty(journal);
        Assert.Equal(!showing, owner.ActiveInHierarchy);
        Assert.Equal(!showing, child.GameObject.ActiveInHierarchy);
        test.Step();
        // The frame confirms that the final state is real: both recorders update when the owner
        // ended up shown, and neither does when it ended up hidden.
        Assert.Equal(showing ? [] : new[] { "child.Update", "later.Update" }, journal);
    }

    /// <summary>
    /// Reverses the change in only one of its two steps, chosen by the flag, so the two calls
    /// cannot set each other off endlessly.
    /// </summary>
    private sealed class Toggler : Behaviour
    {
        public bool HideWhenShown;

        protected override void OnEnable()
        {
            if (HideWhenShown) GameObject.SetActive(false);
        }

        protected override void OnDisable()
        {
            if (!HideWhenShown) GameObject.SetActive(true);
        }
    }

    private sealed class Pointer : Behaviour
    {
        public GameObject? Target;
        public List<GameObject> Items = new();
    }
}
