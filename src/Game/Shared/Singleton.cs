namespace YelkRun.Shared;

/// <summary>
/// The one instance of T per world, made on first request on a hidden object kept across scene loads. The
/// accessor never adopts a T placed in a scene. An instance of another (or an ended) world counts as absent.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    private static readonly PerWorld<T?> InstanceSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    private static T? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
#pragma warning restore IDE1006

    public static T Instance(World world)
    {
        if (_instance.IsLive() && _instance.World == world) return _instance;
        var holder = world.CreateObject(typeof(T).Name);
        holder.Hidden = true;
        world.DontDestroyOnLoad(holder);
        _instance = holder.AddComponent<T>();
        return _instance;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
