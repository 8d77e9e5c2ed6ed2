namespace YelkRun.Run;

/// <summary>
/// The holiday pieces of one section template: pumpkins and gravestones by the road for the spooky theme and
/// fireworks over the track for holiday nights, all hidden until the runner enters the section.
/// </summary>
internal static class SectionDecorBuilder
{
    private static readonly Color Pumpkin = Color.FromBytes(240, 120, 20);
    private static readonly Color Stone = Color.FromBytes(120, 120, 130);

    public static SectionEnter Build(World world, Transform section)
    {
        // Beside the road rather than under the trigger: a trigger the theme hides must not hide them with it.
        var spooky = new List<GameObject>();
        for (var i = 0; i < 4; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var z = 8f + i * 11f;
            var pumpkin = Prims.Shape(world, "Pumpkin", section, MeshShape.Sphere,
                new Vector3(side * (TrackBuilder.HalfWidth + 1.6f), 1.3f, z), new Vector3(1.2f, 1f, 1.2f), Pumpkin);
            var grave = Prims.Box(world, "Gravestone", section, new Vector3(side * (TrackBuilder.HalfWidth + 3.4f), 1.5f, z + 4f),
                new Vector3(1.1f, 1.6f, 0.3f), Stone);
            pumpkin.SetActive(false);
            grave.SetActive(false);
            spooky.Add(pumpkin);
            spooky.Add(grave);
        }

        var fireworks = Prims.Node(world, "Fireworks", section, new Vector3(0f, 18f, TrackBuilder.Length * 0.6f));
        fireworks.AddComponent<Fireworks>().Spread = new Vector3(14f, 4f, 10f);
        fireworks.SetActive(false);

        var trigger = Prims.Trigger(world, "Section Enter", "Untagged", section, new Vector3(0f, TrackBuilder.Surface + 2f, 1f),
            new Vector3(TrackBuilder.HalfWidth * 2f + 2f, 5f, 1f));
        var enter = trigger.AddComponent<SectionEnter>();
        enter.spoockyGameObjectsToEnable = spooky;
        enter.fireWorks = fireworks;
        return enter;
    }
}
