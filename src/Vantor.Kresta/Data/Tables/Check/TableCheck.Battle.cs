/*
 * Holds the battle tables to rules that one field alone cannot show, because they compare rows,
 * tables or the guide's fixed steps. The public checks read the tables through their managers, so
 * these must be loaded first, and hand rows, a field, a test and a wording to the shared helpers
 * instead of returning a result. Much rests on how tower ids are built: a kind's id ends in 0 and
 * is also its first level's id, and the next two levels follow it. Skills finds the rows it checks
 * through ShotsOf.
 */
namespace Vantor.Kresta;

public sealed partial class TableCheck
{
    /// <summary>
    /// Ordinary and Boss are values of both MonsterConfig.Type and PVE.Monster. LastLevel is a
    /// level's Lv, counted from 1, while the last digit of its id counts from 0, so the third
    /// level's id ends in 2.
    /// </summary>
    const int Ordinary = 1, Boss = 2, LastLevel = 3;

    /// <summary>
    /// This is the list in file order and not the dictionary, since Team picks the first tower that
    /// matches.
    /// </summary>
    static List<TowerInfoConfig> Roster => TowerInfoConfigMgr.m_ins.List_Datas;
    static Dictionary<int, TowerInfoConfig> Kinds => TowerInfoConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, DefensiveTownerConfig> Levels => DefensiveTownerConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, TowerAttributeConfig> Cards => TowerAttributeConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, SkillConfig> SkillRows => SkillConfigMgr.m_ins.Dic_Datas;

