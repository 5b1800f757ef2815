namespace Vantor.Kresta;

/// <summary>What the game asks of a store's accounts.</summary>
public interface IStorePlatform
{
    void Initialize(string clientId, string clientToken, string server, int region);

    /// <summary>Fails when nobody is logged on.</summary>
    StoreRequest FindCurrentUser();

    StoreRequest LogIn();

    StoreRequest<StoreProfile> GetCachedProfile();

    StoreRequest<StoreProfile> FetchProfile();

    StoreRequest<bool> QueryTestQualification();

    void LogOut();
}

/// <summary>What the game asks of a store's real-name check and play-time limits.</summary>
public interface IPlayTimeGuard
{
    /// <param name="answer">Takes a <see cref="StartUpResultType"/> code and a message after each check.</param>
    void Initialize(PlayTimeOptions options, Action<int, string> answer);

    void Check(string userId);

    void LeaveGame();
}

public sealed record StoreProfile(string? OpenId, string Name);

public sealed record PlayTimeOptions(string GameId, bool UseStoreLogin, bool ShowSwitchAccount, int Region);
