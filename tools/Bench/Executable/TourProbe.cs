/*
 * Clicks through the game's screens by script and tells the longest frame after each step, then
 * the frame rate, slow frames and peak memory of a battle. OnUpdate adds every frame's length to a
 * shared list, which Time and the battle clear before they measure. A player who has not accepted
 * the agreement gets a short tour without battle figures.
 */
using System.Collections;
using System.Diagnostics;

namespace Vantor.Kresta.Bench;

/// <summary>Opens every screen for the first time and watches a full battle, timing the frames from one's start to the next's.</summary>
sealed class TourProbe : Probe
{
    public const string FrameRate = "Frames a second", SlowFrame = "Slow frame", Resident = "Resident";
    public const string Opening = "Longest frame after ";

    const int SettlingSeconds = 5, BattleSeconds = 30;

    static readonly string[] Arrival = ["btnGoGame", "btnConfirm", "ObtainPanel/btnClose"];

    static readonly string[] OneOffs =
        ["Castle/btnBuildingUpgrade", "UpgradePanel/btnClose", "btnDroppedBox", "btnConfirm", "btnCloseVideo"];

    static readonly string[] Boss = ["Castle/btnClick", "Castle/btnBoss"];

    readonly List<double> frames = [];
    long last = Stopwatch.GetTimestamp();

    protected override void OnUpdate()
    {
        var now = Stopwatch.GetTimestamp();
        frames.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        last = now;
    }

    protected override IEnumerator Play()
    {
        string[] buttons = [.. Arrival, .. LateGame.Tour, .. OneOffs, .. Boss];
        // Nobody finds a button in less than this.
        yield return Time("the log-on screen appears", Wait.Seconds(0.5f));
        if (UserDataManager.getInstance.BaseUserInfo.AgreeServiceAgreement == 0)
        {
            yield return TimeClicks(["BtnAgree"]);
            yield return Time("a new player's btnGoGame", Click("btnGoGame"), Wait.Seconds(2));
            yield break;
        }
        yield return TimeClicks(buttons);
        GameEventID.GL_AUTOMOVE.Send(true);
        yield return Time("the slide to the boss fight", Click("Settlement/btnDefine"));

        Crowd.Gather();
        yield return Wait.Seconds(SettlingSeconds);
        // Drops the frames of the settling time, so that only the battle counts.
        frames.Clear();
        yield return Wait.Seconds(BattleSeconds);
        Tell(FrameRate, 1000 / frames.Average());
        // With 900 frames the index is 891, so about one frame in a hundred is slower.
        Tell(SlowFrame, frames.Order().ElementAt(frames.Count * 99 / 100));
        Tell(Resident, Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0);
    }

    IEnumerator TimeClicks(string[] buttons) => buttons.Select(button => Time(button, Click(button))).GetEnumerator();

    IEnumerator Time(string what, params object[] steps)
    {
        frames.Clear();
        // The steps run as a nested coroutine, and Max is taken only after the last has ended.
        // Click waits 0.6 s after its press, so the frames that open the screen are included.
        yield return steps.GetEnumerator();
        Tell(Opening + what, frames.Max());
    }
}
