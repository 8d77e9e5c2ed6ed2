namespace YelkRun.Platform.Advertising;

/// <summary>The kinds of advertisement, as a set, so a fault plan can name the ones it affects.</summary>
[Flags]
public enum AdFormats
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 4,
    All = Banner | Interstitial | Rewarded,
}
