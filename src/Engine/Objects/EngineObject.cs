namespace YelkRun.Engine.Objects;

/// <summary>Anything the world owns and can destroy: game objects and their components.</summary>
public abstract class EngineObject
{
    /// <summary>True from the moment destruction was requested; such an object counts as absent.</summary>
    public bool IsDestroyed { get; internal set; }

    public abstract string Name { get; set; }

    /// <summary>The world this belongs to has quit; nothing of it counts as present any more.</summary>
    internal abstract bool WorldEnded { get; }

    public override string ToString() => Name;
}
