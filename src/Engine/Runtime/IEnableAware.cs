namespace YelkRun.Engine.Runtime;

/// <summary>An engine component (collider, renderer, audio source) that follows its own enable and disable steps.</summary>
internal interface IEnableAware
{
    void OnEnabledInWorld();
    void OnDisabledInWorld();
}
