namespace Vantor.Kresta;

/// <summary>What the game asks of an advertising platform.</summary>
public interface IAdPlatform
{
    /// <param name="done">Takes whether it went well, and a message.</param>
    void Initialize(Action<bool, string> done, AdPrivacy privacy);

    IAdLoader CreateLoader();

    void RequestPermissions();
}

public interface IAdLoader
{
    void Load(AdRequest request, IAdLoadListener listener, bool onMainThread);
}

public interface IRewardedVideo : IDisposable
{
    IReadOnlyDictionary<string, object> MediaExtra { get; }

    void Attach(IPlaybackListener listener, bool onMainThread);

    /// <summary>Hears of the videos that follow this one, should the player ask for more.</summary>
    void AttachForRepeats(IPlaybackListener listener, bool onMainThread);

    void Attach(IDownloadListener listener, bool onMainThread);

    void Attach(IPlayAgainController controller, bool onMainThread);

    void Show();
}

/// <summary>What the platform may use, and what it is told in place of the device's own place and identifiers.</summary>
public sealed record AdPrivacy(
    bool WifiState, bool Location, bool InstalledApps, bool PhoneState, bool ExternalStorage,
    double Latitude, double Longitude, string MacAddress, string Imei, string Oaid);

public enum AdOrientation { Vertical, Horizontal }

public sealed record AdRequest(
    string Slot, bool DeepLinks, int Width, int Height, string UserId, string MediaExtra, AdOrientation Orientation);
