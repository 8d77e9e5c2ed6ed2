using System.Globalization;
using YelkRun.Platform.Storage;

namespace YelkRun;

/// <summary>
/// The one holder of everything kept between launches. Each scene has its own, on an object tagged "Save"; it
/// registers itself and reads the save file when it is created.
/// </summary>
public sealed class SaveManager : Behaviour
{
    public static SaveManager? saveManager;

    public CloudSave? cloudSave;
    public AdManager? adManager;

    public bool hasSavedToCloud;
    public int cloudSaveCount;
    public int hearts;
    public int allCoins;
    public bool musicOnOff = true;
    public bool soundEfOnOff = true;
    public int charPicked;
    public int runDis;
    public int lasrRun;
    public int dCoin;
    public int _localeID;
    public bool hasSetLocalBool;
    public bool day;
    public bool hasFinishTutorial;
    public int mag;
    public bool pinky;
    public int bexaOutfit;
    public bool maxD50;
    public bool maxD100;
    public bool maxD250;
    public bool maxD500;
    public bool maxD750;
    public bool maxD1000;
    public bool maxD1500;
    public bool maxD2000;
    public bool maxD3000;
    public bool maxD4000;
    public long lastNotificationDate;
    public bool logIn;
    public bool firsTimeLogin;
    public int launchCount;
    public string? _lastLeaderboradIDCheck;
    public bool playerFirstRewardCheck;
    public int qualityLevel = 2;
    public bool qualityBeenSet;


    private bool quiting;

    private string SavePath => World.DataFolder + SaveFile.FileName;

    protected override void Awake()
    {
        if (saveManager.IsLive() && saveManager != this)
        {
            Destroy(GameObject);
            Log.Error("ERROR MORE THEN ONE SAVEMANAGER");
        }
        else
        {
            saveManager = this;
            Log.Info("SaveManager Set");
        }
        // A holder on its way out still reads the file into its own fields.
        LoadSave();
    }

    protected override void Start()
    {
        if (!AdManager.adManager.IsLive()) return;
        adManager = AdManager.adManager;
        adManager.saveManager = this;
    }

    protected override void OnApplicationQuit()
    {
        logIn = false;
        quiting = true;
        Save();
    }

    public void LoadSave()
    {
        var path = SavePath;
        if (File.Exists(path))
        {
            PlayerData data;
            try
            {
                data = SaveFile.Read(path);
            }
            catch (InvalidDataException unreadable)
            {
                // Kept aside, the file survives the next save, which would otherwise write first-start values over it.
                var keptAt = FileSetAside.Move(path, "unreadable", DateTime.Now);
                Log.Error($"Save file {path} could not be read and was moved to {keptAt}: {unreadable.Message}");
                return;
            }
            PlayerDataCopier.CopyInto(data, this);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Loaded Save{allCoins} and has run {runDis}"));
        }
        if (logIn) Log.Info($"{GameObject.Name} are login");
    }

    /// <summary>Writes the whole record; in the main menu, while signed in and not quitting, also hands it to the cloud copy.</summary>
    public void Save()
    {
        SaveFile.Write(SavePath, PlayerDataCopier.From(this));
        Log.Info("Saved");
        if (World.Scenes.ActiveSceneName == GameScenes.MainMenuName && !quiting && logIn && cloudSave.IsLive())
        {
            Log.Info("Saving to the cloud");
            cloudSave.SaveData();
        }
    }

    public void AddHeartFromMune()
    {
        hearts++;
        Save();
    }

    /// <summary>Deletes the file and resets the holder; the pending distance, run choice, message date and sign-in stay.</summary>
    public void DeleteSave()
    {
        File.Delete(SavePath);
        // Every other value goes back to its first start, but the text becomes empty rather than absent.
        PlayerDataCopier.CopyInto(new PlayerData
        {
            musicOnOff = true,
            soundEfOnOff = true,
            qualityLevel = 2,
            _lastLeaderboradIDCheck = "",
            lasrRun = lasrRun,
            day = day,
            lastNotificationDate = lastNotificationDate,
            logIn = logIn,
        }, this);
        World.Preferences.DeleteAll();
    }
}
