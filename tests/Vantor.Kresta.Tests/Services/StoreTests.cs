/*
 * Checks how GameStoreManager logs a player on, and what it does when a step fails or the
 * play-time guard objects. Two tests click through the title screen; the others run in a bare
 * world against FakeStore, which is both store platform and guard. Its LogOn method starts a
 * log-on, lets a second pass and returns the calls as one line of words, so a whole course such as
 * "user cached check answer" is compared at once. The manager is reached through a shared
 * instance, so a test that logs on twice also checks what the first time left behind.
 */
using static Vantor.Kresta.StartUpResultType;

namespace Vantor.Kresta.Tests;

public class StoreTests
{
    [Fact]
    public void The_local_account_logs_on_from_the_title_screen_and_a_refusal_of_the_agreement_logs_it_out()
    {
        using var game = TestGame.AtLogOn();
        var (manager, ui) = (GameStoreManager.getInstance, (LogOnUIControllerLogic)game.Top.UIControllerLogic!);
        ui.SetCGAgreementState(false);
        ui.SetCGGameStoreState(true);

        game.Click("btnGameStore");
        Assert.Equal((LOGIN_SUCCESS, "本机玩家"), (manager.ResultType, manager.UserName));
        Assert.True(game.IsShown("btnGoGame"));
        // The client token must not turn up in a line of the log.
        Assert.DoesNotContain(game.Host.Logged, line => line.Contains(ServiceAccounts.Current.ClientToken));
        Assert.Empty(game.Host.Errors);

        ui.SetCGAgreementState(true);
        game.Click("BtnDisagree");
        // With the local account, a current user that comes back with an error is the sign of
        // having been logged out.
        Assert.NotNull(manager.Platform.FindCurrentUser().Error);
    }

    [Fact]
    public void A_refused_log_on_shows_its_code_in_place_of_the_start_button()
    {
        using var game = TestGame.AtLogOn();
        game.Click("BtnAgree");
        // Goes in after the game has reached the title screen, so it is this platform and guard
        // that the next click meets.
        new FakeStore { Code = DURATION_LIMIT }.Install();
        ((LogOnUIControllerLogic)game.Top.UIControllerLogic!).SetCGGameStoreState(true);

        game.Click("btnGameStore");

        Assert.Equal("CODE:DURATION_LIMIT", game.Text("GameStore/Tips/txtTips"));
        Assert.False(game.IsShown("btnGoGame"));
    }

    /// <summary>
    /// There are three endings. Success, EXITED and DURATION_LIMIT only answer the caller; the next
    /// three also leave and log out first; REAL_NAME_STOP logs out and quits the game without
    /// answering.
    /// </summary>
    [Theory]
    [InlineData(LOGIN_SUCCESS, "answer")]
    [InlineData(EXITED, "answer")]
    [InlineData(DURATION_LIMIT, "answer")]
    [InlineData(INTERNAL_ERROR, "leave out answer")]
    [InlineData(SWITCH_ACCOUNT, "leave out answer")]
    [InlineData(PERIOD_RESTRICT, "leave out answer")]
    [InlineData(REAL_NAME_STOP, "leave out quit")]
    public void Each_code_of_the_guard_has_its_own_ending(StartUpResultType code, string ending)
    {
        using var world = new BareWorld();
        Assert.Equal($"user cached check {ending}", new FakeStore { Code = code }.LogOn(world));
        Assert.Equal(code, GameStoreManager.getInstance.ResultType);
    }

    /// <summary>
    /// The row for "user" shows the recovery: a failed user look-up leads to a log-in, and after
    /// that the profile is fetched as well as read from the cache. With "cached" failing, the
    /// second failure comes after the log-in and ends in a log-out. A log-in that is Refused quits
    /// the game and does not answer.
    /// </summary>
    [Theory]
    [InlineData("user", 1, "user in cached fetch check answer")]
    [InlineData("cached", 1, "user cached in cached leave out answer")]
    [InlineData("user fetch", 1, "user in cached fetch leave out answer")]
    [InlineData("user in", StoreException.Refused, "user in leave out quit")]
    public void A_failed_step_leads_to_a_fresh_log_in_and_a_second_to_a_log_out(string failing, int error, string calls)
    {
        using var world = new BareWorld();
        Assert.Equal(calls, new FakeStore { Failing = failing.Split(' '), Error = error }.LogOn(world));
    }

