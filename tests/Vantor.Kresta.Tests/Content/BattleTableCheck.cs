using System.Text.Json;

namespace Vantor.Kresta.Tests;

public sealed class BattleTableCheck : ContentCheck
{
    const int Ordinary = 1, Boss = 2, LastLevel = 3;

    static List<TowerInfoConfig> Roster => TowerInfoConfigMgr.m_ins.List_Datas;
    static Dictionary<int, DefensiveTownerConfig> Towers => DefensiveTownerConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, TowerAttributeConfig> Cards => TowerAttributeConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, SkillConfig> Skills => SkillConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, SkillEffectConfig> Effects => SkillEffectConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, BufferConfig> Buffers => BufferConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, FXPlayConfig> Plays => FXPlayConfigMgr.m_ins.Dic_Datas;

    public BattleTableCheck() { }

    internal BattleTableCheck(IReadOnlyDictionary<string, string> tables) : base(tables) { }

    [Fact]
    public void Towers_have_three_levels_that_agree_with_the_catalogue()
    {
        Each(Roster, "Id", row => row.Id, id => id % 10 == 0, "does not end in 0, as the id of a tower's first level does");
        Each(Roster, "Id", row => row.Id, id => IsSprite($"{id}"), "names no sprite, which the tower's icon must be");
        Each(Roster, "Id", row => row.Id,
            id => Find(Towers, id)?.NextID == id + 1 && Find(Towers, id + 1)?.NextID == id + 2 && Find(Towers, id + 2) is not null,
            "does not lead through DefensiveTownerConfig to two more levels: "
                + "each tower kind has three levels, with ids ending in 0, 1 and 2");
        Each(Roster, "Id", row => row.Id, id => Knows(Cards, id), "has no catalogue card in TowerAttributeConfig");
        Each(Roster, "Cost", row => row.Cost, cost => cost.Length == 2 && ArePairs(cost),
            "is not the two pairs {resource, amount} that the tower details show");
        Each(Roster, "Cost", row => row.Cost, (row, cost) => cost[0].SequenceEqual(Row(Towers, row.Id).PurcheasePrice[0]),
            "does not start with the price of the tower's first level in DefensiveTownerConfig");
        var pages = ATKAttributeConfigMgr.m_ins.List_Datas;
        Each(Roster, "TowerType", row => row.TowerType, type => type >= 1 && type <= AllRead(pages).Count(),
            $"is no page of the catalogue: page i of ATKAttributeConfig's {pages.Count} shows the towers of type i + 1");
        Whole(Roster, rows => Enumerable.Range(1, AllRead(pages).Count())
                .All(type => rows.Any(row => row.TowerType == type && row.AttackMode == 0)
                    && rows.Any(row => row.TowerType == type && row.AttackMode != 0)),
            "has a page that lacks single-target or area towers: every page shows towers of both attack modes");

        var cards = Cards.Values.Where(card => Roster.Exists(kind => kind.Id == card.Id)).ToList();
        Each(cards.Where(card => Roster.Find(kind => kind.Id == card.Id)!.TowerType == 1), "Physics", card => card.Physics,
            (card, attack) => attack == Row(Towers, card.Id).Attack,
            card => $"is not the attack of its tower's first level ({Towers[card.Id].Attack})");
        Each(cards.Where(card => Roster.Find(kind => kind.Id == card.Id)!.TowerType != 1), "Magic", card => card.Magic,
            (card, attack) => attack == Row(Towers, card.Id).Attack,
            card => $"is not the attack of its tower's first level ({Towers[card.Id].Attack})");
        Each(cards, "ATKDistance", card => card.ATKDistance, (card, range) => range == Row(Towers, card.Id).AttackDis,
            card => $"is not the range of its tower's first level ({Towers[card.Id].AttackDis})");
        Each(TowerAttributeConfigMgr.m_ins.List_Datas, "ATKSpeed", card => card.ATKSpeed,
            (card, speed) => Math.Abs(speed - 1 / Row(Towers, card.Id).Attack_SP) <= 0.051f,
            card => "is not, to 0.05, the shots a second of its tower's first level "
                + $"(1 / Attack_SP = {1 / Towers[card.Id].Attack_SP:0.###})");
        Each(ATKAttributeConfigMgr.m_ins.List_Datas, "Icon", row => row.Icon, IsSprite, "is no sprite");

        Each(Towers.Values, "Lv", row => row.Lv, (row, level) => level == row.Id % 10 + 1,
            "is not the level that the id's last digit gives (0 for level 1)");
        Each(Towers.Values, "Id", row => row.Id, id => Knows(TowerInfoConfigMgr.m_ins.Dic_Datas, id - id % 10),
            "belongs to no tower kind: TowerInfoConfig has no row of this id with its last digit 0");
        Each(Towers.Values, "Model", row => row.Model, IsTemplate, "is no template");
        Each(Towers.Values, "Icon", row => row.Icon, icon => IsSprite(icon.Split('.')[0]), "is no sprite");
        Each(Towers.Values, "ObjectClass", row => row.ObjectClass, IsClass<BaseTower>, "is no class of tower");
        Each(Towers.Values, "PurcheasePrice", row => row.PurcheasePrice, price => price is [[ConstData.GoldID, > 0]],
            "is not one price in gold above 0");
        Each(Towers.Values.Where(row => row.Lv < LastLevel), "LvCost", row => row.LvCost,
            cost => cost is [[ConstData.GoldID, _], [ConstData.WoodID, _], [ConstData.RockID, _]],
            "is not a cost in gold, wood and stone, in that order, as the upgrade panel shows it for each level but the third");
        Each(Towers.Values, "SellPrice", row => row.SellPrice, ArePairs, "is not pairs {resource, amount}");
        Each(Towers.Values, "SellPrice", row => row.SellPrice,
            (row, refunds) => refunds.All(refund => refund[1] <= PaidFor(row, refund[0])),
            "returns more of a resource than was paid for the tower up to this level");
        Each(Towers.Values, "Skill1", row => row.Skill1, skills => skills.All(id => Knows(Skills, id)),
            "names a skill that SkillConfig lacks");
        Each(Towers.Values, "Skill2", row => row.Skill2, skills => skills.All(id => Knows(Skills, id) && Knows(Effects, id)),
            "names a passive skill that SkillConfig or SkillEffectConfig lacks: a passive skill is also the effect of its id");
        Report();

        int PaidFor(DefensiveTownerConfig row, int resource) => row.Lv == 1
            ? Amount(row.PurcheasePrice, resource)
            : PaidFor(Row(Towers, row.Id - 1), resource) + Amount(Towers[row.Id - 1].LvCost, resource);

        static int Amount(int[][] pairs, int resource) => pairs.Where(pair => pair[0] == resource).Sum(pair => pair[1]);
    }

