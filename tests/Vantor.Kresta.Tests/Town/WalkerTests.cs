/*
 * Tests the walkers that stroll about the town, first those of the shipped tables and then single
 * ones made to measure. Create replaces the route and walker tables and has AIManager build the
 * town's walkers again, so it must run before a test looks at Town.NPCBehavious. The later tests
 * cover the merchant's offers and the component that records and replays a route.
 */
using static Vantor.Kresta.Tests.Town.TownPlay;

namespace Vantor.Kresta.Tests.Town;

public sealed class WalkerTests : IDisposable
{
    readonly TestGame game = TestGame.AfterGuide();

    static AIManager Town => AIManager.getInstance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_shipped_walker_gets_about_within_the_screen()
    {
        var starts = Town.NPCBehavious.ToDictionary(walker => walker, walker => walker.Trans.Position);
        // Gathered over the whole minute, since a walker may be back at its start whenever the
        // last look is taken.
        HashSet<AIBehaviour> moved = [];
        for (var second = 0; second < 60; second++)
        {
            game.Wait(1);
            moved.UnionWith(starts.Keys.Where(walker => Vector3.Distance(walker.Trans.Position, starts[walker]) > 0.5f));
            // Positions are in world units and the screen is in pixels, hence the scaling.
            Assert.All(starts.Keys, walker => Assert.True(Stage.Screen.Contains(walker.Trans.Position.XY() * Stage.PixelsPerUnit)));
        }
        Assert.Equal(starts.Count, moved.Count);
    }

    [Fact]
    public void A_walker_faces_its_way_rests_between_routes_and_starts_again()
    {
        var walker = Create(routes: [1, 2], repeat: 0);
        var figure = walker.NPCObj.GetBelow<Figure>().Single();
        // The table counts skins from one, so its Skin of 2 is the entry at index 1.
        Assert.Equal(figure.Skins[1], figure.Skin);

        // The waits run in order: out to the right, a rest that keeps the facing, back to the
        // left, another rest, and out again. The last one shows that the routes start over.
        foreach (var (clip, facing) in new[] { ("walk", 1f), ("work", 1f), ("walk", -1f), ("work", -1f), ("walk", 1f) })
            game.WaitUntil(() => figure.ClipName == clip && figure.Facing == facing, seconds: 2);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    public void A_walker_without_a_route_stands_and_one_without_a_standby_time_is_parked(int route, int standbyNumbers)
    {
        var walker = Create([route], repeat: 0, standbyNumbers: standbyNumbers);

        game.Wait(1.5f);

        // Route 0 is not in the tables and leaves the walker at 0. With route 1 but an empty
        // StandbyTime it is put at 5000, far outside the square.
        Assert.Equal(route == 0 ? 0 : 5000, walker.Trans.LocalPosition.X);
    }

    [Theory]
    [InlineData(RouteEnd.WaitForReuse, true)]
    [InlineData(RouteEnd.Park, false)]
    public void A_walker_that_leaves_is_used_again(RouteEnd end, bool keepsCharacter)
    {
        var walker = Create(routes: [1], repeat: 1, end);
        var character = walker.NPCObj;

        // After its single round the walker drops out of the town's list, yet the object is kept
        // for the next CreateNPC.
        game.WaitUntil(() => Town.NPCBehavious.Count == 0, seconds: 3);

        Assert.Same(walker, Town.CreateNPC(1));
        Assert.Equal(keepsCharacter, walker.NPCObj == character);
    }

    [Fact]
    public void The_merchant_walker_shows_its_offer_on_arrival_and_returns_after_leaving()
    {
        game.Wait(10);
        // Subscribing only now keeps offers from the first ten seconds out of the sequence.
        var offers = Listen(GameEventID.U_SetADUIState);

        CommonAdsManager.getInstance.IniMerchant();
        CommonAdsManager.getInstance.MerchantShowState(true);
        game.WaitUntil(() => offers.Count >= 3);

        Assert.Equal([true, false, true], offers.Take(3).Cast<ADUIState>().Select(offer => offer.IsShow));
    }

    [Fact]
    public void A_route_is_read_recorded_and_replayed()
    {
        var recorder = new Node("Recorder").Add(new GetNPCRoute { Route = "[[1.5,2,0],[0,0,0],[oops]]", IsStrToList = true });
        game.Host.Step();
        recorder.Node.LocalPosition = new(9, 2, 0);

        Press(Key.S);
        Press(Key.S);
        Press(Key.D);

        // Neither the zero point nor the unreadable entry is in the route, and the new position is
        // there once although S was pressed twice.
        Assert.Equal("[[1.5,2,0],[9,2,0]]", recorder.Route);
        // The replay has to pass near the first point, at 1.5, before it ends near the last, at 9.
        game.WaitUntil(() => recorder.CurrentPos.X < 2.1f, seconds: 2);
        game.WaitUntil(() => !recorder.IsPlayNPCRoute && recorder.CurrentPos.X > 8.4f, seconds: 2);

        void Press(Key key)
        {
            game.Host.Post(input => input.PostKey(key, down: true));
            game.Host.Post(input => input.PostKey(key, down: false));
        }
    }

    /// <summary>The town's only walker. Route 1 leads one unit to the right and route 2 back, each after a second's rest.</summary>
    static AIBehaviour Create(int[] routes, int repeat, RouteEnd end = RouteEnd.Wait, int standbyNumbers = 2)
    {
        CoordinateConfigMgr.Install(Route(1, [1, 0]), Route(2, [0, 0]));
        NPCConfigMgr.Install(new NPCConfig
        {
            Id = 1,
            FitNPCType = [1],
            Skin = 2,
            StandbyTime = new float[standbyNumbers],
            Repeat = repeat,
            NextRouteID = routes,
        });
        // InitData builds the walkers from the tables just installed, and Single fails unless
        // exactly one comes of it.
        Town.InitData();
        return Town.NPCBehavious.Single();

        // Id and RouteID differ on purpose of the test: walkers name routes as 1 and 2, so a
        // lookup by Id, 101 or 102, would miss.
        CoordinateConfig Route(int number, float[] to) => new()
        {
            Id = 100 + number,
            RouteID = number,
            AnimState = 1,
            WaitAnim = 3,
            MoveSpeed = [0, 0],
            EndStandbyTime = [1, 1],
            Route = [to],
            EndNextState = (int)end,
        };
    }
}
