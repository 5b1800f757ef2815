/*
 * Stands in for both the store and its guard with requests that are done when returned. The
 * IsLoggedOn flag decides the answers: GameStoreManager's first FindCurrentUser fails, so it calls
 * LogIn, reads the profile and has Check approve its id.
 */
namespace Vantor.Kresta;

/// <summary>A store of one account, which never leaves this computer and has no limit on its play time.</summary>
public sealed class LocalStore : IStorePlatform, IPlayTimeGuard
{
    static readonly StoreProfile Profile = new("local-player", "本机玩家");

    Action<int, string>? answer;

    public bool IsLoggedOn { get; private set; }

    public void Initialize(string clientId, string clientToken, string server, int region) { }

    public StoreRequest FindCurrentUser() => Answer(Profile);

    public StoreRequest LogIn()
    {
        // Set first, because FindCurrentUser answers from this flag.
        IsLoggedOn = true;
        return FindCurrentUser();
    }

    public StoreRequest<StoreProfile> GetCachedProfile() => Answer(Profile);

    public StoreRequest<StoreProfile> FetchProfile() => Answer(Profile);

    public StoreRequest<bool> QueryTestQualification() => Answer(true);

    public void LogOut() => IsLoggedOn = false;

    public void Initialize(PlayTimeOptions options, Action<int, string> answer) => this.answer = answer;

    public void Check(string userId)
    {
        var result = IsLoggedOn && userId == Profile.OpenId ? StartUpResultType.LOGIN_SUCCESS : StartUpResultType.INTERNAL_ERROR;
        // Calls back before Check returns. Nothing is reported unless the guard's Initialize has
        // stored an answer.
        answer?.Invoke((int)result, $"{result}");
    }

    public void LeaveGame() { }

    StoreRequest<T> Answer<T>(T value) => IsLoggedOn
        ? new() { IsDone = true, Value = value }
        : new() { IsDone = true, Error = new StoreException(StoreException.NotLoggedOn) };
}