    /// <summary>Towers have three levels that agree with the catalogue.</summary>
    public void Towers()
    {
        // The level rules below find a tower's kind by dropping the last digit of an id, which
        // works only if kinds end in 0: 120 passes, 121 does not.
        Each(Roster, nameof(TowerInfoConfig.Id), row => row.Id,
            id => id % 10 == 0, "does not end in 0, as the id of a tower's first level does");
        Needs(Roster, nameof(TowerInfoConfig.Id), row => row.Id, Levels,
            row => $"TowerInfoConfig row {row.Id} names as its tower's first level");
        Needs(Roster, nameof(TowerInfoConfig.Id), row => row.Id, Cards,
            row => $"the workshop shows as the card of TowerInfoConfig row {row.Id}");
        Exists(Roster, nameof(TowerInfoConfig.Id), row => row.Id, id => IsSprite($"{id}"),
            "names no sprite, which the tower's icon must be");
        // The next rule reads cost[0], which exists only when this one holds.
        Each(Roster, nameof(TowerInfoConfig.Cost), row => row.Cost,
            cost => cost.Length == 2, "is not the two pairs that the tower details show");
        // Resource and amount must both match, as the pairs are compared number by number: {1, 50}
        // differs from {1, 60} and from {2, 50}.
        Across(Roster, nameof(TowerInfoConfig.Cost), row => row.Cost,
            (row, cost) => cost[0].SequenceEqual(Row(Levels, row.Id).PurcheasePrice[0]),
            "does not start with the price of the tower's first level in DefensiveTownerConfig");
        var pages = ATKAttributeConfigMgr.m_ins.List_Datas;
        // Types count from 1 and pages from 0, so with two pages types 1 and 2 pass, while 0 and 3
        // fail.
        Across(Roster, nameof(TowerInfoConfig.TowerType), row => row.TowerType, (_, type) => type >= 1 && type <= AllRead(pages).Count(),
            $"is no page of the catalogue: page i of ATKAttributeConfig's {pages.Count} shows the towers of type i + 1");
        // AttackMode 0 is a single-target tower and any other value an area one. A page needs at
        // least one of both.
        Whole(Roster, rows => Enumerable.Range(1, AllRead(pages).Count())
                .All(type => rows.Any(row => row.TowerType == type && row.AttackMode == 0)
                    && rows.Any(row => row.TowerType == type && row.AttackMode != 0)),
            "has a page that lacks single-target or area towers: every page shows towers of both attack modes");

        // This is the reverse of the rule above that looks for a card for each tower; together
        // they make the ids of the two tables match.
        Each(Cards.Values, nameof(TowerAttributeConfig.Id), row => row.Id, id => Knows(Kinds, id),
            "is no tower kind of TowerInfoConfig, whose card it would be");
        // Cards without a kind are told above and left out here, because the wordings below index
        // Kinds directly and would throw on a missing id.
        var cards = Cards.Values.Where(card => Kinds.ContainsKey(card.Id)).ToList();
        // The first page's towers strike physically and the others by magic: the card shows the one attack and 0 for the other.
        Across(cards, nameof(TowerAttributeConfig.Physics), card => card.Physics,
            (card, attack) => attack == (Row(Kinds, card.Id).TowerType == 1 ? Row(Levels, card.Id).Attack : 0),
            card => Kinds[card.Id].TowerType == 1
                ? $"is not the attack of its tower's first level ({Levels[card.Id].Attack})"
                : "is not 0, which the card of a magic tower shows");
        // The mirror of the rule for Physics. With a first-level attack of 30, a type 1 card holds
        // Physics 30 and Magic 0, and a card of another type Physics 0 and Magic 30.
        Across(cards, nameof(TowerAttributeConfig.Magic), card => card.Magic,
            (card, attack) => attack == (Row(Kinds, card.Id).TowerType == 1 ? 0 : Row(Levels, card.Id).Attack),
            card => Kinds[card.Id].TowerType == 1
                ? "is not 0, which the card of a physical tower shows"
                : $"is not the attack of its tower's first level ({Levels[card.Id].Attack})");
        Across(cards, nameof(TowerAttributeConfig.ATKDistance), card => card.ATKDistance,
            (card, range) => range == Row(Levels, card.Id).AttackDis,
            card => $"is not the range of its tower's first level ({Levels[card.Id].AttackDis})");
        // The card shows a rounded rate, so it may differ a little. An Attack_SP of 0.8 gives 1.25
        // shots a second, and 1.2 or 1.3 passes but 1.1 fails; the extra 0.001 keeps float error
        // from refusing a difference of exactly 0.05.
        Across(TowerAttributeConfigMgr.m_ins.List_Datas, nameof(TowerAttributeConfig.ATKSpeed), card => card.ATKSpeed,
            (card, speed) => Math.Abs(speed - 1 / Row(Levels, card.Id).Attack_SP) <= 0.051f,
            card => "is not, to 0.05, the shots a second of its tower's first level "
                + $"(1 / Attack_SP = {1 / Levels[card.Id].Attack_SP:0.###})");
        Exists(ATKAttributeConfigMgr.m_ins.List_Datas, nameof(ATKAttributeConfig.Icon), row => row.Icon, IsSprite, "is no sprite");

        var classes = TypeFinder.Makeable<BaseTower>();
        // Id 120 must have Lv 1 and id 121 Lv 2.
        Each(Levels.Values, nameof(DefensiveTownerConfig.Lv), row => row.Lv, (row, level) => level == row.Id % 10 + 1,
            "is not the level that the id's last digit gives (0 for level 1)");
        // The subtraction turns a level's id into its kind's: 122 - 2 = 120.
        Each(Levels.Values, nameof(DefensiveTownerConfig.Id), row => row.Id, id => Knows(Kinds, id - id % 10),
            "belongs to no tower kind: TowerInfoConfig has no row of this id with its last digit 0");
        // A gap in a chain of levels is told at the level that leads into it.
        const string chain = "each tower kind has three levels, with ids ending in 0, 1 and 2, each leading to the next";
        // Only ids ending in 0 or 1 lead on, so the NextID of a third level is not compared here.
        var leading = Levels.Values.Where(row => row.Id % 10 < LastLevel - 1).ToList();
        Each(leading, nameof(DefensiveTownerConfig.NextID), row => row.NextID, (row, next) => next == row.Id + 1,
            $"is not this row's id + 1: {chain}");
        Each(leading, nameof(DefensiveTownerConfig.NextID), row => row.NextID, next => Knows(Levels, next),
            $"names a level that this table lacks: {chain}");
        // An icon may be written with an extension, and the sprite is looked up by the text before
        // the first dot.
        Exists(Levels.Values, nameof(DefensiveTownerConfig.Icon), row => row.Icon, icon => IsSprite(icon.Split('.')[0]), "is no sprite");
        Exists(Levels.Values, nameof(DefensiveTownerConfig.ObjectClass), row => row.ObjectClass, classes.ContainsKey,
            "is no class of tower");
        // The pattern wants exactly one pair of exactly two numbers, so a second price or another
        // resource fails as well as an amount of 0.
        Each(Levels.Values, nameof(DefensiveTownerConfig.PurcheasePrice), row => row.PurcheasePrice,
            price => price is [[ConstData.GoldID, > 0]],
            "is not one price in gold above 0");
        // The pattern fixes the three resources and their order but not the amounts, so a cost of
        // 0 keeps its place in the list.
        Each(Levels.Values.Where(row => row.Lv < LastLevel), nameof(DefensiveTownerConfig.LvCost), row => row.LvCost,
            cost => cost is [[ConstData.GoldID, _], [ConstData.WoodID, _], [ConstData.RockID, _]],
            "is not a cost in gold, wood and stone, in that order, as the upgrade panel shows it for each level but the third");
        // A refund may equal what was paid but not pass it. For a tower bought at 100 gold and
        // raised once for 50, level 2 may return up to 150 gold; a resource that was never paid
        // counts as 0, so any refund of it above 0 fails.
        Across(Levels.Values, nameof(DefensiveTownerConfig.SellPrice), row => row.SellPrice,
            (row, refunds) => refunds.All(refund => refund[1] <= PaidFor(row.Id, refund[0])),
            "returns more of a resource than was paid for the tower up to this level");

        // Every level on the way is leaned on, so that a bad price of one is not blamed on the next.
        int PaidFor(int level, int resource) => Row(Levels, level) is var row && row.Lv == 1
            ? Amount(row.PurcheasePrice, resource)
            : PaidFor(level - 1, resource) + Amount(Row(Levels, level - 1).LvCost, resource);

        // A resource that the pairs lack sums to 0, and one named twice is added up. PaidFor
        // relies on this as it walks down to Lv 1: for 122 it adds the price of 120 and the LvCost
        // of 120 and 121.
        static int Amount(int[][] pairs, int resource) => pairs.Where(pair => pair[0] == resource).Sum(pair => pair[1]);
    }

