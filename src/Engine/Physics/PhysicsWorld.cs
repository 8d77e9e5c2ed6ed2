/*
 * Advances the simulation one frame in a fixed order that Step sets: integrate bodies, snapshot
 * collider bounds, push bodies out of solids, compare trigger overlaps with the last step's, then
 * call the behaviours. Each stage reads lists the one before it filled, and those lists are reused
 * between frames. Events are gathered first and dispatched last, so handlers that move or destroy
 * objects cannot disturb the scans. Solids are colliders without a body; two bodies do not block
 * each other.
 */
using System.Numerics;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;

namespace YelkRun.Engine.Physics;

/// <summary>
/// Once per frame: moves rigid bodies by their velocities (gravity, damping, constraints), rests them on solid
/// colliders, then reports trigger contacts. Contacts are found from where the colliders are now, however they got
/// there, so objects moved by their transform enter and leave triggers as well.
/// </summary>
public sealed class PhysicsWorld
{
    // Below this speed a damped body counts as stopped, so a slide ends instead of creeping on.
    private const float RestSpeed = 0.01f;

    private readonly World _world;
    /// <summary>
    /// Maps each open contact to the step in which it was last seen overlapping; the pair is stored
    /// in the order it was first found.
    /// </summary>
    private readonly Dictionary<(Collider, Collider), long> _contacts = new();
    private readonly List<(Collider, Collider)> _gone = new();
    private readonly List<TriggerEvent> _events = new();
    /// <summary>
    /// The bodies integrated in this step, so inactive and kinematic ones are absent and
    /// RestOnSolids leaves them alone.
    /// </summary>
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Shape> _shapes = new();
    private IReadOnlyList<Rigidbody>? _rigidbodies;
    private IReadOnlyList<Collider>? _colliders;
    private long _step;

    internal PhysicsWorld(World world) => _world = world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Trigger contacts that are open now (for diagnostics and tests).</summary>
    public int ContactCount => _contacts.Count;

    internal void Step(float deltaSeconds)
    {
        _step++;
        // Both tracked lists are fetched once and kept, so the code counts on them staying current
        // as components come and go.
        Integrate(_rigidbodies ??= _world.Tracked<Rigidbody>(), deltaSeconds);
        GatherShapes(_colliders ??= _world.Tracked<Collider>());
        RestOnSolids();
        FindTriggerContacts();
        Dispatch();
    }

