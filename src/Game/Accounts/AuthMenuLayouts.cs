/*
 * Keeps the account panel's visibility as a table and applies one layout's column of it to a menu.
 * AuthMenuManager calls Apply with the Start layout when it starts, and from Open once for each
 * kind of sign-in whose flag is set, or with SignedOut when none is. Where Open applies several
 * layouts in turn, the last one decides.
 */
namespace YelkRun.Accounts;

/// <summary>
/// Which of the account panel's twenty objects each layout shows ('S'), hides ('H') or leaves as it is ('U'),
/// one letter per layout in the order of <see cref="AuthMenuLayout"/>.
/// </summary>
internal static class AuthMenuLayouts
{
    /// <summary>
    /// The enum's numeric value is the index into each string, so a new or moved layout needs the
    /// same change in every row. For example, logOutButton's "HHSSSS" hides it for Start (0) and
    /// SignedOut (1) and shows it for the other four.
    /// </summary>
    public static readonly IReadOnlyList<(string Field, Func<AuthMenuManager, GameObject?> Target, string States)> Rows =
    [
        (nameof(AuthMenuManager.anonymouslyButton), m => m.anonymouslyButton, "SSHHHH"),
        (nameof(AuthMenuManager.signInAndSignUpButton), m => m.signInAndSignUpButton, "SSHHHH"),
        (nameof(AuthMenuManager.changePassowrdButton), m => m.changePassowrdButton, "HHHSHH"),
        (nameof(AuthMenuManager.usernameInput), m => m.usernameInput?.GameObject, "SSSHHH"),
        (nameof(AuthMenuManager.passwordInput), m => m.passwordInput?.GameObject, "SSSHHH"),
        (nameof(AuthMenuManager.newPasswordInput), m => m.newPasswordInput?.GameObject, "HHHSHH"),
        (nameof(AuthMenuManager.currutPasswordInput), m => m.currutPasswordInput?.GameObject, "HHHSHH"),
        (nameof(AuthMenuManager.upGradeToUserAndPasswordButton), m => m.upGradeToUserAndPasswordButton, "HHSHHH"),
        (nameof(AuthMenuManager.signInWithTarskButton), m => m.signInWithTarskButton, "SSHHHH"),
        (nameof(AuthMenuManager.unlinkWithTarskButton), m => m.unlinkWithTarskButton, "HHHHHS"),
        (nameof(AuthMenuManager.linkWithTarskButton), m => m.linkWithTarskButton, "HHSHHH"),
        (nameof(AuthMenuManager.tarskAccountPortalUrlButton), m => m.tarskAccountPortalUrlButton, "HHHHHS"),
        (nameof(AuthMenuManager.logInWithGoogleButton), m => m.logInWithGoogleButton, "SSHHHH"),
        (nameof(AuthMenuManager.unlinkWithGoogleButton), m => m.unlinkWithGoogleButton, "HHHHSH"),
        (nameof(AuthMenuManager.linkWithGoogleButton), m => m.linkWithGoogleButton, "HHSHHH"),
        (nameof(AuthMenuManager.logOutButton), m => m.logOutButton, "HHSSSS"),
        (nameof(AuthMenuManager.passWordPopup), m => m.passWordPopup, "HHHHHH"),
        (nameof(AuthMenuManager.dividerLine), m => m.dividerLine, "SSSSHS"),
        (nameof(AuthMenuManager.changeNameButton), m => m.changeNameButton, "HHSSSS"),
        (nameof(AuthMenuManager.deleteAcountButton), m => m.deleteAcountButton, "UHSSSS"),
    ];

    /// <summary>Sets each of the twenty objects as the layout says; a missing one ends the step.</summary>
    public static void Apply(AuthMenuManager menu, AuthMenuLayout layout)
    {
        foreach (var (field, target, states) in Rows)
        {
            // The state is tested before the object is looked up, so deleteAcountButton, 'U' for
            // Start, may be missing in that layout without ending the step.
            var state = states[(int)layout];
            if (state == 'U') continue;
            SceneField.Get(target(menu), field).SetActive(state == 'S');
        }
    }
}
