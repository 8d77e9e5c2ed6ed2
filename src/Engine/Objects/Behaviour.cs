using System.Numerics;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Physics;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.Timing;

namespace YelkRun.Engine.Objects;

/// <summary>
/// A component with lifecycle steps. The world calls them in this order: <see cref="Awake"/> (creation),
/// <see cref="OnEnable"/>, <see cref="Start"/> (before the first frame), <see cref="Update"/> and
/// <see cref="LateUpdate"/> every frame, the trigger steps, <see cref="OnDisable"/>, <see cref="OnDestroy"/>,
/// and <see cref="OnApplicationQuit"/> when the application ends.
/// </summary>
public abstract class Behaviour : Component
{
    /// <summary>Lower runs earlier in each frame; the input components run before the default 0.</summary>
    public virtual int ExecutionOrder => 0;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    internal void Run(LifecycleStep step)
    {
        switch (step)
        {
            case LifecycleStep.Awake: Awake(); break;
            case LifecycleStep.OnEnable: OnEnable(); break;
            case LifecycleStep.Start: Start(); break;
            case LifecycleStep.Update: Update(); break;
            case LifecycleStep.LateUpdate: LateUpdate(); break;
            case LifecycleStep.OnDisable: OnDisable(); break;
            case LifecycleStep.OnDestroy: OnDestroy(); break;
            case LifecycleStep.OnApplicationQuit: OnApplicationQuit(); break;
        }
    }

    internal void RunTrigger(TriggerPhase phase, Collider other)
    {
        switch (phase)
        {
            case TriggerPhase.Enter: OnTriggerEnter(other); break;
            case TriggerPhase.Stay: OnTriggerStay(other); break;
            case TriggerPhase.Exit: OnTriggerExit(other); break;
        }
    }

    internal bool HasUpdate;
    internal bool HasLateUpdate;

    protected Clock Time => World.Clock;

    protected Log Log => World.Log;

    /// <summary>Starts a timed sequence at once; it runs up to its first wait before this call returns.</summary>
    public Coroutine StartCoroutine(IEnumerator<Wait> routine) => World.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => World.Scheduler.StopAll(this);

    /// <summary>Calls the public or private parameterless operation of this behaviour named <paramref name="methodName"/> after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => World.Scheduler.Invoke(this, methodName, delaySeconds);

    public void CancelInvoke() => World.Scheduler.CancelInvokes(this);

    protected GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        World.Instantiate(template, position, rotation);

    protected GameObject Instantiate(GameObject template, Transform parent) => World.Instantiate(template, parent);

    protected GameObject Instantiate(GameObject template) => World.Instantiate(template);

    protected void Destroy(EngineObject? target) => World.Destroy(target);

    protected void Destroy(EngineObject? target, float delaySeconds) => World.Destroy(target, delaySeconds);

    protected GameObject? FindWithTag(string tag) => World.FindWithTag(tag);

    protected T? FindObjectOfType<T>() where T : class => World.FindObjectOfType<T>();
}