    /// <summary>A new player has the team that the guide expects.</summary>
    public void Team()
    {
        // Take(1) gives an empty list instead of failing when no tower matches; the rules on first
        // and second then have no rows, and the rule on both counts tells what is missing.
        var first = Roster.Where(row => row is { TowerType: 1, AttackMode: 0 }).Take(1).ToList();
        var second = Roster.Where(row => row is { TowerType: 2, AttackMode: 0 }).Take(1).ToList();
        Whole(Roster, _ => first.Count + second.Count == 2,
            "lacks a single-target tower on the first or second page, which the guide shows");
        const string placed = "the guide has a new player place the first single-target tower of the first page";
        Across(AllRead(first), nameof(TowerInfoConfig.IniUnlocked), row => row.IniUnlocked,
            (_, unlocked) => unlocked == 1, $"is not 1: {placed}");
        const string unlocked = "the guide has a new player unlock the first single-target tower of the second page with one skill point";
        Across(AllRead(second), nameof(TowerInfoConfig.IniUnlocked), row => row.IniUnlocked,
            (_, value) => value == 0, $"is not 0: {unlocked}");
        // With the rules before and after it, this leaves the tower locked at the start, for one
        // skill point and no diamonds.
        Across(AllRead(second), nameof(TowerInfoConfig.NeedNum), row => row.NeedNum, (_, points) => points == 1, $"is not 1: {unlocked}");
        Across(AllRead(second), nameof(TowerInfoConfig.NeedDiamond), row => row.NeedDiamond,
            (_, diamonds) => diamonds == 0, $"is not 0: {unlocked}");

        var slots = TowerGridFeeConfigMgr.m_ins.List_Datas;
        // With five slots and 120 as the guide's tower, the only list that passes is 120, 0, 0, 0,
        // 0.
        Across(InitTeamConfigMgr.m_ins.List_Datas, nameof(InitTeamConfig.IDs), row => row.IDs,
            (_, ids) => ids.Length == AllRead(slots).Count() && ids[0] == AllRead(first).Single().Id && ids.Skip(1).All(id => id == 0),
            "is not the tower that the guide places followed by empty slots (0), "
                + $"one for each of the {slots.Count} slots of TowerGridFeeConfig");
        Whole(slots, rows => rows.Count == 5, "does not have five rows: the team has five slots, a fixed number");
        Across(AllRead(slots).Take(2), nameof(TowerGridFeeConfig.IniUnlocked), row => row.IniUnlocked, (_, open) => open == 1,
            "is not 1: a new player has the first two slots open, which the guide fills");
        // Ids here count from 0, so five rows have 0 to 4 in file order. The range is tested
        // first, so that slots[id] cannot fall outside the list.
        Across(slots, nameof(TowerGridFeeConfig.Id), row => row.Id, (row, id) => id >= 0 && id < AllRead(slots).Count() && slots[id] == row,
            "is not the row's place in the file, by which its slot looks it up");
    }

