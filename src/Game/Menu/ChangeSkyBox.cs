/*
 * Turns the save's day flag into the world's rendering settings once, in Awake. The day path sets
 * its sky and sun colour, switches the fog off and ends there; the night path sets its own pair
 * and goes on to the fog only when the holiday manager's sopky is true.
 */
using System.Globalization;
using YelkRun.Engine.Rendering;

namespace YelkRun.Menu;

/// <summary>Sets the sky, the sun's colour and, on spooky nights, the fog, from the run's day-or-night choice.</summary>
public sealed class ChangeSkyBox : Behaviour
{
    public SkyMaterial? daySky;
    public SkyMaterial? nightSky;
    public Light? sun;
    public Color dayColor = Color.White;
    public Color nightColor = Color.White;
    public bool day = true;
    public GameObject? errorMenu;
    public GameObject? errorPefabe;
    public float fogDensity = 0.1f;
    public Color fogColor = Color.Gray;
    public SaveManager? saveManager;
    public HoildayManager? hoildayManager;

    protected override void Awake()
    {
        saveManager = FindWithTag("Save")?.GetComponent<SaveManager>();
        hoildayManager = HoildayManager.hoildayManager.IsLive() ? HoildayManager.hoildayManager : null;
        if (saveManager is null) SetErrorMenu("no save manager set", 29, "Awake");
        if (daySky is null || nightSky is null) SetErrorMenu("no sky set", 34, "Awake");
        // Tested after both reports, so a missing save manager and a missing sky can be listed
        // together.
        if (saveManager is null) return;

        day = saveManager.day;
        var settings = World.Rendering;
        if (day)
        {
            settings.Skybox = daySky;
            SceneField.Get(sun, nameof(sun)).Color = dayColor;
            settings.FogEnabled = false;
            return;
        }

        settings.Skybox = nightSky;
        SceneField.Get(sun, nameof(sun)).Color = nightColor;
        // Only the night path needs hoildayManager. With sopky false the fog settings stay as they
        // were.
        if (!SceneField.Get(hoildayManager, nameof(hoildayManager)).sopky) return;
        settings.FogEnabled = true;
        settings.FogMode = FogMode.Exponential;
        settings.FogDensity = fogDensity;
        settings.FogColor = fogColor;
    }

    public void SetErrorMenu(string error, int lineNumber, string caller)
    {
        var text = $"{Name}:  line {lineNumber.ToString(CultureInfo.InvariantCulture)}: {error} ({caller})";
        ErrorPanel.Add(World, errorMenu, errorPefabe, text, text);
    }
}
