/*
 * Carries one video at a time from request to result. AdsManager calls ShowAds, which finds the
 * slot and loads it through the platform; RewardVideoAdListener then attaches the listeners and
 * shows the video. On its close, RewardAdInteractionListener sends the result back to AdsManager
 * through AdsStateCallBack. InitData must run before a load, as it records the thread id that
 * Loaded compares.
 */
namespace Vantor.Kresta;

/// <summary>Loads a video from the advertising platform, shows it at once and turns its reports into an <see cref="AdResult"/>.</summary>
public sealed class AdSDKManager : SingletonX<AdSDKManager>
{
    static readonly AdPrivacy Privacy = new(
        WifiState: true, Location: true, InstalledApps: true, PhoneState: true, ExternalStorage: true,
        Latitude: 35.23, Longitude: 139.12, "fake mac address", "fake imei", "fake oaid");

    IAdLoader? adNative;
    IRewardedVideo? rewardAd;
    bool callbackOnMainThread = true;
    int mainThreadId;

    /// <summary>
    /// Set it before the first load: the loader is created once and kept, so a later platform would
    /// not replace it.
    /// </summary>
    public IAdPlatform Platform { get; set; } = new HouseAds();

    /// <summary>The repeat that the platform last asked about.</summary>
    public int mNextPlayAgainCount { get; private set; }

    IAdLoader AdNative
    {
        // The loader is reused, but permissions are requested again on each read, hence before
        // each load.
        get
        {
            adNative ??= Platform.CreateLoader();
            Platform.RequestPermissions();
            return adNative;
        }
    }

    public override void Dispose() { }

    public void InitData()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        Platform.Initialize(Callbackmethod, Privacy);
    }

    public void ShowAds(AdsType type)
    {
        // A type without a slot loads nothing and reports nothing, so the action waiting in
        // AdsManager stays there until another request replaces it.
        if (ServiceAccounts.Current.AdSlots.TryGetValue(type, out var slot))
            LoadRewardAd(slot);
    }

    public void LoadRewardAd(string id)
    {
        // The old video is released before the new one is requested, so rewardAd stays null until
        // Loaded runs.
        DropVideo();
        var request = new AdRequest(id, DeepLinks: true, Width: 1080, Height: 1920, "user123", "media_extra", AdOrientation.Vertical);
        AdNative.Load(request, new RewardVideoAdListener(this), callbackOnMainThread);
    }

    public void AdsStateCallBack(AdResult state)
    {
        if (state == AdResult.Skipped)
            GameEvents.Tip("跳过广告无法获得奖励");
        AdsManager.getInstance.AdsStateCallBack(state);
    }

    public void ShowRewardAd()
    {
        if (rewardAd is null)
            GameEvents.Tip("请先加载广告");
        else
            rewardAd.Show();
    }

    public void ShowExpressRewardAd() => rewardAd?.Show();

    /// <summary>
    /// Affects listeners attached from now on; those of a video already loaded keep their setting.
    /// </summary>
    public void OnCallbackThreadChange(bool isOn) => callbackOnMainThread = isOn;

    static void Callbackmethod(bool success, string message)
    {
        var outcome = success ? "SDK初始化成功" : "SDK初始化失败";
        var line = $"{outcome}{success}{outcome}信息{message}";
        if (success)
            Log.Info(line);
        else
            Log.Error(line);
    }

    void DropVideo()
    {
        rewardAd?.Dispose();
        rewardAd = null;
    }

    sealed class RewardVideoAdListener(AdSDKManager adSdk) : IAdLoadListener
    {
        public void Loaded(IRewardedVideo video)
        {
            _ = video.MediaExtra;
            if (Environment.CurrentManagedThreadId == adSdk.mainThreadId)
                video.Attach(new RewardAdInteractionListener(adSdk), adSdk.callbackOnMainThread);
            video.AttachForRepeats(new RewardAgainAdInteractionListener(), adSdk.callbackOnMainThread);
            video.Attach(new AppDownloadListener(), adSdk.callbackOnMainThread);
            video.Attach(new RewardAdPlayAgainController(adSdk), onMainThread: true);
            // Stored before Show, so that Closed can find the video it belongs to. The listeners
            // come earlier still, because HouseVideo hands its listener to the player when shown.
            adSdk.rewardAd = video;
            video.Show();
        }
    }

    /// <summary>The last report before the close decides.</summary>
    sealed class RewardAdInteractionListener(AdSDKManager adSdk) : IPlaybackListener
    {
        AdResult adsState = AdResult.Watched;

        public void Completed() => adsState = AdResult.Watched;

        public void Skipped() => adsState = AdResult.Skipped;

        public void Failed() => adsState = AdResult.Error;

        public void Closed()
        {
            // Remembered before the callback, which may load video B while A closes. Then rewardAd
            // is B and held is A, so B is kept; otherwise both are A and it is dropped.
            var held = adSdk.rewardAd;
            adSdk.AdsStateCallBack(adsState);
            // The caller may have started the next video already.
            if (adSdk.rewardAd == held)
                adSdk.DropVideo();
        }
    }

    /// <summary>A repeat earns nothing.</summary>
    sealed class RewardAgainAdInteractionListener : IPlaybackListener;

    sealed class AppDownloadListener : IDownloadListener;

    sealed class RewardAdPlayAgainController(AdSDKManager adSdk) : IPlayAgainController
    {
        public void Ask(int nextCount, Action<PlayAgainAnswer>? answer)
        {
            adSdk.mNextPlayAgainCount = nextCount;
            // Agrees to each repeat and names the count as the reward text: 2 gives "2个".
            answer?.Invoke(new(PlayAgain: true, "金币", $"{nextCount}个"));
        }
    }
}
