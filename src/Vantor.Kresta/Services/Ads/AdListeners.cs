namespace Vantor.Kresta;

// A listener implements only the reports that it cares about.

public interface IAdLoadListener
{
    void Failed(int code, string message) { }

    void Loaded(IRewardedVideo video);

    void Cached() { }

    void ExpressLoaded(IRewardedVideo video) { }

    void Cached(IRewardedVideo video) { }
}

public interface IPlaybackListener
{
    void Shown() { }

    void BarClicked() { }

    void Closed() { }

    void Completed() { }

    void Skipped() { }

    void Failed() { }

    void RewardVerified(bool verified, int amount, string name, int type, float proposed) { }

    void RewardArrived(bool valid, int type, object? extra) { }
}

/// <summary>Follows the download of an app that a video advertised.</summary>
public interface IDownloadListener
{
    void Idle() { }

    void Active(long total, long received, string file, string app) { }

    void Paused(long total, long received, string file, string app) { }

    void Failed(long total, long received, string file, string app) { }

    void Finished(long total, string file, string app) { }

    void Installed(string file, string app) { }
}

/// <summary>Decides whether one more video may follow.</summary>
public interface IPlayAgainController
{
    void Ask(int nextCount, Action<PlayAgainAnswer>? answer);
}

public sealed record PlayAgainAnswer(bool PlayAgain, string RewardName, string RewardCount);
