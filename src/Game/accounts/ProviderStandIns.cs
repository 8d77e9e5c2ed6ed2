namespace YelkRun;

/// <summary>Puts the desktop stand-ins of the two outside identity providers in place of the services' own.</summary>
public static class ProviderStandIns
{
    public static void Install(World world)
    {
        world.Services.PlayerAccounts = new PlayerAccountsDialog(world);
        world.Services.GooglePlayGames = new PlayGamesAccountChooser(world);
    }
}
