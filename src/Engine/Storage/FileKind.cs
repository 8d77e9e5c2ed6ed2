namespace YelkRun.Engine.Storage;

/// <summary>What stands at a path, following links.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A device, pipe, socket or anything else that is not a plain file.</summary>
    Special,
}
