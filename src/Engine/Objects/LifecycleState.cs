namespace YelkRun.Engine.Objects;

/// <summary>Where a component stands in its lifecycle; the guards keep each step to its one time.</summary>
internal struct LifecycleState
{
    public bool Awakened;
    public bool EnableStepRan;
    public bool Started;
    public bool DestroyStepRan;
}
