namespace YelkRun.Run;

/// <summary>
/// Light and the follow camera, and the catcher volume under the whole track. The sky, the sun's colour and any fog
/// are the sky changer's: a night run has no fog unless the spooky theme brings it.
/// </summary>
internal static class EnvironmentBuilder
{
    /// <summary>Builds the pieces and returns the sun, whose colour the sky changer sets.</summary>
    public static Light Build(World world, Transform runner)
    {
        var settings = world.Rendering;
        settings.FogEnabled = false;
        settings.AmbientColor = Color.FromBytes(120, 125, 140);
        var sunObject = world.CreateObject("Sun");
        sunObject.Transform.EulerAnglesWorld = new Vector3(50f, 150f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Color = SkyArt.DaySun;
        settings.Sun = sun;

        var camera = world.CreateObject("Main Camera");
        var lens = camera.AddComponent<Camera>();
        lens.Background = SkyArt.DaySky.Horizon;
        lens.FarClip = 320f;
        camera.AddComponent<CameraFollow>().target = runner;
        camera.Transform.Position = runner.Position + new Vector3(0f, 3.6f, -7f);

        // One long volume instead of one per section: whatever falls off anywhere lands in it.
        var catcher = Prims.Trigger(world, "Fall Catcher", "Untagged", null, new Vector3(0f, -8f, 500_000f),
            new Vector3(400f, 4f, 1_000_200f));
        catcher.AddComponent<RestAfterFall>();
        return sun;
    }
}
