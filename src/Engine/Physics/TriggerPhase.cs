/*
 * Tells whether a trigger contact has begun, continues or ended.
 */
namespace YelkRun.Engine.Physics;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
