namespace Vantor.Kresta;

public enum AdResult { Watched, Skipped, Error }

/// <summary>The one way to a rewarded video.</summary>
public sealed class AdsManager : SingletonX<AdsManager>
{
    Action<AdResult>? AdsCompleteState;

    public override void Dispose() { }

    public void LoadAds() => AdSDKManager.getInstance.InitData();

    /// <param name="completeAction">Runs when the video is closed; never if it does not load, or another is asked for first.</param>
    public void ShowAds(AdsType type, Action<AdResult> completeAction)
    {
        AdsCompleteState = completeAction;
        AdSDKManager.getInstance.ShowAds(type);
    }

    /// <summary>Shows a video whose reward is granted only if it is watched to its end.</summary>
    public void ShowAdsFor(AdsType type, Action reward) => ShowAds(type, result =>
    {
        if (result == AdResult.Watched)
            reward();
    });

    public void AdsStateCallBack(AdResult state)
    {
        // Cleared first, since the callback may ask for the next video.
        (var waiting, AdsCompleteState) = (AdsCompleteState, null);
        waiting?.Invoke(state);
    }
}
