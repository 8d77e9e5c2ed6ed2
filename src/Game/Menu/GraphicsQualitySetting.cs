/*
 * Keeps the engine's quality level, the save and the six settings buttons in step, with levels
 * from 0 for very low to 5 for ultra. On a first launch Start derives a tier from the device and
 * ApplyTier turns it into a level; on later launches Start applies the saved level instead. A
 * button press runs through SetLevel, ReportLevel and SetText. After a level is set it is read
 * back from the engine, and the value read is the one that gets marked.
 */
using System.Globalization;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>
/// Picks the graphics quality level from the device on the first launch and saves it, restores the saved level
/// on later launches, lets the six settings buttons set a level, and marks the active one.
/// </summary>
public sealed class GraphicsQualitySetting : Behaviour
{
    public const string AndroidPlatform = "Android";
    public const string IPhonePlatform = "IPhonePlayer";

    public SaveManager? saveManager;
    public int qualityLevel;
    public int savedQualityLevel;
    public GameObject? qualityVevyLowText;
    public GameObject? qualityLowText;
    public GameObject? qualityMediumText;
    public GameObject? qualityHighText;
    public GameObject? qualityVeryHighText;
    public GameObject? qualityUltraText;
    public Button? qualityVevyLowButton;
    public Button? qualityLowButton;
    public Button? qualityMediumButton;
    public Button? qualityHighButton;
    public Button? qualityVeryHighButton;
    public Button? qualityUltraButton;
    public bool qualityBeenSet;
    /// <summary>
    /// Keeps Start from restoring savedQualityLevel in the run that has just chosen a tier, since
    /// that value was read before the choice and would undo it.
    /// </summary>
    public bool appliedAutoTierThisRun;

    private QualitySettings Engine => World.Rendering.Quality;

    private SaveManager Save => SceneField.Get(saveManager, nameof(saveManager));

    protected override void Start()
    {
        saveManager = SaveManager.saveManager.IsLive() ? SaveManager.saveManager : null;
        savedQualityLevel = Save.qualityLevel;
        qualityBeenSet = Save.qualityBeenSet;

        if (!qualityBeenSet)
        {
            qualityBeenSet = true;
            appliedAutoTierThisRun = true;
            Save.qualityBeenSet = true;
            ChooseFromDevice();
            // One save after the choice covers both the flag and the level that ApplyTier stored.
            Save.Save();
        }

        // Sets the level only when it differs: with 4 saved and the engine at 2 it sets 4, with
        // both at 4 it does nothing.
        if (!appliedAutoTierThisRun && savedQualityLevel != Engine.GetQualityLevel())
            Engine.SetQualityLevel(savedQualityLevel, true);

        qualityLevel = Engine.GetQualityLevel();
        SetText();
    }

    private void ChooseFromDevice()
    {
        var device = World.Device;
        switch (device.RuntimePlatform)
        {
            case AndroidPlatform:
                {
                    var level = ReadAndroidApiLevel();
                    Log.Info("Android API Level: " + level.ToString(CultureInfo.InvariantCulture));
                    var tier = GetPerformanceTierAndroid(level);
                    ApplyTier(tier);
                    Log.Info("Android set to " + tier);
                    break;
                }
            case IPhonePlatform:
                {
                    Log.Info($"iOS Device: {device.DeviceModel}, OS: {device.OperatingSystem}");
                    var tier = GetPerformanceTierIOS(device.DeviceModel, device.OperatingSystem);
                    ApplyTier(tier);
                    Log.Info("iOS set to " + tier);
                    break;
                }
            default:
                Log.Info("Not running on Android or iOS — using default quality.");
                ApplyTier("High");
                break;
        }
    }

