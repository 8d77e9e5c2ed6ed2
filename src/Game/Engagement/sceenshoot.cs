#if DEVELOPMENT_BUILD
using System.Globalization;

namespace YelkRun.Engagement;

/// <summary>A developer's aid: five seconds after it starts it takes the store screenshots, one under a fixed name and one time-stamped.</summary>
// The lower-case name is the one the scenes know the component by.
#pragma warning disable CS8981
public sealed class sceenshoot : Behaviour
#pragma warning restore CS8981
{
    public const string StoreShotName = "Yelk Run ipad 12.9 dis Screen Shoot.png";

    protected override void Start() => StartCoroutine(TakeShoot());

    public IEnumerator<Wait> TakeShoot()
    {
        yield return Wait.Seconds(5);
        World.ScreenCapture.CaptureScreenshot(StoreShotName);
        Log.Info("Takeing Yelk Run Screen Shoot");
        TakeScreenshot();
    }

    public void TakeScreenshot()
    {
        var path = Path.Combine(World.DataFolder,
            "Screenshot_" + World.LocalNow.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture) + ".png");
        World.ScreenCapture.CaptureScreenshot(path);
        Log.Info("Screenshot saved to: " + path);
    }
}
#endif
