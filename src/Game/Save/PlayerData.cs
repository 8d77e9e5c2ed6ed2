namespace YelkRun.Save;

/// <summary>
/// The save record: the holder's 35 persistent values, in the order the save file lists them. The member names
/// are the file's (and the cloud record's) keys, so they stay spelt as they are.
/// </summary>
[Serializable]
public sealed class PlayerData
{
    public bool qualityBeenSet;
    public bool hasSavedToCloud;
    public int cloudSaveCount;
    public int hearts;
    public int allCoins;
    public bool musicOnOff;
    public bool soundEfOnOff;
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
    public int qualityLevel;
}
