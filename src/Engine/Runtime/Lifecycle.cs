/*
 * Moves components through creation, enabling, start, per-frame steps and destruction, using flags
 * in each component's State so that a step is not repeated. Components join the lists first and
 * are created once their object is active and no build is open. RunStarts merges newcomers into
 * the update order and must come before RunUpdates for them to take part in that frame.
 * Destruction marks its targets at once, but the teardown and the removal from the lists wait for
 * FlushDestroyed.
 */
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Timing;

namespace YelkRun.Engine.Runtime;

/// <summary>
/// Calls the lifecycle steps of one world's components with their guards: creation and destruction once each,
/// enable and disable in pairs, the first-frame step before the first per-frame step.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly Log _log;
    private readonly Scheduler _scheduler;
    private readonly List<GameObject> _objects = new();
    /// <summary>
    /// Sorted by ExecutionOrder, with equal orders in the sequence they joined.
    /// </summary>
    private readonly List<Behaviour> _updateOrder = new();
    /// <summary>
    /// Newcomers wait here until MergeJoining, so joining does not shift the update list while a
    /// pass is indexing it.
    /// </summary>
    private readonly List<Behaviour> _joining = new();
    /// <summary>
    /// Holds behaviours in joining order until their Start runs; inactive ones may stay for many
    /// frames.
    /// </summary>
    private readonly List<Behaviour> _awaitingStart = new();
    private readonly List<Component> _deferredCreation = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly ComponentRegistry _registry = new();
    /// <summary>
    /// Set whenever a behaviour may have become ready to start, so RunStarts can skip the scan in
    /// quiet frames.
    /// </summary>
    private bool _startsPending;
    private int _buildDepth;

    public Lifecycle(World world, Log log, Scheduler scheduler)
    {
        _world = world;
        _log = log;
        _scheduler = scheduler;
    }

    public IReadOnlyList<GameObject> Objects => _objects;

    public ComponentRegistry Registry => _registry;

    public bool IsBuilding => _buildDepth > 0;

    public int BehaviourCount => _updateOrder.Count + _joining.Count;

    // ----- building a scene: creation steps wait until the scene code has set every reference -----

    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        // Builds may nest and only the outermost end releases the components. The depth is already
        // zero here, so components added by an Awake below are created at once.
        if (--_buildDepth > 0) return;
        // Copied and cleared first, because a creation step may open a build of its own and refill
        // the list.
        var deferred = _deferredCreation.ToArray();
        _deferredCreation.Clear();
        foreach (var component in deferred)
        {
            // Components on inactive objects are passed over; Propagate creates them when the
            // object is first shown.
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy) Create(component);
        }
    }

    // ----- objects and components joining -----

    public void ObjectCreated(GameObject gameObject)
    {
        gameObject.SceneIndex = _world.Scenes.ActiveSceneIndex;
        // Reads the parent's state, so a parent must be registered before its children, as
        // RegisterTree does. An object without a parent counts as having an active one.
        gameObject.ActiveInHierarchy = gameObject.ActiveSelf &&
                                       (gameObject.Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        _objects.Add(gameObject);
    }

    public void ComponentAdded(Component component)
    {
        // Joining comes before creation so that an Awake already finds its own component in the
        // tracked lists.
        Join(component);
        if (IsBuilding) _deferredCreation.Add(component);
        else if (component.GameObject.ActiveInHierarchy) Create(component);
    }

    /// <summary>Registers a whole cloned tree first, then runs the creation steps, so every reference exists.</summary>
    public void TreeCloned(GameObject root)
    {
        var created = new List<Component>();
        RegisterTree(root, created);
        foreach (var component in created)
        {
            // Checked for each component in turn, since an earlier one's Awake may have destroyed
            // or hidden part of the tree.
            if (IsBuilding) _deferredCreation.Add(component);
            else if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy) Create(component);
        }
    }

    private void RegisterTree(GameObject gameObject, List<Component> created)
    {
        ObjectCreated(gameObject);
        foreach (var component in gameObject.Components)
        {
            Join(component);
            created.Add(component);
        }
        foreach (var child in gameObject.Transform.Children) RegisterTree(child.GameObject, created);
    }

    private void Join(Component component)
    {
        _registry.Added(component);
        if (component is not Behaviour behaviour) return;
        var type = behaviour.GetType();
        // Looked up once on joining, so the frame passes skip types that do not override the step.
        behaviour.HasUpdate = OverrideCache.Overrides(type, "Update");
        behaviour.HasLateUpdate = OverrideCache.Overrides(type, "LateUpdate");
        _joining.Add(behaviour);
        _awaitingStart.Add(behaviour);
        _startsPending = true;
    }

    // ----- activation and enabling -----

    public void ActivationChanged(GameObject gameObject)
    {
        var parentActive = gameObject.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        Propagate(gameObject, parentActive);
    }

    public void ParentChanged(GameObject gameObject) => ActivationChanged(gameObject);

    /// <summary>
    /// Recomputes the active state down the tree and runs steps only where it flips. With a parent
    /// turned off, a child whose own flag is still on goes from active to inactive and gets its
    /// disable steps, while a child already off by its own flag gets none.
    /// </summary>
    private void Propagate(GameObject gameObject, bool parentActive)
    {
        if (gameObject.IsDestroyed) return;
        var now = parentActive && gameObject.ActiveSelf;
        var was = gameObject.ActiveInHierarchy;
        gameObject.ActiveInHierarchy = now;
        if (now && !was)
        {
            // Iterates over a copy because the steps may add or remove components.
            foreach (var component in gameObject.Components.ToArray())
            {
                // A step that hid the object again has already run the disable steps; the rest stay off.
                if (!gameObject.ActiveInHierarchy) break;
                // During a scene build only creation waits; a kept object shown by the scene code enables at once.
                if (!component.State.Awakened) { if (!IsBuilding) Create(component); }
                else if (component.Enabled) RunEnable(component);
            }
            _startsPending = true;
        }
        else if (!now && was)
        {
            foreach (var component in gameObject.Components.ToArray())
            {
                // A disable step that showed the object again has already run the enable steps
                // through a nested call, so the rest must not be disabled.
                if (gameObject.ActiveInHierarchy) break;
                RunDisable(component);
            }
            // Timed sequences end when the object goes inactive; EnabledChanged does not stop them
            // when a single component is switched off.
            if (!gameObject.ActiveInHierarchy) _scheduler.StopAllOn(gameObject);
        }
        // Passes on the state as it stands now, which a step above may have changed since it was
        // computed.
        foreach (var child in gameObject.Transform.Children.ToArray()) Propagate(child.GameObject, gameObject.ActiveInHierarchy);
    }

    public void EnabledChanged(Component component)
    {
        // Nothing runs for a component not yet created or on an inactive object; its Enabled flag
        // is read later, by Create or Propagate.
        if (!component.State.Awakened || !component.GameObject.ActiveInHierarchy || component.IsDestroyed) return;
        if (component.Enabled)
        {
            RunEnable(component);
            _startsPending = true;
        }
        else
        {
            RunDisable(component);
        }
    }

    private void Create(Component component)
    {
        if (component.State.Awakened) return;
        // Set before Awake runs, so an Awake that hides and shows its own object does not cause a
        // second one.
        component.State.Awakened = true;
        if (component is Behaviour behaviour) Guard(behaviour, LifecycleStep.Awake);
        // Tested after Awake, which may have disabled, hidden or destroyed the component.
        if (component.Enabled && component.GameObject.ActiveInHierarchy && !component.IsDestroyed) RunEnable(component);
    }

    private void RunEnable(Component component)
    {
        // This flag pairs the steps: enabling twice in a row runs them once, and RunDisable does
        // nothing unless an enable came before. It is set ahead of the calls, so a component that
        // disables itself in OnEnable still gets its OnDisable.
        if (component.State.EnableStepRan) return;
        component.State.EnableStepRan = true;
        (component as IEnableAware)?.OnEnabledInWorld();
        if (component is Behaviour behaviour) Guard(behaviour, LifecycleStep.OnEnable);
    }

    private void RunDisable(Component component)
    {
        if (!component.State.EnableStepRan) return;
        component.State.EnableStepRan = false;
        (component as IEnableAware)?.OnDisabledInWorld();
        if (component is Behaviour behaviour) Guard(behaviour, LifecycleStep.OnDisable);
    }

    // ----- the frame's passes -----

    public void RunStarts()
    {
        if (_joining.Count > 0) MergeJoining();
        if (!_startsPending) return;
        // Cleared before the loop so that a Start which adds or shows something can set it again
        // for the next call.
        _startsPending = false;
        // The count is read afresh each round, so behaviours added by a Start are reached in this
        // same pass. Starts follow joining order, not ExecutionOrder.
        for (var i = 0; i < _awaitingStart.Count; i++)
        {
            var behaviour = _awaitingStart[i];
            if (behaviour.IsDestroyed)
            {
                // Stepping back keeps the next entry from being skipped: removing index 1 of [A,
                // B, C] moves C to index 1, which the loop then visits.
                _awaitingStart.RemoveAt(i--);
                continue;
            }
            if (!behaviour.State.Awakened || !behaviour.IsActiveAndEnabled) continue;
            // Taken off the list before the call, so a Start that throws is logged and not tried
            // again.
            _awaitingStart.RemoveAt(i--);
            behaviour.State.Started = true;
            Guard(behaviour, LifecycleStep.Start);
        }
        // Brings in behaviours that the Starts above added, so they can update this frame.
        if (_joining.Count > 0) MergeJoining();
    }

    private void MergeJoining()
    {
        foreach (var behaviour in _joining)
        {
            // Searches from the back and stops at an equal order: a newcomer of order 0 goes to
            // index 2 in [0, 0, 10].
            var order = behaviour.ExecutionOrder;
            var index = _updateOrder.Count;
            while (index > 0 && _updateOrder[index - 1].ExecutionOrder > order) index--;
            _updateOrder.Insert(index, behaviour);
        }
        _joining.Clear();
    }

    public void RunUpdates()
    {
        // The count is fixed for both loops. Indexing relies on the list not shrinking meanwhile,
        // which holds while destroyed behaviours are only marked and the flush stays outside the
        // pass.
        var count = _updateOrder.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _updateOrder[i];
            if (behaviour.HasUpdate && behaviour.State.Started && behaviour.IsActiveAndEnabled) Guard(behaviour, LifecycleStep.Update);
        }
        // A second loop, so each LateUpdate sees the results of all this frame's Updates.
        for (var i = 0; i < count; i++)
        {
            var behaviour = _updateOrder[i];
            if (behaviour.HasLateUpdate && behaviour.State.Started && behaviour.IsActiveAndEnabled)
                Guard(behaviour, LifecycleStep.LateUpdate);
        }
    }

    /// <summary>Every live behaviour's quit step; one that fails is logged and the others still run (the quit save among them).</summary>
    public void RunQuitSteps() => ForEachLiveBehaviour(behaviour => Guard(behaviour, LifecycleStep.OnApplicationQuit));

    public void ForEachLiveBehaviour(Action<Behaviour> step)
    {
        // Without the merge, behaviours that joined since the last RunStarts would be missed.
        MergeJoining();
        foreach (var behaviour in _updateOrder.ToArray())
        {
            // Inactive or disabled behaviours are included as long as their Awake has run.
            if (!behaviour.IsDestroyed && behaviour.State.Awakened) step(behaviour);
        }
    }

    // ----- destruction -----

    public void RequestDestroy(EngineObject target)
    {
        if (target.IsDestroyed) return;
        if (target is Transform) throw new InvalidOperationException("A transform goes only with its game object.");
        // The whole tree is marked at once so that the passes skip it from now on, but only the
        // root is queued.
        if (target is GameObject gameObject) MarkTree(gameObject);
        else target.IsDestroyed = true;
        _destroyQueue.Add(target);
    }

    private static void MarkTree(GameObject gameObject)
    {
        gameObject.IsDestroyed = true;
        foreach (var component in gameObject.Components) component.IsDestroyed = true;
        foreach (var child in gameObject.Transform.Children) MarkTree(child.GameObject);
    }

    public void FlushDestroyed()
    {
        if (_destroyQueue.Count == 0) return;
        // Indexed rather than enumerated, because an OnDestroy may request more destruction; those
        // targets are appended and handled in this same flush.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject gameObject:
                    TearDownTree(gameObject);
                    gameObject.Transform.DetachFromParent();
                    break;
                case Component component:
                    TearDown(component);
                    // When the owning object is going too, the component stays in its list, and
                    // the object's own teardown passes over it by its DestroyStepRan flag.
                    if (component.GameObject.IsDestroyed) break;
                    component.GameObject.RemoveComponent(component);
                    break;
            }
        }
        _destroyQueue.Clear();
        _objects.RemoveAll(static o => o.IsDestroyed);
        _updateOrder.RemoveAll(static b => b.IsDestroyed);
        _joining.RemoveAll(static b => b.IsDestroyed);
        _awaitingStart.RemoveAll(static b => b.IsDestroyed);
    }

    private void TearDownTree(GameObject gameObject)
    {
        // Children are torn down before the components of their parent.
        foreach (var child in gameObject.Transform.Children.ToArray()) TearDownTree(child.GameObject);
        foreach (var component in gameObject.Components) TearDown(component);
    }

    private void TearDown(Component component)
    {
        // A component can be reached twice, once queued by itself and once through its object.
        if (component.State.DestroyStepRan) return;
        RunDisable(component);
        component.State.DestroyStepRan = true;
        if (component is Behaviour behaviour)
        {
            _scheduler.ForgetOwner(behaviour);
            // A behaviour whose object was never active had no Awake and so gets no OnDestroy.
            if (behaviour.State.Awakened) Guard(behaviour, LifecycleStep.OnDestroy);
        }
        // Comes last, so the disable and destroy steps still find the component in the tracked
        // lists.
        _registry.Removed(component);
    }

    /// <summary>Destroys at once every object of the scene that is not kept across loads (or every object).</summary>
    public void UnloadScene(bool includingKept = false)
    {
        foreach (var gameObject in _objects.ToArray())
        {
            // Roots alone are requested because marking covers their children, so the kept flag
            // counts only on a root: a child flagged as kept still goes with an unflagged root.
            if ((includingKept || !gameObject.KeptAcrossLoads) && gameObject.Transform.Parent is null)
                RequestDestroy(gameObject);
        }
        FlushDestroyed();
    }

    private void Guard(Behaviour behaviour, LifecycleStep step)
    {
        try
        {
            behaviour.Run(step);
        }
        catch (Exception failure)
        {
            // One behaviour's failure does not stop the pass. Flags set before the call are not
            // rolled back, so a failed step counts as done.
            _log.Exception(failure);
        }
    }
}
