using System.Globalization;
using YelkRun.Platform.Services;
using YelkRun.Engine.UI;

namespace YelkRun.Accounts;

/// <summary>
/// The main menu's account session: starts the online services once per process, resumes a stored session or
/// opens the account menu, follows the service's sign-in events, keeps the kind of sign-in, the player's name
/// and messages, signs out and deletes the account, and shows every failure of the account flows on its panel.
/// The sign-in flows live in the other parts of this class.
/// </summary>
public sealed partial class AuthenticationManager : Behaviour
{
    public const string RepairText = "Failed to comply log out after last play. Trying to login again";
    public const string LateText = "answered after its scene was left";

    private static readonly PerWorld<AuthenticationManager?> AuthenticationManagerSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static AuthenticationManager? authenticationManager { get => AuthenticationManagerSlot.Value; set => AuthenticationManagerSlot.Value = value; }
#pragma warning restore IDE1006

    public SaveManager? saveManager;
    public CloudSave? cloudSave;
    public AuthMenuManager? authMenuManager;
    public GameObject? authMenuGameObject;
    // The last credential kept for a link; in memory only, never logged, shown or saved.
    internal string? token;
    public string? playerName;
    public bool eventsInitialized;
    public bool signIn;
    public Label? playerNameText;
    public GameObject? errorMenu;
    public GameObject? errorPefabe;
    public GameObject? setUserNamePanel;
    public InputField? userNameInput;
    // Where the account portal's page lies, shown beside opening it, for a machine with no browser to open it.
    public GameObject? portalNotice;
    public Label? portalLocation;
    public TimedNotice? passwordChangedNotice;
    public IReadOnlyList<Notification>? notifications;
    public long lastNotification;
    public bool hasNots;
    public bool logInWithUersNameAndPasswrod;
    public bool logInWithGoogle;
    public bool logInAnonymously;
    public bool logInWithTarsk;
    public bool linkWithTarsk;
    public bool tryToLinkWithTarsk;
    public bool tryToLinkWithGoogle;
    public bool tringToLogAgin;

    private SaveManager Save => SceneField.Get(saveManager, nameof(saveManager));

    private bool ServicesStarted => World.Services.State == ServicesState.Initialized;

    protected override void Awake()
    {
        // A manager of an unloaded scene counts as absent, so each menu scene's manager registers.
        if (authenticationManager.IsLive() && authenticationManager != this) Destroy(GameObject);
        else authenticationManager = this;
        if (!saveManager.IsLive()) SetErrorMenu("No save Manager found", 60, "Awake");
        SceneField.Hide(authMenuGameObject, nameof(authMenuGameObject));
    }

    public const string DataResetKey = "account_online_data_reset";

    protected override void Start()
    {
        ReportDatabaseReset();
        signIn = Save.logIn;
        // The saved flag counts only while the services still hold the signed-in player of this process.
        if (signIn && !(ServicesStarted && Auth.IsSignedIn)) TryAgain();
        StartClientServices();
    }

    /// <summary>The services started over on a fresh database: the player learns once that the online data here is gone.</summary>
    private void ReportDatabaseReset()
    {
        if (Services.TakeDatabaseReset() is not { } copy) return;
        Log.Error($"The services database was damaged; it was set aside as {copy} and a fresh one started");
        StartCoroutine(TellDatabaseReset());
    }

    // The tables may still be loading at the first start; the notice waits for them.
    private IEnumerator<Wait> TellDatabaseReset()
    {
        var table = World.Localization.GetTableAsync(UiKit.Table);
        yield return Wait.Task(table);
        World.Notices.Post(World.Localization.GetLocalizedValue(UiKit.Table, DataResetKey) ?? DataResetKey);
    }

    public void TryAgain()
    {
        if (tringToLogAgin) return;
        signIn = false;
        tringToLogAgin = true;
        Save.logIn = false;
        Save.Save();
        Log.Info(RepairText);
        SetErrorMenu(RepairText, 84, "TryAgain");
    }

