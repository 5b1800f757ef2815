/*
 * Fires each level of each catalogue tower at three dummies and compares what they lose with the
 * promise kept under the tower's name. Towers lists the levels through Levels, and for each one a
 * Trial builds the tower, runs the battle and records hits, effects and shots, which the promise
 * then reads. The second test needs no battle: it holds the tower rows to the cards and follows
 * the gold paid from level to level against the sale prices.
 */
using System.Text.RegularExpressions;

namespace Vantor.Kresta.Tests;

public partial class ShippedTowerTests
{
    /// <summary>What each tower's description promises, seen on a target, its neighbour, and a monster far behind them.</summary>
    static readonly Dictionary<string, Predicate<Trial>> Promises = new()
    {
        ["archer"] = trial => trial.HitsAlone && trial.Hits.All(hit => hit == trial.Physical),
        ["crossbow"] = trial => trial.HitsAlone && trial.Hits.Take(5).Zip(trial.Hits.Skip(1)).All(pair => pair.First < pair.Second),
        ["blade"] = trial => trial.HitsAlone && trial.HitsWhenSlowed == 3,
        ["cannon"] = trial => trial.Splashes && trial.Hits[0] == trial.Physical,
        ["boomerang"] = trial => trial.Lost(trial.Target) >= 2 * (trial.Shots - 1) * trial.Physical && trial.Splashes,
        ["ballista"] = trial => trial.Lost(trial.Far) > 0 && trial.Target.Defreducepet is > 0 and < 1 && trial.Hits[^1] > trial.Physical,
        ["arcane"] = trial => trial.HitsAlone && trial.Hits.All(hit => hit == trial.Magic),
        ["soul"] = trial => trial.Hits[0] == trial.Magic && trial.After(() => trial.Target.HP = 1).Tower.AttackPet > 1,
        ["hex"] = trial => trial.HitsAlone && trial.Hits.Count > trial.Shots && trial.LeadTargetAway(),
        ["frost"] = trial => trial.HitsWhenSlowed == 0 && trial.Far.SPpet == 1 && trial.Hits[0] == trial.Magic,
        ["poison"] = trial => trial.Battle.Traps.Count > 0 && trial.Hits.Count > 3 * trial.Shots && trial.Lost(trial.Far) == 0,
        ["storm"] = trial => trial.Splashes && trial.Hits[0] == trial.Magic && trial.Neighbour.MDefreducepet < 1,
    };

    /// <summary>Every level of every tower in the catalogue, by the name in its templates.</summary>
    public static IEnumerable<object[]> Towers()
    {
        using var world = BareWorld.WithTables();
        // The collection expression reads all rows here, while the world still holds the tables; a
        // lazy query would run only after the world is disposed.
        return
        [
            .. Levels().Select(row => TemplateName().Match(row.Model))
                .Select(match => new object[] { match.Groups[1].Value, int.Parse(match.Groups[2].Value) }),
        ];
    }

    [Theory]
    [MemberData(nameof(Towers))]
    public void A_tower_does_what_its_description_says_with_its_own_bullet_hit_and_sound(string name, int level)
    {
        using var battle = new TestBattle();
        var row = DefensiveTownerConfigMgr.m_ins.List_Datas.Single(row => row.Model == $"Tower_{name}_{level}.prefab");
        GamePlayUtils.getInstance.IsBattle = true;
        // Listening has to begin before the trial, whose constructor plays all six seconds and
        // counts its shots from this list.
        var sounds = battle.Hear<int>(GameEventID.G_PlayBGM);

        var trial = new Trial(battle, row.Id, sounds);

        // Exactly two looks may have been live, the tower's own; sorting puts Bullet before Hit,
        // since the set has no order of its own.
        Assert.Equal([$"Bullet_{name}.prefab", $"Hit_{name}.prefab"], trial.Shown.Order());
        // All levels of a tower share one sound, numbered as its first level where ids run on: row
        // 1003 at level 3 expects sound 1001.
        Assert.Equal([row.Id - level + 1], sounds.Distinct());
        // A tower whose description has no promise here has at least to hurt.
        Assert.True(Promises.GetValueOrDefault(name, trial => trial.Lost(trial.Target) > 0)(trial), string.Join(' ', trial.Hits));
    }

    [Fact]
    public void The_catalogue_agrees_with_the_battle_and_no_sale_returns_more_than_was_paid()
    {
        using var world = BareWorld.WithTables();
        // The first argument is the superset, so each promise must belong to a tower in the
        // catalogue. A renamed tower fails here instead of quietly falling back to the weaker
        // promise; a tower without a promise passes.
        Assert.Subset(Levels().Select(row => TemplateName().Match(row.Model).Groups[1].Value).ToHashSet(), Promises.Keys.ToHashSet());
        foreach (var info in TowerInfoConfigMgr.m_ins.List_Datas)
        {
            var (row, card) = (DefensiveTownerConfigMgr.m_ins.Dic_Datas[info.Id], TowerAttributeConfigMgr.m_ins.Dic_Datas[info.Id]);
            Assert.Equal((row.Attack, row.AttackDis), (card.Physics + card.Magic, card.ATKDistance));
            // The row holds the seconds between shots and the card the shots per second: 0.8 gives
            // 1.25, and the card may round by up to 0.05.
            Assert.Equal(1 / row.Attack_SP, card.ATKSpeed, tolerance: 0.05f);
            Assert.Equal(info.Cost[0], Assert.Single(row.PurcheasePrice));
            // Follows one tower up its levels with the gold spent so far. Bought for 100 and
            // raised for 50, it may sell for at most 100 at level one and 150 at level two.
            for (var paid = info.Cost[0][1]; row is not null; row = DefensiveTownerConfigMgr.m_ins.Dic_Datas.GetValueOrDefault(row.NextID))
            {
                Assert.InRange(Assert.Single(row.SellPrice)[1], 1, paid);
                // Gold has to come first, because the next line adds the first pair to the gold
                // paid. The last level's row is held to this too.
                Assert.Equal([ConstData.GoldID, ConstData.WoodID, ConstData.RockID], row.LvCost.Select(pair => pair[0]));
                // Added after the sale check, since this is the price of leaving the level just
                // checked.
                paid += row.LvCost[0][1];
            }
        }
    }

