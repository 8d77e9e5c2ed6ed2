/*
 * Names the window edge where a BannerView places its strip.
 */
namespace YelkRun.Platform.Advertising;

public enum AdPosition
{
    Top,
    Bottom,
}