    public void StartClientServices() => StartClientServicesAsync().Forget(Log);

    private async Task StartClientServicesAsync()
    {
        try
        {
            if (signIn)
            {
                UpdatePlayerName();
                SignInConfirm();
            }
            else
            {
                if (!ServicesStarted)
                {
                    await Services.InitializeAsync();
                    HookPlayerAccounts(Services);
                    PlayGames.Activate();
                }
                if (!eventsInitialized) SetupEvents();
                // The hook and the subscriptions serve the whole process; the session and the account menu are the
                // next menu's to take up when this one is gone.
                if (!AnsweredLate("StartClientServices")) TakeUpSession();
            }
        }
        catch (Exception failure)
        {
            ReportFailure(failure, failure.Message + "try again", 123, "StartClientServices");
        }
        tringToLogAgin = false;
    }

    private void TakeUpSession()
    {
        if (Auth.IsSignedIn)
        {
            // A sign-in that answered after its menu was left was confirmed by no manager, nor were its messages
            // shown: this menu takes it up instead of signing in again.
            OnSignedIn();
            CheckForNotifications().Forget(Log);
        }
        else if (Auth.SessionTokenExists)
        {
            Log.Info("SessionTokenExists");
            SignInWithAnonymously();
        }
        else
        {
            SceneField.Show(authMenuGameObject, nameof(authMenuGameObject));
            SceneField.Get(authMenuManager, nameof(authMenuManager)).Open();
        }
    }

    /// <summary>
    /// The handlers are subscribed once per set of services and forward to the manager registered when the event
    /// comes, so a manager gone with its scene receives nothing and a later one needs no subscription of its own.
    /// </summary>
    public void SetupEvents()
    {
        eventsInitialized = true;
        var auth = Auth;
        auth.SignedIn -= ForwardSignedIn;
        auth.SignedIn += ForwardSignedIn;
        auth.SignedOut -= ForwardSignedOut;
        auth.SignedOut += ForwardSignedOut;
        auth.Expired -= ForwardExpired;
        auth.Expired += ForwardExpired;
    }

    private static void ForwardSignedIn()
    {
        if (authenticationManager.IsLive()) authenticationManager.OnSignedIn();
    }

    private static void ForwardSignedOut()
    {
        if (authenticationManager.IsLive()) authenticationManager.OnSignedOut();
    }

    private static void ForwardExpired()
    {
        if (authenticationManager.IsLive()) authenticationManager.SignInWithAnonymously();
    }

    private void OnSignedIn()
    {
        SignInConfirm();
        signIn = true;
        Save.logIn = true;
        Save.firsTimeLogin = true;
        // The confirmation's comparison came before the flags and did nothing; the account's progress from another
        // machine is shown now all the same, not only after the next save.
        SceneField.Get(cloudSave, nameof(cloudSave)).TakeUpCloudRecord();
    }

    private void OnSignedOut()
    {
        SceneField.Show(authMenuGameObject, nameof(authMenuGameObject));
        SceneField.Get(authMenuManager, nameof(authMenuManager)).Open();
    }

    /// <summary>Records the kind of sign-in, fetches the name, starts the cloud comparison and hides the account menu.</summary>
    public void SignInConfirm()
    {
        Log.Info("Checking log in");
        try
        {
            var info = Auth.PlayerInfo ??
                throw new RequestFailedException(ServiceErrorCodes.NotSignedIn, "The player is not signed in.");
            var google = info.GooglePlayGamesId;
            var tarsk = info.PlayerAccountsId;
            Log.Info("Google Authorization, Google ID: " + google);
            if (info.Username is not null)
            {
                logInWithUersNameAndPasswrod = true;
                Log.Info("Login with user");
            }
            else if (google is not null)
            {
                logInWithGoogle = true;
                Log.Info("Login with google");
            }
            else if (tarsk is not null)
            {
                logInWithTarsk = true;
                Log.Info("Login with tarsk");
            }
            else
            {
                logInAnonymously = true;
                Log.Info("Login with anony");
            }
            UpdatePlayerName();
            SceneField.Get(cloudSave, nameof(cloudSave)).LoadData();
            SceneField.Hide(authMenuGameObject, nameof(authMenuGameObject));
        }
        catch (RequestFailedException failure)
        {
            ReportFailure(failure, failure.Message, 669, "SignInConfirm");
        }
    }