    private void Integrate(IReadOnlyList<Rigidbody> bodies, float dt)
    {
        _bodies.Clear();
        // Indexed loops: walking the lists through their interface would allocate an enumerator every frame.
        for (var b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            if (body.IsDestroyed || !body.GameObject.ActiveInHierarchy || body.IsKinematic) continue;
            var velocity = body.Velocity;
            if (body.UseGravity) velocity += Gravity * dt;
            // Constraining after gravity means a frozen axis loses its gravity too and stores a
            // velocity of 0.
            velocity = body.Constrain(velocity);
            // Damping is integrated exactly over the step, so a slide covers Velocity / Drag at any frame rate.
            var travel = velocity * dt;
            if (body.Drag > 0f)
            {
                // With velocity 10, drag 2 and a step of 0.5, kept is about 0.368, the body
                // travels 3.16 and keeps a speed of 3.68; the remaining slide is 1.84, 5 in total.
                // Travel must be taken before the velocity is reduced.
                var kept = MathF.Exp(-body.Drag * dt);
                travel = velocity * ((1f - kept) / body.Drag);
                velocity *= kept;
            }
            body.Velocity = velocity;
            if (travel != Vector3.Zero) body.Transform.Position += travel;

            var spin = body.AngularVelocity;
            if (body.AngularDrag > 0f) spin *= MathF.Exp(-body.AngularDrag * dt);
            spin = body.ConstrainAngular(spin);
            body.AngularVelocity = spin;
            var angle = spin.Length() * dt;
            // The check also keeps a zero spin from being normalized, which would give NaN. The
            // new turn multiplies from the left, so it is about the world axes.
            if (angle > 0f)
                body.Transform.Rotation = Quaternion.Normalize(
                    Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle) * body.Transform.Rotation);
            _bodies.Add(body);
        }
    }

    private void GatherShapes(IReadOnlyList<Collider> colliders)
    {
        _shapes.Clear();
        for (var c = 0; c < colliders.Count; c++)
        {
            var collider = colliders[c];
            if (!collider.IsActiveAndEnabled) continue;
            // Bounds are taken after integration, so overlaps are tested at the new positions.
            _shapes.Add(new Shape(collider, collider.AttachedRigidbody, collider.WorldBounds));
        }
    }

    private void RestOnSolids()
    {
        foreach (var body in _bodies)
        {
            var moved = false;
            for (var i = 0; i < _shapes.Count; i++)
            {
                var own = _shapes[i];
                if (own.Body != body || own.Collider.IsTrigger) continue;
                var bounds = own.Bounds;
                for (var j = 0; j < _shapes.Count; j++)
                {
                    var solid = _shapes[j];
                    if (solid.Body is not null || solid.Collider.IsTrigger || !bounds.Overlaps(solid.Bounds)) continue;
                    // A push along a frozen axis becomes zero, and the body is then left
                    // overlapping that solid.
                    var push = body.Constrain(bounds.PushOutOf(solid.Bounds));
                    if (push == Vector3.Zero) continue;
                    body.Transform.Position += push;
                    // The local copy follows the push so that the next solid is tested against the
                    // corrected place.
                    bounds = new Aabb(bounds.Min + push, bounds.Max + push);
                    body.Velocity = StopInto(body.Velocity, push);
                    moved = true;
                }
            }
            if (body.Velocity.LengthSquared() < RestSpeed * RestSpeed) body.Velocity = Vector3.Zero;
            // The trigger scan reads these bounds next and would otherwise test where the body
            // stood before the push.
            if (moved) RefreshShapesOf(body);
        }
    }

    /// <summary>
    /// Clears only the velocity components that point against the push. Landing with velocity (4,
    /// -3, 0) and push (0, 0.1, 0) leaves (4, 0, 0), so the body keeps sliding, and one already
    /// moving away keeps its speed.
    /// </summary>
    private static Vector3 StopInto(Vector3 velocity, Vector3 push) => new(
        push.X != 0f && MathF.Sign(velocity.X) == -MathF.Sign(push.X) ? 0f : velocity.X,
        push.Y != 0f && MathF.Sign(velocity.Y) == -MathF.Sign(push.Y) ? 0f : velocity.Y,
        push.Z != 0f && MathF.Sign(velocity.Z) == -MathF.Sign(push.Z) ? 0f : velocity.Z);

    private void RefreshShapesOf(Rigidbody body)
    {
        for (var i = 0; i < _shapes.Count; i++)
        {
            if (_shapes[i].Body == body) _shapes[i] = _shapes[i] with { Bounds = _shapes[i].Collider.WorldBounds };
        }
    }

    private void FindTriggerContacts()
    {
        _events.Clear();
        for (var i = 0; i < _shapes.Count; i++)
        {
            var a = _shapes[i];
            if (a.Body is null) continue;
            for (var j = 0; j < _shapes.Count; j++)
            {
                if (i == j) continue;
                var b = _shapes[j];
                // Each pair is visited once: two colliders with bodies only when j is above i, and
                // one without a body at any index, because the outer loop skips it. Colliders of
                // the same body never touch each other.
                if (b.Body is not null && (j < i || b.Body == a.Body)) continue;
                if (!a.Collider.IsTrigger && !b.Collider.IsTrigger) continue;
                if (!a.Bounds.Overlaps(b.Bounds)) continue;
                Touch(a.Collider, b.Collider);
            }
        }
        _gone.Clear();
        foreach (var (pair, seen) in _contacts)
        {
            // Contacts that Touch did not stamp in this step are over.
            if (seen != _step) _gone.Add(pair);
        }
        foreach (var pair in _gone)
        {
            _contacts.Remove(pair);
            // A collider that was switched off or destroyed just drops its contacts; only a real parting is an exit.
            if (pair.Item1.IsActiveAndEnabled && pair.Item2.IsActiveAndEnabled)
                _events.Add(new TriggerEvent(pair.Item1, pair.Item2, TriggerPhase.Exit));
        }
    }

    private void Touch(Collider a, Collider b)
    {
        // Both orders are looked up, since the pair can come up reversed when the colliders'
        // places in the list change; without this one contact would enter twice.
        if (_contacts.ContainsKey((a, b)))
        {
            _contacts[(a, b)] = _step;
            _events.Add(new TriggerEvent(a, b, TriggerPhase.Stay));
        }
        else if (_contacts.ContainsKey((b, a)))
        {
            _contacts[(b, a)] = _step;
            _events.Add(new TriggerEvent(b, a, TriggerPhase.Stay));
        }
        else
        {
            _contacts.Add((a, b), _step);
            _events.Add(new TriggerEvent(a, b, TriggerPhase.Enter));
        }
    }

    private void Dispatch()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var (a, b, phase) = _events[i];
            Tell(a, b, phase);
            Tell(b, a, phase);
        }
        _events.Clear();
    }

    private void Tell(Collider receiver, Collider other, TriggerPhase phase)
    {
        // A handler run earlier in this dispatch may have destroyed the receiver.
        if (receiver.IsDestroyed) return;
        var components = receiver.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || !behaviour.IsActiveAndEnabled || !behaviour.State.Awakened) continue;
            try
            {
                behaviour.RunTrigger(phase, other);
            }
            catch (Exception failure)
            {
                // A failing behaviour is logged and the remaining ones still get the event.
                _world.Log.Exception(failure);
            }
        }
    }

    private readonly record struct Shape(Collider Collider, Rigidbody? Body, Aabb Bounds);

    private readonly record struct TriggerEvent(Collider A, Collider B, TriggerPhase Phase);
}
