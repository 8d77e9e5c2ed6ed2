using System.Globalization;
using YelkRun.Engine.Storage;

namespace YelkRun.Save;

/// <summary>
/// The one holder of everything kept between launches. Each scene has its own, on an object tagged "Save"; it
/// registers itself and reads the save file when it is created.
/// </summary>
public sealed class SaveManager : Behaviour
{
    private static readonly PerWorld<SaveManager?> SaveManagerSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static SaveManager? saveManager { get => SaveManagerSlot.Value; set => SaveManagerSlot.Value = value; }
#pragma warning restore IDE1006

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

    /// <summary>
    /// Why the file found at creation could not be read; while set, this holder never writes over it, so the
    /// player's record waits where it is for the next launch (or scene) that can read it.
    /// </summary>
    private string? _unreadable;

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
        _unreadable = null;
        PlayerData data;
        try
        {
            if (!SaveFile.TryRead(path, out data))
            {
                if (logIn) Log.Info($"{GameObject.Name} are login");
                return;
            }
        }
        catch (InvalidDataException damaged)
        {
            SetAside(path, damaged.Message);
            return;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or OutOfMemoryException)
        {
            KeepInPlace(path, failure.Message);
            return;
        }
        PlayerDataCopier.CopyInto(data, this);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Loaded Save{allCoins} and has run {runDis}"));
        if (logIn) Log.Info($"{GameObject.Name} are login");
    }

    /// <summary>A record that is not one: kept aside, it survives the next save, which writes first-start values.</summary>
    private void SetAside(string path, string reason)
    {
        string keptAt;
        try
        {
            keptAt = FileSetAside.Move(path, "unreadable", World.WallClock.GetLocalNow().DateTime);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            KeepInPlace(path, $"{reason}; it could not be moved aside either: {failure.Message}");
            return;
        }
        Log.Error($"Save file {path} could not be read and was moved to {keptAt}: {reason}");
    }

    private void KeepInPlace(string path, string reason)
    {
        _unreadable = reason;
        Log.Error($"Save file {path} could not be read ({reason}); it is left as it is and nothing is saved over it in this session");
    }

    /// <summary>Writes the whole record; in the main menu, while signed in and not quitting, also hands it to the cloud copy.</summary>
    public void Save()
    {
        if (_unreadable is not null)
        {
            Log.Warning("Not saved: the save file found at start could not be read and is kept as it was");
            World.Notices.Post($"Could not save: the save file could not be read ({_unreadable})", failure: true);
            return;
        }
        try
        {
            SaveFile.Write(SavePath, PlayerDataCopier.From(this));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The failure still ends this step and reaches the engine's log; the player and the exit code learn of it too.
            World.Notices.Post($"Could not save: {failure.Message}", failure: true);
            throw;
        }
        Log.Info("Saved");
        if (World.Scenes.ActiveSceneName == GameScenes.MainMenuName && !quiting && logIn && cloudSave.IsLive())
        {
            Log.Info("Saving to the cloud");
            cloudSave.SaveData();
        }
    }

    public void AddHeartFromMune()
    {
        hearts = Saturating.Add(hearts, 1);
        Save();
    }

    /// <summary>Deletes the file and resets the holder; the pending distance, run choice, message date and sign-in stay.</summary>
    public void DeleteSave()
    {
        File.Delete(SavePath);
        _unreadable = null;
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
