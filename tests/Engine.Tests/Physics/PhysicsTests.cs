/*
 * Checks trigger contacts, damping, gravity and constraints by building small scenes and running
 * them for a set number of frames. Box makes the colliders, Mover shifts an object through its
 * transform, and ContactLog writes down the trigger callbacks in the order they come. Objects are
 * created inside the TestWorld callback and kept in captured variables, which the tests read after
 * stepping.
 */
using System.Numerics;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Physics;
using YelkRun.Engine.Runtime;

namespace YelkRun.Tests.Physics;

public sealed class PhysicsTests
{
    /// <summary>
    /// Records the kind of callback together with the other collider's tag, so one list shows
    /// order, number and partner of the contacts.
    /// </summary>
    private sealed class ContactLog : Behaviour
    {
        public readonly List<string> Seen = new();

        protected override void OnTriggerEnter(Collider other) => Seen.Add("enter " + other.Tag);
        protected override void OnTriggerStay(Collider other) => Seen.Add("stay " + other.Tag);
        protected override void OnTriggerExit(Collider other) => Seen.Add("exit " + other.Tag);
    }

    private sealed class Mover : Behaviour
    {
        public Vector3 PerSecond;

        /// <summary>
        /// Moves the transform directly and sets no velocity, so contacts have to be found from
        /// positions alone. Scaling by the frame time keeps the speed in units per second.
        /// </summary>
        protected override void Update() => Transform.Translate(PerSecond * Time.DeltaTime);
    }

    private static GameObject Box(World world, string name, Vector3 at, Vector3 size, bool trigger, bool body = false)
    {
        var box = world.CreateObject(name);
        // The tag repeats the name because ContactLog reports tags and FindWithTag looks objects
        // up by them.
        box.Tag = name;
        box.Transform.Position = at;
        var collider = box.AddComponent<Collider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        if (body) box.AddComponent<Rigidbody>().UseGravity = false;
        return box;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Objects_moved_by_their_transform_enter_stay_in_and_leave_triggers(bool bodyMoves)
    {
        ContactLog? log = null;
        using var test = new TestWorld(world =>
        {
            // The rigid body goes on whichever object moves, while the log stays on the gate. A
            // moving runner touches the gate from z = 4 to 6; a moving gate touches the runner at
            // z = 10 from 9 to 11.
            var gate = Box(world, "Gate", new Vector3(0, 0, 5), new Vector3(4, 4, 1), trigger: true, body: !bodyMoves);
            log = gate.AddComponent<ContactLog>();
            var runner = Box(world, "Runner", bodyMoves ? Vector3.Zero : new Vector3(0, 0, 10), Vector3.One, trigger: false,
                body: bodyMoves);
            var moving = bodyMoves ? runner : gate;
            moving.AddComponent<Mover>().PerSecond = new Vector3(0, 0, 6);
        });

        test.Step(120);

        var seen = log!.Seen;
        Assert.Equal("enter Runner", seen[0]);
        Assert.Equal("exit Runner", seen[^1]);
        Assert.Single(seen, s => s.StartsWith("enter"));
        Assert.Single(seen, s => s.StartsWith("exit"));
        // 2 units of overlap at 6 units per second: about 20 frames of contact.
        Assert.InRange(seen.Count(s => s == "stay Runner"), 17, 21);
    }

    [Fact]
    public void Contacts_need_a_rigid_body_and_a_destroyed_collider_reports_no_exit()
    {
        ContactLog? bare = null;
        ContactLog? bodied = null;
        using var test = new TestWorld(world =>
        {
            // Both pairs overlap, their unit boxes being 0.2 apart, but this one has no rigid body
            // and so must report nothing.
            bare = Box(world, "Bare", Vector3.Zero, Vector3.One, trigger: true).AddComponent<ContactLog>();
            Box(world, "Other", new Vector3(0.2f, 0, 0), Vector3.One, trigger: true);
            bodied = Box(world, "Bodied", new Vector3(10, 0, 0), Vector3.One, trigger: true, body: true).AddComponent<ContactLog>();
            Box(world, "Coin", new Vector3(10.2f, 0, 0), Vector3.One, trigger: true);
        });
        test.Step(3);
        Assert.Empty(bare!.Seen);
        // Three frames give one enter and two stays: the frame of the enter does not report a stay
        // as well.
        Assert.Equal(new[] { "enter Coin", "stay Coin", "stay Coin" }, bodied!.Seen);

        test.World.Destroy(test.World.FindWithTag("Coin"));
        test.Step(2);
        // Still three entries, so destroying the coin caused neither an exit nor another stay, and
        // the contact itself is forgotten.
        Assert.Equal(3, bodied.Seen.Count);
        Assert.Equal(0, test.World.Physics.ContactCount);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_damped_slide_covers_speed_over_drag_at_any_frame_rate_and_then_stops(int framesPerSecond)
    {
        Rigidbody? body = null;
        using var test = new TestWorld(world =>
        {
            body = world.CreateObject("Slider").AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Drag = 6f;
        });
        // A separate loop sets the frame length under test, so the same three seconds are cut into
        // 90, 180 or 432 frames.
        var loop = new HeadlessLoop(test.World, 1f / framesPerSecond);
        loop.Step();
        body!.Velocity = new Vector3(15f, 0, 0);

        loop.StepSeconds(3);

        // Exactly zero is required, although exponential damping alone only approaches it, so a
        // very slow body has to be brought to a full stop.
        Assert.Equal(Vector3.Zero, body.Velocity);
        // Speed over drag is 15 / 6 = 2.5 units. The small gap below it leaves room for the
        // distance lost when the body is stopped.
        Assert.InRange(body.Transform.Position.X, 2.49f, 2.5f);
    }

    [Fact]
    public void Gravity_rests_a_body_on_a_solid_and_frozen_axes_do_not_move()
    {
        Rigidbody? body = null;
        using var test = new TestWorld(world =>
        {
            var floor = world.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0, 1.5f, 0);
            floor.Transform.LocalScale = new Vector3(20, 1, 20);
            floor.AddComponent<Collider>();
            var faller = world.CreateObject("Faller");
            faller.Transform.Position = new Vector3(0, 3, 0);
            // The raised centre puts the bottom of the box at the object's origin. The floor's top
            // is at 1.5 + 0.5 = 2, so the origin itself comes to rest at y = 2.
            faller.AddComponent<Collider>().Center = new Vector3(0, 0.5f, 0);
            body = faller.AddComponent<Rigidbody>();
            body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        });
        test.Step();
        // Spin and z velocity both act on frozen axes, so neither may turn or shift the body, and
        // the z velocity must be gone at the end.
        body!.AngularVelocity = new Vector3(0, 5, 0);
        body.Velocity = new Vector3(0, 0, 4);
        test.Step(120);

        var at = body.Transform.Position;
        Assert.Equal(2f, at.Y, 3);
        Assert.Equal(0f, at.Z);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }
}
