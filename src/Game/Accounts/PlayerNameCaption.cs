namespace YelkRun.Accounts;

/// <summary>The name label's caption while the player has no name, in the selected language.</summary>
internal static class PlayerNameCaption
{
    public const string Key = "account_player_name";
    public const string English = "Player Name:";

    public static string Text(World world) => world.Localization.GetLocalizedValue(UiKit.Table, Key) ?? English;
}
