namespace YelkRun.Engine.Storage.Nrbf;

/// <summary>A named member of a class record, in the order it is written.</summary>
public readonly record struct NrbfMember(string Name, NrbfValue Value);
