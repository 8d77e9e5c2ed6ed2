namespace YelkRun.Tests.Save;

internal static class SampleRecords
{
    /// <summary>A record in which every value differs from its first-start value (but three milestone flags).</summary>
    public static PlayerData Distinct() => new()
    {
        qualityBeenSet = true,
        hasSavedToCloud = true,
        cloudSaveCount = 17,
        hearts = 3,
        allCoins = 123456,
        musicOnOff = false,
        soundEfOnOff = false,
        charPicked = 3,
        runDis = 4321,
        lasrRun = 987,
        dCoin = 4,
        _localeID = 4,
        hasSetLocalBool = true,
        day = true,
        hasFinishTutorial = true,
        mag = 6,
        pinky = true,
        bexaOutfit = 1,
        maxD50 = true,
        maxD100 = true,
        maxD250 = true,
        maxD500 = true,
        maxD750 = true,
        maxD1000 = true,
        maxD1500 = true,
        maxD2000 = true,
        maxD3000 = false,
        maxD4000 = false,
        lastNotificationDate = 638_700_000_123_456_789L,
        logIn = true,
        firsTimeLogin = true,
        launchCount = 11,
        _lastLeaderboradIDCheck = "weekly-2026-52",
        playerFirstRewardCheck = true,
        qualityLevel = 5,
    };

    /// <summary>Every persistent value by name, for comparing a record or a holder in one assertion.</summary>
    public static IReadOnlyList<(string Name, object? Value)> Values(PlayerData data) =>
        SaveFile.Members.Select(member => (member.Name, member.GetValue(data))).ToList();

    public static IReadOnlyList<(string Name, object? Value)> Values(SaveManager holder) =>
        Values(PlayerDataCopier.From(holder));
}