    [Fact]
    public void A_failure_after_a_success_is_not_taken_for_one()
    {
        using var world = new BareWorld();
        var (manager, store) = (GameStoreManager.getInstance, new FakeStore());
        store.LogOn(world);
        // Both the look-up and the log-in now fail, so the guard is not asked. The LOGIN_SUCCESS
        // of the first round must not be left standing as the result.
        store.Failing = ["user", "in"];
        store.LogOn(world);
        Assert.Equal(EXITED, manager.ResultType);

        (store.Failing, store.OpenId) = ([], null);
        // A profile without an id arrives with no error, yet it is neither checked by the guard
        // nor followed by a fresh log-in: the manager logs out with INTERNAL_ERROR.
        Assert.Equal("user cached leave out answer", store.LogOn(world));
        Assert.Equal(INTERNAL_ERROR, manager.ResultType);
        manager.Dispose();
    }

    [Fact]
    public void A_failed_test_qualification_is_ignored_and_the_quit_hook_leaves_the_game_without_a_log_out()
    {
        using var world = new BareWorld();
        var (manager, store) = (GameStoreManager.getInstance, new FakeStore());
        store.Install();

        manager.QueryTestQualification();
        manager.OnApplicationQuit();

        // The failed qualification request has no follow-up, and the quit hook adds "leave" with
        // no "out".
        Assert.Equal(["qualify", "leave"], store.Calls);
    }

    /// <summary>
    /// Writes a word into calls for each step asked of it. Failing names the steps that end in an
    /// error, and the same Error code serves them all.
    /// </summary>
    sealed class FakeStore : IStorePlatform, IPlayTimeGuard
    {
        readonly List<string> calls = [];
        Action<int, string>? answer;

        public IEnumerable<string> Calls => calls;
        public StartUpResultType Code { get; init; } = LOGIN_SUCCESS;
        public int Error { get; init; }
        public string[] Failing { get; set; } = [];
        public string? OpenId { get; set; } = "player";

        public void Install() => (GameStoreManager.getInstance.Platform, GameStoreManager.getInstance.Guard) = (this, this);

        /// <returns>All that happened, in order.</returns>
        public string LogOn(BareWorld world)
        {
            Install();
            // Drops the calls of earlier rounds, so the returned line tells of this log-on alone.
            calls.Clear();
            GameStoreManager.getInstance.StartLogin(() => calls.Add("answer"));
            // Each request takes 0.1 seconds, so the longest course, user, in, cached and fetch,
            // needs about 0.4 and fits into this second.
            world.Host.Wait(1);
            // The word "quit" is added at the end if the world has an exit code, so its place does
            // not tell when the exit happened.
            return string.Join(' ', world.Host.World.ExitCode is null ? calls : [.. calls, "quit"]);
        }

        public void Initialize(string clientId, string clientToken, string server, int region) { }
        /// <summary>
        /// Keeps the callback for Check, which relies on this call having come first.
        /// </summary>
        public void Initialize(PlayTimeOptions options, Action<int, string> answer) => this.answer = answer;
        public StoreRequest FindCurrentUser() => Ask("user");
        public StoreRequest LogIn() => Ask("in");
        public StoreRequest<StoreProfile> GetCachedProfile() => Ask("cached");
        public StoreRequest<StoreProfile> FetchProfile() => Ask("fetch");
        public void LogOut() => calls.Add("out");
        public void LeaveGame() => calls.Add("leave");

        public StoreRequest<bool> QueryTestQualification()
        {
            calls.Add("qualify");
            return new() { IsDone = true, Error = new StoreException(Error) };
        }

        public void Check(string userId)
        {
            calls.Add("check");
            answer!((int)Code, "");
        }

        StoreRequest<StoreProfile> Ask(string step)
        {
            calls.Add(step);
            var request = new StoreRequest<StoreProfile>();
            // Looked up when the step is asked for, so changing Failing later does not touch a
            // request under way.
            var error = Failing.Contains(step) ? new StoreException(Error) : null;
            // The request goes back unfinished and is completed 0.1 seconds later. The profile is
            // filled in even beside an error, so a caller that skips the error would take a
            // failure for a success.
            MainHelper.StartCoroutine(
                Wait.Then(0.1f, () => (request.IsDone, request.Value, request.Error) = (true, new(OpenId, ""), error)));
            return request;
        }
    }
}