    /// <summary>Every wave can be drawn, spawned and ended.</summary>
    public void Waves()
    {
        var monsters = MonsterConfigMgr.m_ins.List_Datas;
        var classes = TypeFinder.Makeable<BaseMonster>();
        Each(monsters, nameof(MonsterConfig.Type), row => row.Type,
            type => type is Ordinary or Boss, "is neither 1, an ordinary monster, nor 2, a boss");
        Exists(monsters, nameof(MonsterConfig.ObjectClass), row => row.ObjectClass, classes.ContainsKey, "is no class of monster");
        Each(monsters, nameof(MonsterConfig.Compents), row => row.Compents, types => types.Contains((int)ComponentType.NavCompent),
            "lacks the NavCompent, which walks a monster");
        // The last boss in the file is never drawn, so it alone may lack a portrait. Adding a boss
        // after it makes the former last one need its sprite.
        Across(AllRead(monsters).Where(row => row.Type == Boss).SkipLast(1), nameof(MonsterConfig.Id), row => row.Id,
            (_, id) => IsSpriteIn(UIUtils.HomePath, $"{id}"), "names no portrait in HomeAtlas, which every boss that can come needs");
        // The count includes the row itself, so above 1 means that another row shares its model.
        // GroupBy keeps file order, which makes Last the final row of its type.
        Across(AllRead(monsters).GroupBy(row => row.Type).Select(rows => rows.Last()), nameof(MonsterConfig.Model), row => row.Model,
            (_, model) => monsters.Count(other => other.Model == model) > 1,
            "is in no other row: the last row of each type is never drawn, so it must not be the only one of its kind");

        // An ordinary wave has room for two kinds of monster and a boss wave for one. The script
        // is split by type, and both halves are held to the same rules.
        foreach (var (type, kinds) in new[] { (Ordinary, 2), (Boss, 1) })
        {
            // FindAll keeps file order, on which the rules about the first entry depend.
            var script = PVEMgr.m_ins.List_Datas.FindAll(row => row.Monster == type);
            Whole(script, rows => rows.Count > 0, $"has no entry of monster type {type}");
            Across(AllRead(script).Take(1), nameof(PVE.ChangeMonster), row => row.ChangeMonster, (_, change) => change == 1,
                $"is not 1: the first entry of monster type {type} must draw a monster");
            // Repeat is how many entries the wave uses, so it cannot pass the number that exist:
            // with 6 entries, 6 passes and 7 fails.
            Across(AllRead(script).Take(1), nameof(PVE.Repeat), row => row.Repeat, (_, repeat) => repeat > 0 && script.Count >= repeat,
                $"is not from 1 to the number of entries of monster type {type} ({script.Count})");
            // The first entry's own draw counts too, so an ordinary script can change monster once
            // more and a boss script not again.
            Whole(script, rows => rows.Count(row => row.ChangeMonster == 1) <= kinds,
                $"has more than {kinds} entries of monster type {type} that draw a monster (ChangeMonster 1): "
                    + $"a wave has {kinds} such kind(s), a fixed number");
        }
        var settings = IniGameDataConfigMgr.m_ins.List_Datas;
        // Only then does a boss have the defences that its panel shows.
        Each(settings, nameof(IniGameDataConfig.BIncreatePercent), row => row.BIncreatePercent, percent => percent == 100,
            "is not 100, which the boss panel's defences assume");
        // The field's own bound already refuses values below 0, which leaves 0 and 1.
        Each(settings, nameof(IniGameDataConfig.AtriUpWaveNum), row => row.AtriUpWaveNum, wave => wave <= 1,
            "is above 1, which the boss panel's defences do not assume");
    }

    /// <summary>Skills lead to effects, buffers and pictures that exist.</summary>
    public void Skills()
    {
        // Shots are found through Skill1, so an aura that only Skill2 names escapes these rules,
        // which are stricter than the bounds in SkillConfig.
        var shots = ShotsOf(Levels.Values);
        Each(shots, nameof(SkillConfig.Fx), row => row.Fx, id => id != 0, "is 0, where a tower's shot needs a row of FXPlayConfig");
        // The table's own rule accepts any route, even Type_None for auras; a shot needs one that
        // moves its bullets. Casting an undefined number does not throw, it is just not found
        // among the trajectories.
        Each(shots, nameof(SkillConfig.BulletTrail), row => row.BulletTrail,
            trail => SkillConfig.Trajectories.Contains((EnuRouteType)trail),
            $"is none of the {SkillConfig.Trajectories.Length} trajectories of a shot, {SkillConfig.TrajectoriesShown}");
        Each(shots, nameof(SkillConfig.BulletSp), row => row.BulletSp, speed => speed > 0,
            "is not above 0: a shot's bullets would never reach their target");
        // SkillConfig already caps the number at 5, so what this adds for a shot is the refusal of
        // 0.
        Each(shots, nameof(SkillConfig.Buttle_Num), row => row.Buttle_Num, count => count is >= 1 and <= 5,
            "is not from 1 to 5, the bullets that a fan can hold");
    }

    /// <summary>The skills that are the shots of these towers.</summary>
    public static List<SkillConfig> ShotsOf(IEnumerable<DefensiveTownerConfig> towers) =>
        [.. SkillRows.Values.Where(row => towers.Any(tower => tower.Skill1.Contains(row.Id)))];
}
