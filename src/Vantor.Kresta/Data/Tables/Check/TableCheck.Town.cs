namespace Vantor.Kresta;

public sealed partial class TableCheck
{
    const string TenLooks = "does not name a sprite for each of the ten look stages, with {0} from 01 to 10";
    const string WoodThenStone = "is not a cost in wood and then stone, both above 0";

    /// <summary>Screens, sounds and texts are all there.</summary>
    public void Screens()
    {
        var screens = GameStateConfigMgr.m_ins.List_Datas;
        Exists(screens, "ControllerUri", row => row.ControllerUri, IsTemplate, "is no template");
        Exists(screens, "SceneUri", row => row.SceneUri, uri => uri == "" || IsTemplate(uri), "is neither empty nor a template");
        var entered = KRGameStateManager.Screens.Names;
        Each(screens.Where(row => entered.Contains(row.GameState)), "Mode", row => row.Mode, mode => mode != "",
            "is empty, which leaves undescribed a screen that the game enters");

        var sounds = SoundConfigMgr.m_ins.List_Datas;
        HashSet<int> played =
            [.. Ids<BGSoundType>(), .. Ids<BGMSoundType>(), .. Ids<GameSoundConfig>(), .. TowerInfoConfigMgr.m_ins.Dic_Datas.Keys];
        Each(sounds, "Id", row => row.Id, id => played.Contains(id) || Knows(TowerInfoConfigMgr.m_ins.Dic_Datas, id),
            "is no sound that the game plays: a BGSoundType, BGMSoundType or GameSoundConfig, or a tower's id for its shot");
        var missing = played.Where(id => !Knows(SoundConfigMgr.m_ins.Dic_Datas, id)).Order().ToList();
        Whole(sounds, _ => missing.Count == 0, $"lacks the sounds {string.Join(", ", missing)}, which the game plays");
        Exists(sounds, "SoundName", row => row.SoundName, IsSound, "is no sound clip");

        var names = RandomNameConfigMgr.m_ins.List_Datas;
        Across(names, "Name", row => row.Name, (_, name) => names.Count(other => other.Name == name) == 1,
            "is in another row too: names differ");
        Whole(names, rows => rows.Count >= 600, "has fewer than 600 names, the fixed least");
    }

    /// <summary>Buildings have their pictures and costs.</summary>
    public void Buildings()
    {
        Whole(ResConfigMgr.m_ins.List_Datas, rows => rows.Select(row => row.Id).SequenceEqual(Ids<GameResType>()),
            "does not have a row for each GameResType, in its order");
        Exists(ResConfigMgr.m_ins.List_Datas, "Icon", row => row.Icon, IsSprite, "is no sprite");
        Whole(BuildingConfigMgr.m_ins.List_Datas, rows => rows.Select(row => row.Id).SequenceEqual(Ids<BuildingType>()),
            "does not have a row for each BuildingType, in its order");
        Exists(BuildingConfigMgr.m_ins.List_Datas, "Icon", row => row.Icon, IsSprite, "is no sprite");
        Each(CastleUpgradeConfigMgr.m_ins.List_Datas, "Icon", row => row.Icon, HasTenLooks, TenLooks);
        Each(CastleUpgradeConfigMgr.m_ins.List_Datas, "UpgradeCost", row => row.UpgradeCost, IsWoodThenStone, WoodThenStone);
        Each(CastleUpgradeConfigMgr.m_ins.List_Datas, "IncreaseCost", row => row.IncreaseCost, cost => cost > 0, "is not above 0");
        Each(MaterialFactoryConfigMgr.m_ins.List_Datas, "Icon", row => row.Icon, HasTenLooks, TenLooks);
        Each(MaterialFactoryConfigMgr.m_ins.List_Datas, "UpgradeCost", row => row.UpgradeCost, IsWoodThenStone, WoodThenStone);
        Whole(StorehouseConfigMgr.m_ins.List_Datas, rows => rows.Where(row => row.Unlocked == 0).Select(row => (BuildingType)row.Id)
                .SequenceEqual([BuildingType.StorageRock_1, BuildingType.StorageWood_1]),
            "does not leave exactly StorageRock_1 and then StorageWood_1 locked (Unlocked 0): "
                + "those are the storehouses that the town unlocks");
        Each(OfflineIncomeConfigMgr.m_ins.List_Datas, "Minute", row => row.Minute, minutes => minutes > 0, "is not above 0");
        Each(ChallengeStageConfigMgr.m_ins.List_Datas, "AddCount", row => row.AddCount, count => count > 1, "is not above 1");

        static bool HasTenLooks(string format) => Enumerable.Range(1, 10).All(stage => IsSprite(string.Format(format, $"{stage:00}")));

        static bool IsWoodThenStone(int[][] cost) => cost is [[ConstData.WoodID, > 0], [ConstData.RockID, > 0]];
    }

    /// <summary>Walkers have their figures and routes.</summary>
    public void Walkers()
    {
        var routes = CoordinateConfigMgr.m_ins.List_Datas;
        Across(routes, "RouteID", row => row.RouteID, (_, id) => routes.Count(other => other.RouteID == id) == 1, "is in another row too");
        Each(routes, "MoveSpeed", row => row.MoveSpeed, speed => speed.Length == 2, "is not two numbers, the least and the most");
        Each(routes, "Route", row => row.Route, route => route.Length > 0 && route.All(point => point.Length == 2),
            "is not a list of one or more points [x, y]");
        var walkers = NPCConfigMgr.m_ins.List_Datas;
        // A lone 0 sends the walker nowhere; a route is found by its RouteID, which its id need not be.
        Across(walkers, "NextRouteID", row => row.NextRouteID,
            (_, ids) => ids is [0] || ids.All(id => AllRead(routes).Any(route => route.RouteID == id)),
            "is neither [0] nor routes of CoordinateConfig");
        Each(walkers, "FitNPCType", row => row.FitNPCType, types => types.All(type => IsTemplate(Walker(type))),
            "names a walker whose template, NPCBehaviour<type>, is missing");
    }

    /// <summary>The template of a walker of this type.</summary>
    public static string Walker(int type) => $"NPCBehaviour{type}.prefab";

    /// <summary>Offers have their pictures and rewards.</summary>
    public void Offers()
    {
        var exchanges = ResExchangeConfigMgr.m_ins.List_Datas;
        Exists(exchanges, "GoodsIcon", row => row.GoodsIcon, IsSprite, "is no sprite");
        Whole(DiamondBuyConfigMgr.m_ins.List_Datas, rows => rows.Count == AllRead(exchanges).Count(),
            $"does not have as many rows as ResExchangeConfig ({exchanges.Count}): each goods item shows one of each");
        Exists(DiamondBuyConfigMgr.m_ins.List_Datas, "GoodsIcon", row => row.GoodsIcon, IsSprite, "is no sprite");
        Exists(ShopADConfigMgr.m_ins.List_Datas, "ADRewardsIcon", row => row.ADRewardsIcon, icons => icons.All(IsSprite),
            "names a sprite that is none");
        Exists(ShopADConfigMgr.m_ins.List_Datas, "CompleteRewardIcon", row => row.CompleteRewardIcon, IsSprite, "is no sprite");
        Each(ADsRewardConfigMgr.m_ins.List_Datas.Where(row => row.Id == 0), "Reward", row => row.Reward, reward => reward.Length == 3,
            "is not three pairs: the merchant shows its diamonds, stone and wood");
        Each(ADsRewardConfigMgr.m_ins.List_Datas, "Reward", row => row.Reward, reward => reward.Length > 0,
            "is not one or more pairs");
    }
}