    public void UpdatePlayerName() => FetchPlayerName().Forget(Log);

    private async Task FetchPlayerName()
    {
        var name = await Auth.GetPlayerNameAsync();
        playerName = name;
        if (AnsweredLate("UpdatePlayerName")) return;
        SceneField.Get(playerNameText, nameof(playerNameText)).Text = name ?? "";
        Log.Info("Player Name is: " + name);
    }

    /// <summary>The change-name panel's confirm control.</summary>
    public void UpdatePlayerNameAsync() => ChangePlayerName().Forget(Log);

    private async Task ChangePlayerName()
    {
        var name = SceneField.Get(userNameInput, nameof(userNameInput)).Text.Trim();
        SceneField.Hide(setUserNamePanel, nameof(setUserNamePanel));
        try
        {
            await Auth.UpdatePlayerNameAsync(name);
            var stored = await Auth.GetPlayerNameAsync();
            playerName = stored;
            if (AnsweredLate("UpdatePlayerNameAsync")) return;
            SceneField.Get(playerNameText, nameof(playerNameText)).Text = stored ?? "";
            SceneField.Get(authMenuManager, nameof(authMenuManager)).SetNameText();
        }
        catch (RequestFailedException failure) when (failure.ErrorCode == ServiceErrorCodes.InvalidPlayerName)
        {
            // A refused name is the player's input, not a fault of the game: its reason is logged without a trace.
            if (FailedLate(failure.Message, 688, "UpdatePlayerNameAsync")) return;
            Log.Info(failure.Message);
            SetErrorMenu(failure.Message, 688, "UpdatePlayerNameAsync");
        }
        catch (RequestFailedException failure)
        {
            ReportFailure(failure, failure.Message, 688, "UpdatePlayerNameAsync");
        }
    }

    /// <summary>Shows the player's messages newer than the last one shown (or the list fetched before) on the panel.</summary>
    public async Task CheckForNotifications()
    {
        try
        {
            var date = Auth.LastNotificationDate;
            lastNotification = Save.lastNotificationDate;
            if (date is not null && long.Parse(date, NumberStyles.Integer, CultureInfo.InvariantCulture) > lastNotification)
            {
                var fetched = await Auth.GetNotificationsAsync();
                if (AnsweredLate("CheckForNotifications")) return;
                notifications = fetched;
            }
        }
        catch (AuthenticationException failure)
        {
            notifications = failure.Notifications;
            ReportFailure(failure, failure.Message, 547, "CheckForNotifications");
        }
        catch (Exception failure)
        {
            ReportFailure(failure, failure.Message, 553, "CheckForNotifications");
        }
        // Messages that the gone menu cannot show are not taken as read: the next menu shows them.
        if (IsDestroyed) return;

        if (notifications is null)
        {
            Log.Info("No notifications to show.");
            return;
        }
        foreach (var message in notifications)
        {
            hasNots = true;
            SetErrorMenu(message.Message, 562, "CheckForNotifications");
            Log.Info(message.CreatedAt);
            Log.Info(message.Type);
            Log.Info(message.Id);
            Log.Info(message.CaseId);
            Log.Info(message.ProjectId);
            Log.Info(message.PlayerId);
            Log.Info(message.Message);
            OnNotificationRead(message);
        }
    }

