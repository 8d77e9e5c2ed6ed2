namespace YelkRun.Shared;

/// <summary>
/// The one instance of T per process, made on first request on a hidden object kept across scene loads. The
/// accessor never adopts a T placed in a scene. The world is passed in because this engine has no ambient one;
/// an instance of another (or an ended) world counts as absent.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    private static T? _instance;

    public static T Instance(World world)
    {
        if (_instance.IsLive() && _instance.World == world) return _instance;
        var holder = world.CreateObject(typeof(T).Name);
        holder.Hidden = true;
        world.DontDestroyOnLoad(holder);
        _instance = holder.AddComponent<T>();
        return _instance;
    }

    /// <summary>Forgets the instance; <see cref="GameRegistrations"/> calls it when a world ends.</summary>
    internal static void Forget() => _instance = null;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
