namespace YelkRun.Run;

/// <summary>
/// The first-run markers on the run-up (shown only while the tutorial is due): the runner stops after
/// "Finger Enter" until it moves right, stops at "Finger Mid" until it moves left, and finishes past "Finger Left".
/// </summary>
internal static class TutorialBuilder
{
    public static readonly (string Tag, float FromZ, float ToZ)[] Markers =
    [
        ("Finger Enter", 14f, 20f),
        ("Finger Right", 19f, 24f),
        ("Finger Mid", 30f, 31f),
        ("Finger Left", 40f, 41f),
    ];

    public static GameObject Build(World world)
    {
        var root = Prims.Node(world, "Tutorial", null, Vector3.Zero);
        foreach (var (tag, from, to) in Markers)
        {
            Prims.Trigger(world, tag, tag, root.Transform, new Vector3(0f, TrackBuilder.Surface + 2f, (from + to) * 0.5f),
                new Vector3(TrackBuilder.HalfWidth * 2f + 4f, 5f, to - from));
        }
        root.SetActive(false);
        return root;
    }
}
