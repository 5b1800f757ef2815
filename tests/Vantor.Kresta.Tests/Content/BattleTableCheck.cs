using System.Text.Json;

namespace Vantor.Kresta.Tests;

public sealed class BattleTableCheck : ContentCheck
{
    const int Ordinary = 1, Boss = 2;

    static Dictionary<int, DefensiveTownerConfig> Towers => DefensiveTownerConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, SkillConfig> Skills => SkillConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, SkillEffectConfig> Effects => SkillEffectConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, BufferConfig> Buffers => BufferConfigMgr.m_ins.Dic_Datas;
    static Dictionary<int, FXPlayConfig> Plays => FXPlayConfigMgr.m_ins.Dic_Datas;

    [Fact]
    public void Towers_have_three_levels_that_agree_with_the_catalogue()
    {
        var roster = TowerInfoConfigMgr.m_ins.List_Datas;
        Each(roster, row =>
            row.Id % 10 == 0 && IsSprite($"{row.Id}") && Towers[row.Id].NextID == row.Id + 1 && Towers[row.Id + 1].NextID == row.Id + 2);
        Each(roster, row => row.Cost.Length == 2 && row.Cost.All(IsPair) && row.Cost[0].SequenceEqual(Towers[row.Id].PurcheasePrice[0]));
        Whole(roster, rows => rows.CountBy(row => (row.TowerType, row.AttackMode))
            .Select(group => group.Value).SequenceEqual([3, 3, 3, 3]));
        Each(roster, row => TowerAttributeConfigMgr.m_ins.Dic_Datas[row.Id] is var card && Towers[row.Id] is var tower &&
            (row.TowerType == 1 ? card.Physics : card.Magic) == tower.Attack && card.ATKDistance == tower.AttackDis);
        Each(TowerAttributeConfigMgr.m_ins.List_Datas, row => Math.Abs(row.ATKSpeed - 1 / Towers[row.Id].Attack_SP) <= 0.051f);
        Each(ATKAttributeConfigMgr.m_ins.List_Datas, row => IsSprite(row.Icon));

        Each(Towers.Values, row => row.Lv == row.Id % 10 + 1 && roster.Exists(kind => kind.Id == row.Id - row.Id % 10));
        Each(Towers.Values, row => IsTemplate(row.Model) && IsSprite(row.Icon.Split('.')[0]) && IsClass<BaseTower>(row.ObjectClass));
        Each(Towers.Values, row => row.PurcheasePrice is [[ConstData.GoldID, > 0]]);
        Each(Towers.Values, row => row.Lv == 3 || row.LvCost is [[ConstData.GoldID, _], [ConstData.WoodID, _], [ConstData.RockID, _]]);
        Each(Towers.Values, row => row.SellPrice.All(refund => IsPair(refund) && refund[1] <= PaidFor(row, refund[0])));
        Each(Towers.Values, row => row.Skill1.Concat(row.Skill2).All(Skills.ContainsKey) && row.Skill2.All(Effects.ContainsKey));
        Each(Towers.Values, row => AreComponents(row.Compents));
        Report();

        static int PaidFor(DefensiveTownerConfig row, int resource) => row.Lv == 1
            ? Amount(row.PurcheasePrice, resource)
            : PaidFor(Towers[row.Id - 1], resource) + Amount(Towers[row.Id - 1].LvCost, resource);

        static int Amount(int[][] pairs, int resource) => pairs.Where(pair => pair[0] == resource).Sum(pair => pair[1]);
    }

    [Fact]
    public void A_new_player_has_the_team_that_the_guide_expects()
    {
        var roster = TowerInfoConfigMgr.m_ins.List_Datas;
        var first = roster.First(row => row is { TowerType: 1, AttackMode: 0 });
        Each([first], row => row.IniUnlocked == 1);
        Each([roster.First(row => row is { TowerType: 2, AttackMode: 0 })], row => row is { IniUnlocked: 0, NeedNum: 1, NeedDiamond: 0 });
        Each(InitTeamConfigMgr.m_ins.List_Datas, row => row.IDs is [var id, 0, 0, 0, 0] && id == first.Id);
        Whole(TowerGridFeeConfigMgr.m_ins.List_Datas, rows => rows is [{ IniUnlocked: 1 }, { IniUnlocked: 1 }, _, _, _]);
        Each(TowerGridFeeConfigMgr.m_ins.List_Datas, row => row == TowerGridFeeConfigMgr.m_ins.List_Datas[row.Id] && IsPair(row.Cost));
        Report();
    }