    [Fact]
    public void A_new_player_has_the_team_that_the_guide_expects()
    {
        var first = Roster.Where(row => row is { TowerType: 1, AttackMode: 0 }).Take(1).ToList();
        var second = Roster.Where(row => row is { TowerType: 2, AttackMode: 0 }).Take(1).ToList();
        Whole(Roster, _ => first.Count + second.Count == 2,
            "lacks a single-target tower on the first or second page, which the guide shows");
        const string placed = "the guide has a new player place the first single-target tower of the first page";
        Each(AllRead(first), "IniUnlocked", row => row.IniUnlocked, unlocked => unlocked == 1, $"is not 1: {placed}");
        const string unlocked = "the guide has a new player unlock the first single-target tower of the second page with one skill point";
        Each(AllRead(second), "IniUnlocked", row => row.IniUnlocked, value => value == 0, $"is not 0: {unlocked}");
        Each(AllRead(second), "NeedNum", row => row.NeedNum, points => points == 1, $"is not 1: {unlocked}");
        Each(AllRead(second), "NeedDiamond", row => row.NeedDiamond, diamonds => diamonds == 0, $"is not 0: {unlocked}");

        var slots = TowerGridFeeConfigMgr.m_ins.List_Datas;
        Each(InitTeamConfigMgr.m_ins.List_Datas, "IDs", row => row.IDs,
            ids => ids.Length == AllRead(slots).Count() && ids[0] == AllRead(first).Single().Id && ids.Skip(1).All(id => id == 0),
            "is not the tower that the guide places followed by empty slots (0), "
                + $"one for each of the {slots.Count} slots of TowerGridFeeConfig");
        Whole(slots, rows => rows.Count == 5, "does not have five rows: the team has five slots, a fixed number");
        Each(AllRead(slots).Take(2), "IniUnlocked", row => row.IniUnlocked, open => open == 1,
            "is not 1: a new player has the first two slots open, which the guide fills");
        Each(slots, "Id", row => row.Id, (row, id) => id >= 0 && id < AllRead(slots).Count() && slots[id] == row,
            "is not the row's place in the file, by which its slot looks it up");
        Each(slots, "Cost", row => row.Cost, IsPair, "is not a pair {resource, amount}");
        Report();
    }

