namespace YelkRun.Accounts;

/// <summary>Puts the desktop stand-ins of the two outside identity providers in place of the services' own.</summary>
public static class ProviderStandIns
{
    /// <param name="deviceFolder">The data folder that holds every profile: the machine's Google Play Games accounts live there.</param>
    public static void Install(World world, string deviceFolder)
    {
        world.Services.PlayerAccounts = new PlayerAccountsDialog(world);
        world.Services.GooglePlayGames = new PlayGamesAccountChooser(world, deviceFolder);
    }
}
