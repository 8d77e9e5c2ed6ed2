namespace YelkRun.Pickups;

/// <summary>A holder of four pickup flags that no code reads or writes.</summary>
public sealed class ItemManager : Behaviour
{
    private static readonly PerWorld<ItemManager?> ItemManagerSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static ItemManager? itemManager { get => ItemManagerSlot.Value; set => ItemManagerSlot.Value = value; }
#pragma warning restore IDE1006

    public bool heart;
    public bool magnet;
    public bool x2;
    public bool dimon;
}