    [Fact]
    public void Every_wave_can_be_drawn_spawned_and_ended()
    {
        var monsters = MonsterConfigMgr.m_ins.List_Datas;
        Each(monsters, "Type", row => row.Type, type => type is Ordinary or Boss, "is neither 1, an ordinary monster, nor 2, a boss");
        Each(monsters, "Hp", row => row.Hp, hp => hp > 0, "is not above 0");
        Each(monsters, "Sp", row => row.Sp, speed => speed > 0, "is not above 0");
        Each(monsters, "Value", row => row.Value, ArePairs, "is not pairs {resource, amount}");
        Each(monsters, "Damage", row => row.Damage, ArePairs, "is not pairs {resource, percent}");
        Each(monsters, "Model", row => row.Model, IsTemplate, "is no template");
        Each(monsters, "ObjectClass", row => row.ObjectClass, IsClass<BaseMonster>, "is no class of monster");
        Each(monsters, "Compents", row => row.Compents, types => types.Contains((int)ComponentType.NavCompent),
            "lacks the NavCompent, which walks a monster");
        Each(monsters.Where(row => row.Type == Boss).SkipLast(1), "Id", row => row.Id, id => IsSpriteIn(UIUtils.HomePath, $"{id}"),
            "names no portrait in HomeAtlas, which every boss that can come needs");
        Each(monsters.GroupBy(row => row.Type).Select(rows => rows.Last()), "Model", row => row.Model,
            model => AllRead(monsters).Count(other => other.Model == model) > 1,
            "is in no other row: the last row of each type is never drawn, so it must not be the only one of its kind");

        foreach (var (type, kinds) in new[] { (Ordinary, 2), (Boss, 1) })
        {
            var script = PVEMgr.m_ins.List_Datas.FindAll(row => row.Monster == type);
            Whole(script, rows => rows.Count > 0, $"has no entry of monster type {type}");
            Each(AllRead(script).Take(1), "ChangeMonster", row => row.ChangeMonster, change => change == 1,
                $"is not 1: the first entry of monster type {type} must draw a monster");
            Each(AllRead(script).Take(1), "Repeat", row => row.Repeat, repeat => repeat > 0 && script.Count >= repeat,
                $"is not from 1 to the number of entries of monster type {type} ({script.Count})");
            Whole(script, rows => rows.Count(row => row.ChangeMonster == 1) <= kinds,
                $"has more than {kinds} entries of monster type {type} that draw a monster (ChangeMonster 1): "
                    + $"a wave has {kinds} such kind(s), a fixed number");
        }
        Each(HookMonsterConfigMgr.m_ins.List_Datas, "Monster", row => row.Monster, id => Knows(MonsterConfigMgr.m_ins.Dic_Datas, id),
            "is no row of MonsterConfig");
        var settings = IniGameDataConfigMgr.m_ins.List_Datas;
        Whole(settings, rows => rows is [{ Id: ConstData.IniGameConfigInex1 }],
            $"does not hold the one row that the battle reads, {ConstData.IniGameConfigInex1}, alone");
        // Only then does a boss have the defences that its panel shows.
        Each(settings, "BIncreatePercent", row => row.BIncreatePercent, percent => percent == 100,
            "is not 100, which the boss panel's defences assume");
        Each(settings, "AtriUpWaveNum", row => row.AtriUpWaveNum, wave => wave <= 1,
            "is above 1, which the boss panel's defences do not assume");
        Report();
    }