    private int ReadAndroidApiLevel()
    {
        // Without a bridge this throws, and ChooseFromDevice ends before a tier is applied.
        var bridge = World.Android ?? throw new InvalidOperationException("No Android bridge on this platform.");
        // The $ is the Java runtime's way to name a nested class, here VERSION inside Build.
        return bridge.GetStaticInt("android.os.Build$VERSION", "SDK_INT");
    }

    public void SetLevelVeryLow() => SetLevel(0);

    public void SetLevelLow() => SetLevel(1);

    public void SetLevelMed() => SetLevel(2);

    public void SetLevelHigh() => SetLevel(3);

    public void SetLevelVeryHigh() => SetLevel(4);

    public void SetLevelUltra() => SetLevel(5);

    private void SetLevel(int level)
    {
        Engine.SetQualityLevel(level, true);
        ReportLevel();
    }

    /// <summary>
    /// Puts the level the engine reports into the save manager without calling its Save, so the
    /// choice is stored only when something saves later.
    /// </summary>
    public void ReportLevel()
    {
        qualityLevel = Engine.GetQualityLevel();
        Save.qualityLevel = qualityLevel;
        SetText();
    }

    /// <summary>
    /// Tiers reach levels 0 to 3 only, so the device choice never sets 4 or 5. The markers are not
    /// touched here; Start calls SetText afterwards.
    /// </summary>
    public void ApplyTier(string tier)
    {
        int level;
        switch (tier)
        {
            case "VeryLow": level = 0; break;
            case "Low": level = 1; break;
            case "Medium": level = 2; break;
            case "High": level = 3; break;
            default:
                Log.Warning($"Unknown tier '{tier}', defaulting to Medium");
                level = 2;
                break;
        }
        Engine.SetQualityLevel(level, true);
        qualityLevel = Engine.GetQualityLevel();
        Save.qualityLevel = qualityLevel;
    }

    /// <summary>
    /// The arms are tried from the top, so each needs only its upper bound: 27 gives VeryLow, 28
    /// and 29 Low, 30 to 32 Medium, 33 and up High.
    /// </summary>
    public static string GetPerformanceTierAndroid(int apiLevel) => apiLevel switch
    {
        < 28 => "VeryLow",
        <= 29 => "Low",
        <= 32 => "Medium",
        _ => "High",
    };

    /// <summary>
    /// Matches the start of the model identifier: "iPhone12,3" begins with "iPhone12" and gives
    /// Low. A model with none of the listed prefixes, an empty one included, gives High. The OS
    /// version has no effect on the result.
    /// </summary>
    public static string GetPerformanceTierIOS(string model, string osVersion)
    {
        _ = osVersion;
        if (StartsWithAny(model, "iPhone8", "iPhone9", "iPhone10")) return "VeryLow";
        if (StartsWithAny(model, "iPhone11", "iPhone12")) return "Low";
        if (StartsWithAny(model, "iPhone13", "iPhone14")) return "Medium";
        return "High";
    }

    private static bool StartsWithAny(string text, params string[] prefixes) =>
        prefixes.Any(prefix => text.StartsWith(prefix, StringComparison.Ordinal));

    public void SetText()
    {
        // A level outside 0..5 has no marker or button, so the page keeps its last state.
        if (qualityLevel is < 0 or > 5) return;
        // Both arrays are indexed by level and must stay in the same order. At level 3 only
        // qualityHighText shows, and only qualityHighButton cannot be pressed.
        GameObject?[] markers =
        {
            qualityVevyLowText, qualityLowText, qualityMediumText, qualityHighText, qualityVeryHighText, qualityUltraText,
        };
        Button?[] buttons =
        {
            qualityVevyLowButton, qualityLowButton, qualityMediumButton, qualityHighButton, qualityVeryHighButton,
            qualityUltraButton,
        };
        for (var level = 0; level < markers.Length; level++)
        {
            SceneField.Get(markers[level], "quality marker").SetActive(level == qualityLevel);
            SceneField.Get(buttons[level], "quality button").Interactable = level != qualityLevel;
        }
    }
}
