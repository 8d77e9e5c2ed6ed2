namespace YelkRun.Pickups;

/// <summary>A holder of four pickup flags that no code reads or writes.</summary>
public sealed class ItemManager : Behaviour
{
    public static ItemManager? itemManager;

    public bool heart;
    public bool magnet;
    public bool x2;
    public bool dimon;
}