    [Fact]
    public void Skills_lead_to_effects_buffers_and_pictures_that_exist()
    {
        Each(Skills.Values, "Effect", row => row.Effect, ids => ids.All(id => Knows(Effects, id)),
            "names an effect that SkillEffectConfig lacks");
        var shots = ShotsOf(Towers.Values);
        Each(shots, "Fx", row => row.Fx, id => Knows(Plays, id), "is no row of FXPlayConfig, which a tower's shot needs");
        Each(shots, "BulletTrail", row => row.BulletTrail, trail => trail is >= 0 and <= 3,
            "is none of the four trajectories of a shot, 0 to 3");
        Each(shots, "Buttle_Num", row => row.Buttle_Num, count => count is >= 1 and <= 5,
            "is not from 1 to 5, the bullets that a fan can hold");
        Each(Effects.Values, "Fx", row => row.Fx, id => id == 0 || Knows(Plays, id), "is neither 0 nor a row of FXPlayConfig");
        Each(Effects.Values, "Oparams", row => row.Oparams, (row, parameters) => IdsIn(parameters, ConstData.Key_SettingID).All(id =>
                LeadsToEffects(row) ? Knows(Effects, id) : Knows(Buffers, id)),
            row => $"names under \"{ConstData.Key_SettingID}\" an id that "
                + $"{(LeadsToEffects(row) ? "SkillEffectConfig" : "BufferConfig")} lacks");
        Each(Effects.Values, "Oparams", row => row.Oparams,
            parameters => IdsIn(parameters, ConstData.Key_SkID).Concat(IdsIn(parameters, ConstData.Key_SkIDs))
                .All(id => Knows(Effects, id)),
            $"names under \"{ConstData.Key_SkID}\" or \"{ConstData.Key_SkIDs}\" an id that SkillEffectConfig lacks");
        Each(Effects.Values, "Oparams", row => row.Oparams,
            parameters => IdsIn(parameters, ConstData.Key_FX).All(id => Knows(FXConfigMgr.m_ins.Dic_Datas, id)),
            $"names under \"{ConstData.Key_FX}\" an id that FXConfig lacks");
        Each(Buffers.Values, "Fx", row => row.Fx, id => id == 0 || Knows(Plays, id), "is neither 0 nor a row of FXPlayConfig");
        Each(Plays.Values, "Fx", row => row.Fx, id => Knows(FXConfigMgr.m_ins.Dic_Datas, id), "is no row of FXConfig");
        int[] asked = [1000, 1001, 1002, 1003, 1004, 110001];
        Whole(FXPlayConfigMgr.m_ins.List_Datas, _ => asked.All(id => Knows(Plays, id)),
            $"lacks one of the plays that the code asks for by id, {string.Join(", ", asked)}");
        Each(FXConfigMgr.m_ins.List_Datas, "Effect", row => row.Effect, IsTemplate, "is no template");

        var kinds = SkillEffectManager.Kinds;
        var unusedKinds = kinds.Where(kind => !Effects.Values.Any(row => row.Type == kind));
        Whole(SkillEffectConfigMgr.m_ins.List_Datas, rows => kinds.All(kind => rows.Any(row => row.Type == kind)),
            $"leaves an effect kind that the battle registers unused ({string.Join(", ", unusedKinds)}): "
                + "every kind is used by some effect");
        var classes = SkillBufferManager.Classes.Keys.Order();
        var unusedClasses = classes.Where(name => !Buffers.Values.Any(row => row.Class == name));
        Whole(BufferConfigMgr.m_ins.List_Datas, rows => classes.All(name => rows.Any(row => row.Class == name)),
            $"leaves a class of buffer unused ({string.Join(", ", unusedClasses)}): each of the buffer classes is used");
        // A tower row that cannot be read may hold the only shot of a trajectory.
        Whole(shots, _ => Enumerable.Range(0, 4).All(trail => ShotsOf(AllRead(Towers.Values)).Exists(row => row.BulletTrail == trail)),
            "has a trajectory, 0 to 3, that no tower's shot takes: the towers use each of the four");
        Report();

        static List<SkillConfig> ShotsOf(IEnumerable<DefensiveTownerConfig> towers) =>
            [.. Skills.Values.Where(row => towers.Any(tower => tower.Skill1.Contains(row.Id)))];

        static bool LeadsToEffects(SkillEffectConfig row) =>
            row.Type is ConstData.TYPE_EFFECT_DAMAGEICEBLADE or ConstData.TYPE_EFFECT_RANGEBUFFER;

        static IEnumerable<int> IdsIn(JsonElement parameters, string key) =>
            parameters.TryGetProperty(key, out var value) ? value.ToString().Split(',').Select(int.Parse) : [];
    }
}
