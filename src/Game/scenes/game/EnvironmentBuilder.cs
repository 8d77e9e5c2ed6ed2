namespace YelkRun;

/// <summary>Sky, light and fog, the follow camera, and the catcher volume under the whole track.</summary>
internal static class EnvironmentBuilder
{
    private static readonly Color Sky = Color.FromBytes(135, 200, 245);

    public static void Build(World world, Transform runner)
    {
        var settings = world.Rendering;
        settings.FogEnabled = true;
        settings.FogDensity = 0.012f;
        settings.FogColor = Sky;
        settings.SunColor = Color.FromBytes(255, 245, 225);
        settings.AmbientColor = Color.FromBytes(120, 125, 140);

        var camera = world.CreateObject("Main Camera");
        var lens = camera.AddComponent<Camera>();
        lens.Background = Sky;
        lens.FarClip = 320f;
        camera.AddComponent<CameraFollow>().target = runner;
        camera.Transform.Position = runner.Position + new Vector3(0f, 3.6f, -7f);

        // One long volume instead of one per section: whatever falls off anywhere lands in it.
        var catcher = Prims.Trigger(world, "Fall Catcher", "Untagged", null, new Vector3(0f, -8f, 500_000f),
            new Vector3(400f, 4f, 1_000_200f));
        catcher.AddComponent<RestAfterFall>();
    }
}