    static IEnumerable<DefensiveTownerConfig> Levels() =>
        from kind in TowerInfoConfigMgr.m_ins.List_Datas
        from row in Generate(
            DefensiveTownerConfigMgr.m_ins.Dic_Datas[kind.Id],
            row => DefensiveTownerConfigMgr.m_ins.Dic_Datas.GetValueOrDefault(row.NextID))
        select row;

    /// <summary>
    /// Yields first and then whatever next makes of it, until that is null. A null first gives
    /// nothing, and the chain has to end, or the callers never finish.
    /// </summary>
    static IEnumerable<T> Generate<T>(T? first, Func<T, T?> next) where T : class
    {
        for (var each = first; each is not null; each = next(each))
            yield return each;
    }

    /// <summary>
    /// Tower_archer_2.prefab gives "archer" and "2". The name may hold underscores itself, as only
    /// the last number before the extension is taken for the level.
    /// </summary>
    [GeneratedRegex(@"^Tower_(\w+?)_(\d+)\.prefab$")]
    private static partial Regex TemplateName();

    /// <summary>Six seconds of one tower against three monsters that stand in a line.</summary>
    sealed class Trial
    {
        const float Armour = 100, Ward = 25, HP = 10000;

        /// <summary>
        /// Runs the whole trial, so the recorded hits, looks and shots are final once it returns.
        /// The dummies stand one, two and five cells from the tower, in its row.
        /// </summary>
        public Trial(TestBattle battle, int towerID, List<int> sounds)
        {
            (Battle, Target, Neighbour, Far) = (battle, Stand(battle, 2), Stand(battle, 3), Stand(battle, 6));
            Tower = battle.Build(towerID, 1, 5);
            for (var frame = 0; frame < 6 * 30; frame++)
            {
                // Losses are taken per frame, so two hits within one frame make one entry with
                // their sum.
                var before = Target.HP;
                battle.Host.Step();
                if (Target.HP < before)
                    Hits.Add(MathF.Round(before - Target.HP, 1));
                // Looked at after the frame's hit is added, and kept from the first slow on: 3
                // means slowed by the third hit, 0 before any loss, null never.
                if (Target.SPpet < 1)
                    HitsWhenSlowed ??= Hits.Count;
                // Gathered in each frame, because an effect that has ended is no longer among the
                // live ones.
                Shown.UnionWith(EffectManager.getInstance.Live.Select(effect => effect.URLPath));
            }
            // A copy of the count, so sounds heard during a later wait do not change it.
            Shots = sounds.Count;
        }

        public TestBattle Battle { get; }
        public BaseTower Tower { get; }
        public BaseMonster Target { get; }
        public BaseMonster Neighbour { get; }
        public BaseMonster Far { get; }
        public List<float> Hits { get; } = [];
        public HashSet<string> Shown { get; } = [];
        public int Shots { get; }
        public int? HitsWhenSlowed { get; }
        /// <summary>
        /// What one hit should take through the armour, rounded like the recorded hits so that the
        /// two can be compared exactly: an attack of 20 gives 20 * 100 / 200 = 10, and 16 against
        /// the ward.
        /// </summary>
        public float Physical => MathF.Round(Tower.Config.Attack * 100 / (100 + Armour), 1);
        public float Magic => MathF.Round(Tower.Config.Attack * 100 / (100 + Ward), 1);
        /// <summary>
        /// More than three hits are asked for, so that a tower that hardly fires cannot pass for
        /// one that spares the neighbour.
        /// </summary>
        public bool HitsAlone => Hits.Count > 3 && Lost(Neighbour) == 0;
        public bool Splashes => Lost(Neighbour) > 0 && Lost(Far) == 0;

        /// <summary>
        /// Read from the monster's present hit points, so the answer moves on when After lets the
        /// battle run.
        /// </summary>
        public float Lost(BaseMonster monster) => HP - monster.HP;

        /// <summary>
        /// Changes the battle for good and plays on for 1.5 seconds. Hits and shots are not
        /// recorded in that time; only live state, such as the tower's attack or a monster's hit
        /// points, shows the outcome.
        /// </summary>
        public Trial After(Action change)
        {
            change();
            Battle.Wait(1.5f);
            return this;
        }

        /// <returns>Whether it had a buffer that it then lost.</returns>
        public bool LeadTargetAway()
        {
            var buffers = Target.Buffers!.SkillBufferManager.Buffers;
            // The order matters: buffers must be there before the move and gone after it, which
            // the same list shows on a second reading. After returns the trial, so the null test
            // only fits the move into the expression.
            return buffers.Count > 0 && After(() => TestBattle.Move(Target, Battle.Centre(5, 1))) is not null && buffers.Count == 0;
        }

        static BaseMonster Stand(TestBattle battle, int x) => battle.Dummy(x, 5, HP, armour: Armour, ward: Ward);
    }
}
