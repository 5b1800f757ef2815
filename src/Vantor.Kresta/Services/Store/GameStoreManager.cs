using System.Collections;

namespace Vantor.Kresta;

/// <summary>Logs the player on to the store, has the play time checked, and gives the outcome to one waiting caller.</summary>
public sealed class GameStoreManager : SingletonX<GameStoreManager>
{
    const bool ShowSwitchAccount = true, UseStoreLogin = true;

    // The store and its guard number their regions differently.
    const int StoreRegionChina = 0, GuardRegionChina = 1;

    Action? CompleteLogonAction;
    bool isInitialized;

    public GameStoreManager()
    {
        var local = new LocalStore();
        (Platform, Guard) = (local, local);
    }

    public IStorePlatform Platform { get; set; }
    public IPlayTimeGuard Guard { get; set; }
    public string? UserIdentifier { get; private set; }
    public string? UserName { get; private set; }
    public StartUpResultType ResultType { get; private set; }

    public override void Dispose() { }

    public void InitSDK()
    {
        var accounts = ServiceAccounts.Current;
        Platform.Initialize(accounts.GameIdentifier, accounts.ClientToken, accounts.ServerURL, StoreRegionChina);
    }

    public void InitLogin()
    {
        UserIdentifier = null;
        var options = new PlayTimeOptions(ServiceAccounts.Current.GameIdentifier, UseStoreLogin, ShowSwitchAccount, GuardRegionChina);
        Guard.Initialize(options, (code, _) => HandleStartUpResult(code));
    }

    /// <param name="action">Runs once <see cref="ResultType"/> is final. Without one, an earlier caller keeps waiting.</param>
    public void StartLogin(Action? action = null)
    {
        CompleteLogonAction = action ?? CompleteLogonAction;
        if (!isInitialized)
        {
            InitSDK();
            InitLogin();
            isInitialized = true;
        }
        MainHelper.StartCoroutine(StartGameStoreLogin());
    }

    public void RealName()
    {
        if (string.IsNullOrEmpty(UserIdentifier))
            HandleStartUpResult((int)StartUpResultType.INTERNAL_ERROR);
        else
            Guard.Check(UserIdentifier);
    }

    /// <summary>Ends the log-on without asking the guard.</summary>
    public void EditorLogin() => HandleStartUpResult(
        (int)(string.IsNullOrEmpty(UserIdentifier) ? StartUpResultType.INTERNAL_ERROR : StartUpResultType.LOGIN_SUCCESS));

    public void HandleStartUpResult(int code)
    {
        switch (ResultType = (StartUpResultType)code)
        {
            case StartUpResultType.LOGIN_SUCCESS or StartUpResultType.EXITED or StartUpResultType.DURATION_LIMIT:
                CompleteLogon();
                break;
            case StartUpResultType.INTERNAL_ERROR or StartUpResultType.SWITCH_ACCOUNT or StartUpResultType.PERIOD_RESTRICT:
                LoginOut();
                CompleteLogon();
                break;
            case StartUpResultType.REAL_NAME_STOP:
                LoginOut();
                QuitGame();
                break;
        }
    }

    public void LoginOut()
    {
        if (ResultType == StartUpResultType.LOGIN_SUCCESS)
            ResultType = StartUpResultType.EXITED;
        StopAnti();
        Platform.LogOut();
    }

    public void StopAnti() => Guard.LeaveGame();

    /// <summary>For a host whose guard counts play time until it is told that the game has ended.</summary>
    public void OnApplicationQuit() => StopAnti();

    /// <summary>Asks whether the account may join a test. Nothing waits for the answer or its error.</summary>
    public void QueryTestQualification() => Platform.QueryTestQualification();

    static void QuitGame() => Stage.Quit();

    IEnumerator StartGameStoreLogin()
    {
        Log.Info(nameof(StartGameStoreLogin));
        UserIdentifier = null;
        var attempt = new StoreRequest<StoreProfile>();
        yield return ReadProfile(Platform.FindCurrentUser(), attempt, refresh: false);
        if (attempt.Error is not null)
            yield return ReadProfile(Platform.LogIn(), attempt, refresh: true);

        if (attempt.Error is { } error)
            FailLogon(error);
        else
        {
            (UserIdentifier, UserName) = (attempt.Value?.OpenId, attempt.Value?.Name);
            RealName();
        }
    }

    /// <summary>Waits for a user, then for the profile, and stops at the first step that fails.</summary>
    IEnumerator ReadProfile(StoreRequest user, StoreRequest<StoreProfile> outcome, bool refresh)
    {
        yield return user;
        if ((outcome.Error = user.Error) is not null)
            yield break;

        var cached = Platform.GetCachedProfile();
        yield return cached;
        (outcome.Value, outcome.Error) = (cached.Value, cached.Error);
        if (cached.Error is not null || !refresh)
            yield break;

        var fresh = Platform.FetchProfile();
        yield return fresh;
        outcome.Error = fresh.Error;
    }

    void FailLogon(Exception error)
    {
        LoginOut();
        if (error is StoreException { Code: StoreException.Refused })
        {
            QuitGame();
            return;
        }
        CompleteLogon();
        Log.Error(error.Message);
    }

    void CompleteLogon()
    {
        (var waiting, CompleteLogonAction) = (CompleteLogonAction, null);
        waiting?.Invoke();
    }
}
