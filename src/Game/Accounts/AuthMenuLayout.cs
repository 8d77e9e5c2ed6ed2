namespace YelkRun.Accounts;

/// <summary>The ways the account panel can be laid out: before the first open, and for each kind of sign-in.</summary>
public enum AuthMenuLayout
{
    Start,
    SignedOut,
    Anonymous,
    UsernameAndPassword,
    Google,
    PlayerAccounts,
}