    public void OnNotificationRead(Notification message)
    {
        lastNotification = Save.lastNotificationDate;
        var created = long.Parse(message.CreatedAt, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (created > lastNotification) SaveNotificationReadDate(created);
    }

    public void SaveNotificationReadDate(long date)
    {
        lastNotification = date;
        Save.lastNotificationDate = date;
        Save.Save();
    }

    public long GetLastNotificationReadDate()
    {
        lastNotification = Save.lastNotificationDate;
        return lastNotification;
    }

    /// <summary>The account menu's sign-out control.</summary>
    public void SignOut()
    {
        Auth.SignOut(clearCredentials: false);
        Accounts.SignOut();
        ResetAcount();
    }

    public void ResetAcount()
    {
        Save.logIn = false;
        signIn = false;
        logInWithUersNameAndPasswrod = false;
        logInWithGoogle = false;
        logInAnonymously = false;
        logInWithTarsk = false;
        SceneField.Get(playerNameText, nameof(playerNameText)).Text = PlayerNameCaption.Text(World);
        playerName = "";
        ClearToken();
        // The next person at this machine never sees the credentials the last one typed.
        if (authMenuManager.IsLive()) authMenuManager.ClearCredentialInputs();
    }

    public void ClearToken()
    {
        Auth.ClearSessionToken();
        Log.Info("Login token cleared");
    }

    public void DeleteAcount() => DeleteAccount().Forget(Log);

    private async Task DeleteAccount()
    {
        try
        {
            await Auth.DeleteAccountAsync();
        }
        catch (Exception failure)
        {
            // A refused deletion reaches the player too, not only the log; nothing is reset then.
            ReportFailure(failure, failure.Message, 700, "DeleteAcount");
            return;
        }
        if (AnsweredLate("DeleteAcount"))
        {
            // The deleted player's stored session goes all the same; the gone menu's holder and labels stay as they were.
            ClearToken();
            return;
        }
        ResetAcount();
        // The service's signed-out event came before the reset, so the panel is laid out again for no sign-in.
        OnSignedOut();
    }

    /// <summary>Adds one entry to the error panel and logs its full form as an error; a player message shows alone.</summary>
    public void SetErrorMenu(string error, int lineNumber, string caller) => Log.Error(AddEntry(error, lineNumber, caller));

    /// <summary>An entry for what the player chose rather than a fault: shown alike, logged as a plain line with why.</summary>
    private void AddPlainEntry(string error, int lineNumber, string caller, string why) =>
        Log.Info($"{AddEntry(error, lineNumber, caller)} ({why})");

    /// <returns>The entry's full form, for the log.</returns>
    private string AddEntry(string error, int lineNumber, string caller)
    {
        var full = FullForm(error, lineNumber, caller);
        var shown = hasNots ? error : full;
        hasNots = false;
        ErrorPanel.AddEntry(errorMenu, errorPefabe, shown);
        return full;
    }

    private string FullForm(string error, int lineNumber, string caller) =>
        $"{Name}:  ({caller}) line {lineNumber.ToString(CultureInfo.InvariantCulture)}: {error}";

    /// <summary>Logs a caught failure and adds it to the error panel.</summary>
    private void ReportFailure(Exception failure, string error, int lineNumber, string caller)
    {
        if (FailedLate(error, lineNumber, caller)) return;
        Log.Exception(failure);
        SetErrorMenu(error, lineNumber, caller);
    }

    /// <summary>A failure that answers after the menu was left has no panel to go to: it is only noted in the log.</summary>
    private bool FailedLate(string error, int lineNumber, string caller)
    {
        if (!IsDestroyed) return false;
        Log.Info($"{FullForm(error, lineNumber, caller)} ({LateText})");
        return true;
    }

    /// <summary>
    /// Whether this step's answer came after its menu was left (the manager went with the scene). Such a step ends
    /// without touching the gone menu's panels, labels, holder or cloud copy, and says so once in the log.
    /// </summary>
    private bool AnsweredLate(string step)
    {
        if (!IsDestroyed) return false;
        Log.Info($"{Name}: {step} {LateText}");
        return true;
    }
}
