namespace YelkRun.Engine.Storage.Nrbf;

/// <summary>The member types a class record of ours can carry.</summary>
public enum NrbfValueKind
{
    Boolean,
    Int32,
    Int64,
    String,
}
