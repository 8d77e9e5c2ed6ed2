namespace YelkRun.Tests.Pickups;

/// <summary>Finds the scene's pickup templates (through its item spawners) and places copies on the track.</summary>
internal static class Templates
{
    public static GameObject Of<T>(RunWorld run) where T : class =>
        run.World.FindObjectsOfType<ItemSpawner>(includeInactive: true)
            .SelectMany(spawner => spawner.items)
            .First(item => item.GetComponent<T>() is not null);

    /// <summary>A copy standing on the track at a world position; its first-frame step runs with the next frame.</summary>
    public static GameObject Place(RunWorld run, GameObject template, Vector3 at) =>
        run.World.Instantiate(template, at, Quaternion.Identity);
}
