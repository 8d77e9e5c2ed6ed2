/*
 * Identifies a step in a behaviour's life, from waking to quitting.
 */
namespace YelkRun.Engine.Runtime;

internal enum LifecycleStep
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    OnApplicationQuit,
}
