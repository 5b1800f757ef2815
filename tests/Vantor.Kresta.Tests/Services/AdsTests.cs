/*
 * Drives AdsManager through rewarded videos without a real ad platform. Most of the work goes
 * through FakeAds, which answers a load within the call and keeps the listeners it is handed, so a
 * test can report completion, skip, failure and close itself. The last test installs no fake and
 * plays the house video inside a running game, with InputSpy watching for touches that get past
 * it. Answers gather in the results list, which xUnit makes anew for each test case along with the
 * class.
 */
namespace Vantor.Kresta.Tests;

public class AdsTests
{
    readonly List<AdResult> results = [];

    /// <summary>
    /// The last report wins: "skipped completed" ends as Watched and "completed skipped" as
    /// Skipped. A close with no report at all counts as Watched.
    /// </summary>
    [Theory]
    [InlineData("", AdResult.Watched)]
    [InlineData("completed", AdResult.Watched)]
    [InlineData("skipped completed", AdResult.Watched)]
    [InlineData("completed skipped", AdResult.Skipped)]
    [InlineData("failed", AdResult.Error)]
    public void The_last_report_before_the_close_is_answered_once(string reports, AdResult expected)
    {
        using var world = new BareWorld();
        var (ads, tips) = (FakeAds.Install(), new List<string>());
        new Subscriptions().On<string>(GameEventID.U_BubbleTips, tips.Add);
        AdsManager.getInstance.ShowAds(AdsType.Merchant, results.Add);
        var playback = ads.Playback!;
        var send = new Dictionary<string, Action>
        {
            ["completed"] = playback.Completed,
            ["skipped"] = playback.Skipped,
            ["failed"] = playback.Failed,
        };

        foreach (var report in reports.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            send[report]();
        // Reports alone answer nobody; the result goes out on the close.
        Assert.Empty(results);
        playback.Closed();
        Assert.Equal(expected == AdResult.Skipped ? ["跳过广告无法获得奖励"] : [], tips);
        // A second close must change nothing: the list still holds one result and the video has
        // been disposed of once.
        playback.Closed();

        Assert.Equal([expected], results);
        Assert.Equal(1, ads.Disposals);
    }

    [Fact]
    public void A_video_that_does_not_load_answers_nobody_and_the_next_one_plays()
    {
        using var world = new BareWorld();
        var ads = FakeAds.Install();
        ads.FailsToLoad = true;
        // Appending default also asks for the enum's zero value. The five requests must name five
        // different slots, so two types sharing a slot would fail here.
        foreach (var type in Enum.GetValues<AdsType>().Append(default))
            AdsManager.getInstance.ShowAds(type, _ => Assert.Fail("Nothing was shown."));
        Assert.Equal(5, ads.Slots.Count);
        Assert.Distinct(ads.Slots);

        // The failed loads must not leave the manager busy, or this request would get no playback
        // to close.
        ads.FailsToLoad = false;
        AdsManager.getInstance.ShowAds(AdsType.DroppedBox, results.Add);
        ads.Playback!.Closed();
        Assert.Equal([AdResult.Watched], results);
    }

    [Fact]
    public void A_repeat_is_allowed_but_earns_nothing()
    {
        using var world = new BareWorld();
        var ads = FakeAds.Install();
        AdsManager.getInstance.ShowAds(AdsType.Merchant, results.Add);
        PlayAgainAnswer? answer = null;

        // The 3 passed in comes back inside the answer as "3个". Completing and closing the repeat
        // goes through its own listener and must not reach the results of the first showing.
        ads.PlayAgain!.Ask(3, given => answer = given);
        ads.Repeats!.Completed();
        ads.Repeats.Closed();

        Assert.Equal(new(true, "金币", "3个"), answer);
        Assert.Empty(results);
    }

    [Fact]
    public void The_house_video_keeps_all_input_for_five_seconds_and_through_its_closing_click()
    {
        using var game = TestGame.AfterGuide();
        AdsManager.getInstance.ShowAds(AdsType.Merchant, _ => Assert.Fail("It was replaced."));
        // The second request takes the place of the first, whose callback fails the test if it is
        // ever called.
        AdsManager.getInstance.ShowAds(AdsType.DroppedBox, results.Add);
        var spy = new Node("Spy").Add<InputSpy>();

        // After 2.5 of the 5 seconds, 2.5 remain and the text rounds that up to 3.
        game.Wait(2.5f);
        Assert.StartsWith("3 ", game.Text("txtCountdown"));
        Assert.Equal("HouseVideo/Screen", Stage.UI.HitTest(Vector2.Zero)!.Node.Path);
        Assert.Empty(game.OverflowingTexts());
        // The drag and the later closing click both happen under the video, and the spy must have
        // seen neither when it is checked.
        game.Host.Drag(new(-200, 0), new(200, 0));
        game.Wait(2);
        Assert.False(game.IsShown("btnCloseVideo"));
        game.WatchVideo();

        Assert.Equal([AdResult.Watched], results);
        Assert.False(spy.SawTouch);
        Assert.Null(Stage.Scene.Find("HouseVideo"));
        // The same spy does see a click once the video is gone, which shows that input is let
        // through again and that the spy's earlier silence meant something.
        game.Host.Click(new(0, -660));
        Assert.True(spy.SawTouch);
    }

    sealed class InputSpy : Script
    {
        public bool SawTouch { get; private set; }

        /// <summary>
        /// Latches: one frame with a touch keeps it true, so the tests can look long after the
        /// click.
        /// </summary>
        protected override void OnUpdate() => SawTouch |= Stage.Input.Touches.Count > 0;
    }

    /// <summary>
    /// Stands for the platform, its loader and the video at once, so one object records the whole
    /// exchange. Playback, Repeats and PlayAgain hold the latest object attached, and are null
    /// until the manager attaches one.
    /// </summary>
    sealed class FakeAds : IAdPlatform, IAdLoader, IRewardedVideo
    {
        public bool FailsToLoad { get; set; }
        public List<string> Slots { get; } = [];
        public int Disposals { get; private set; }
        public IPlaybackListener? Playback { get; private set; }
        public IPlaybackListener? Repeats { get; private set; }
        public IPlayAgainController? PlayAgain { get; private set; }
        public IReadOnlyDictionary<string, object> MediaExtra { get; } = new Dictionary<string, object>();

        public static FakeAds Install()
        {
            // The platform has to be in place before LoadAds, which would otherwise start on
            // another one.
            var ads = new FakeAds();
            AdSDKManager.getInstance.Platform = ads;
            AdsManager.getInstance.LoadAds();
            return ads;
        }

        public void Load(AdRequest request, IAdLoadListener listener, bool onMainThread)
        {
            Slots.Add(request.Slot);
            // Either answer comes before Load returns, which is why the tests can use Playback
            // straight after ShowAds.
            if (FailsToLoad)
                listener.Failed(1, "no fill");
            else
                listener.Loaded(this);
        }

        /// <summary>
        /// Reports a failed start on purpose; the videos in these tests have to play all the same.
        /// </summary>
        public void Initialize(Action<bool, string> done, AdPrivacy privacy) => done(false, "A failure here stops nothing.");
        public IAdLoader CreateLoader() => this;
        public void RequestPermissions() { }
        public void Attach(IPlaybackListener listener, bool onMainThread) => Playback = listener;
        public void AttachForRepeats(IPlaybackListener listener, bool onMainThread) => Repeats = listener;
        public void Attach(IDownloadListener listener, bool onMainThread) { }
        public void Attach(IPlayAgainController controller, bool onMainThread) => PlayAgain = controller;
        public void Show() { }
        /// <summary>
        /// Counts the calls rather than setting a flag, so that a double disposal shows.
        /// </summary>
        public void Dispose() => Disposals++;
    }
}