    [Fact]
    public void Every_wave_can_be_drawn_spawned_and_ended()
    {
        var monsters = MonsterConfigMgr.m_ins.List_Datas;
        Each(monsters, row => row is { Type: Ordinary or Boss, Hp: > 0, Sp: > 0 } && row.Value.Concat(row.Damage).All(IsPair));
        Each(monsters, row => IsTemplate(row.Model) && IsClass<BaseMonster>(row.ObjectClass));
        Each(monsters, row => AreComponents(row.Compents) && row.Compents.Contains((int)ComponentType.NavCompent));
        Each(monsters.Where(row => row.Type == Boss).SkipLast(1), row => IsSprite($"{row.Id}", UIUtils.HomePath));
        // The last row of each type is never drawn, so it must not be the only one of its kind.
        Each(monsters.GroupBy(row => row.Type).Select(rows => rows.Last()), row => monsters.Count(other => other.Model == row.Model) > 1);

        foreach (var (type, kinds) in new[] { (Ordinary, 2), (Boss, 1) })
        {
            var script = PVEMgr.m_ins.List_Datas.FindAll(row => row.Monster == type);
            Whole(script, rows => rows[0] is { ChangeMonster: 1, Repeat: > 0 } && rows.Count >= rows[0].Repeat);
            Whole(script, rows => rows.Count(row => row.ChangeMonster == 1) <= kinds);
        }
        Each(HookMonsterConfigMgr.m_ins.List_Datas, row => MonsterConfigMgr.m_ins.Dic_Datas.ContainsKey(row.Monster));
        // Only then does a boss have the defences that its panel shows.
        Whole(IniGameDataConfigMgr.m_ins.List_Datas, rows =>
            rows is [{ Id: ConstData.IniGameConfigInex1, BIncreatePercent: 100, AtriUpWaveNum: <= 1 }]);
        Report();
    }

    [Fact]
    public void Skills_lead_to_effects_buffers_and_pictures_that_exist()
    {
        Each(Skills.Values, row => row.Effect.All(Effects.ContainsKey));
        var shots = Skills.Values.Where(row => Towers.Values.Any(tower => tower.Skill1.Contains(row.Id))).ToList();
        Each(shots, row => Plays.ContainsKey(row.Fx) && row is { BulletTrail: >= 0 and <= 3, Buttle_Num: >= 1 and <= 5 });
        Each(Effects.Values, row => row.Fx == 0 || Plays.ContainsKey(row.Fx));
        Each(Effects.Values, row => IdsIn(row.Oparams, ConstData.Key_SettingID).All(id =>
            row.Type is ConstData.TYPE_EFFECT_DAMAGEICEBLADE or ConstData.TYPE_EFFECT_RANGEBUFFER
                ? Effects.ContainsKey(id)
                : Buffers.ContainsKey(id)));
        Each(Effects.Values, row => IdsIn(row.Oparams, ConstData.Key_SkID)
            .Concat(IdsIn(row.Oparams, ConstData.Key_SkIDs)).All(Effects.ContainsKey));
        Each(Effects.Values, row => IdsIn(row.Oparams, ConstData.Key_FX).All(FXConfigMgr.m_ins.Dic_Datas.ContainsKey));
        Each(Buffers.Values, row => IsClass<BufferBase>(row.Class) && ConstData.DirBufferMapping.ContainsKey(row.Type));
        Each(Buffers.Values, row => row.Fx == 0 || Plays.ContainsKey(row.Fx));
        Each(Plays.Values, row => FXConfigMgr.m_ins.Dic_Datas.ContainsKey(row.Fx));
        Whole(FXPlayConfigMgr.m_ins.List_Datas, rows => new[] { 1000, 1001, 1002, 1003, 1004, 110001 }.All(Plays.ContainsKey));
        Each(FXConfigMgr.m_ins.List_Datas, row => IsTemplate(row.Effect));

        SkillEffectManager.getInstance.Ini();
        Each(Effects.Values, row => SkillEffectManager.getInstance.GetSkillEffect(row.Type) is not null);
        Whole(SkillEffectConfigMgr.m_ins.List_Datas, rows => rows.DistinctBy(row => row.Type).Count() == 14);
        Whole(BufferConfigMgr.m_ins.List_Datas, rows => rows.DistinctBy(row => row.Class).Count() == 4);
        Whole(shots, rows => rows.DistinctBy(row => row.BulletTrail).Count() == 4);
        Report();

        static IEnumerable<int> IdsIn(JsonElement parameters, string key) =>
            parameters.TryGetProperty(key, out var value) ? value.ToString().Split(',').Select(int.Parse) : [];
    }

    static bool AreComponents(int[] types) =>
        types.All(type => Enum.IsDefined((ComponentType)type) && type != (int)ComponentType.ATTACKEFFECT);
}
