namespace YelkRun;

/// <summary>A holder of four pickup flags that no code reads or writes.</summary>
public sealed class ItemManager : Behaviour
{
    private static readonly PerWorld<ItemManager?> ItemManagerSlot = new(null);
    public static ItemManager? itemManager { get => ItemManagerSlot.Value; set => ItemManagerSlot.Value = value; }

    public bool heart;
    public bool magnet;
    public bool x2;
    public bool dimon;
}
