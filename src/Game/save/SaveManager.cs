namespace YelkRun;

/// <summary>
/// The one holder of everything kept between launches. Each scene has its own, on an object tagged "Save"; it
/// registers itself and reads the save file when it is created.
/// </summary>
public sealed class SaveManager : Behaviour
{
    public static SaveManager? saveManager;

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

    protected override void Awake()
    {
        saveManager = this;
    }

    public void Save()
    {
    }
}
