namespace Vantor.Kresta.Tests;

public sealed class TownTableCheck : ContentCheck
{
    [Fact]
    public void Screens_sounds_and_texts_are_all_there()
    {
        var screens = GameStateConfigMgr.m_ins.List_Datas;
        Whole(screens, rows => Game.Screens.AllStates.All(state => state.Data is not null));
        Each(screens, row => IsTemplate(row.ControllerUri) && (row.SceneUri == "" || IsTemplate(row.SceneUri)));

        int[] ids = [.. Ids<BGSoundType>(), .. Ids<BGMSoundType>(), .. Ids<GameSoundConfig>(), .. TowerInfoConfigMgr.m_ins.Dic_Datas.Keys];
        Whole(SoundConfigMgr.m_ins.List_Datas, rows => rows.Select(row => row.Id).Order().SequenceEqual(ids.Order()));
        Each(SoundConfigMgr.m_ins.List_Datas, row => Stage.Assets.Load<AudioClip>(row.SoundName) is not null);

        Whole(MultilingualConfigMgr.m_ins.List_Datas, rows =>
            rows is [{ Id: MultilingualConfig.Licence }, { Id: MultilingualConfig.Privacy }]);
        Whole(RandomNameConfigMgr.m_ins.List_Datas, rows => rows.DistinctBy(row => row.Name).Count() == rows.Count && rows.Count >= 600);
        Report();
    }

    [Fact]
    public void Buildings_have_their_pictures_and_costs()
    {
        Whole(ResConfigMgr.m_ins.List_Datas, rows => rows.Select(row => row.Id).SequenceEqual(Ids<GameResType>()));
        Each(ResConfigMgr.m_ins.List_Datas, row => IsSprite(row.Icon));
        Whole(BuildingConfigMgr.m_ins.List_Datas, rows => rows.Select(row => row.Id).SequenceEqual(Ids<BuildingType>()));
        Each(BuildingConfigMgr.m_ins.List_Datas, row => IsSprite(row.Icon));
        Each(CastleUpgradeConfigMgr.m_ins.List_Datas, row =>
            HasTenLooks(row.Icon) && IsWoodThenStone(row.UpgradeCost) && row.IncreaseCost > 0);
        Each(MaterialFactoryConfigMgr.m_ins.List_Datas, row => HasTenLooks(row.Icon) && IsWoodThenStone(row.UpgradeCost));
        Each(StorehouseConfigMgr.m_ins.List_Datas, row => IsPair(row.UnlockCost));
        Whole(StorehouseConfigMgr.m_ins.List_Datas, rows => rows.Where(row => row.Unlocked == 0).Select(row => (BuildingType)row.Id)
            .SequenceEqual([BuildingType.StorageRock_1, BuildingType.StorageWood_1]));
        Each(OfflineIncomeConfigMgr.m_ins.List_Datas, row => row.Minute > 0 && IsPair(row.Reward));
        Each(ChallengeStageConfigMgr.m_ins.List_Datas, row => row.AddCount > 1 && IsPair(row.RewardValue));
        Report();

        static bool HasTenLooks(string format) => Enumerable.Range(1, 10).All(stage => IsSprite(string.Format(format, $"{stage:00}")));

        static bool IsWoodThenStone(int[][] cost) => cost is [[ConstData.WoodID, > 0], [ConstData.RockID, > 0]];
    }

    [Fact]
    public void Walkers_have_their_figures_and_routes()
    {
        var routes = CoordinateConfigMgr.m_ins.List_Datas;
        Each(routes, row => routes.Count(other => other.RouteID == row.RouteID) == 1);
        Each(routes, row => row.MoveSpeed.Length == 2 && row.Route.Length > 0 && row.Route.All(point => point.Length == 2));
        Each(NPCConfigMgr.m_ins.List_Datas, row =>
            row.NextRouteID is [0] || row.NextRouteID.All(id => routes.Exists(route => route.RouteID == id)));
        Each(NPCConfigMgr.m_ins.List_Datas, row => row.FitNPCType.All(number => SkinsOf($"NPCBehaviour{number}.prefab") >= row.Skin));
        Report();

        static int SkinsOf(string template) =>
            IsTemplate(template) ? Stage.Assets.Instantiate(template).GetBelow<Figure>().Single().Skins.Length : -1;
    }

    [Fact]
    public void Offers_have_their_pictures_and_no_round_trip_through_the_shop_gains()
    {
        var exchanges = ResExchangeConfigMgr.m_ins.List_Datas;
        Each(exchanges, row => IsSprite(row.GoodsIcon) && IsPair(row.Const) && IsPair(row.Goods));
        Each(exchanges, row => !Gains(row.Const[0], row, 1, ResConfigMgr.m_ins.List_Datas.Count));
        Whole(DiamondBuyConfigMgr.m_ins.List_Datas, rows => rows.Count == exchanges.Count);
        Each(DiamondBuyConfigMgr.m_ins.List_Datas, row => IsSprite(row.GoodsIcon) && IsPair(row.Goods));
        Each(ShopADConfigMgr.m_ins.List_Datas, row => row.ADRewards.Append(row.CompleteReward).All(IsPair));
        Each(ShopADConfigMgr.m_ins.List_Datas, row => row.ADRewardsIcon.Append(row.CompleteRewardIcon).All(icon => IsSprite(icon)));
        Whole(ADsRewardConfigMgr.m_ins.List_Datas, rows => rows is [{ Id: 0, Reward.Length: 3 }, { Id: 1 }, { Id: 2 }]);
        Each(ADsRewardConfigMgr.m_ins.List_Datas, row => row.Reward.Length > 0 && row.Reward.All(IsPair));
        Report();

        bool Gains(int start, ResExchangeConfig trade, double rate, int tradesLeft)
        {
            rate *= (double)trade.Goods[1] / trade.Const[1];
            return trade.Goods[0] == start
                ? rate > 1
                : tradesLeft > 1 && exchanges.Exists(next => next.Const[0] == trade.Goods[0] && Gains(start, next, rate, tradesLeft - 1));
        }
    }

    static IEnumerable<int> Ids<T>() where T : struct, Enum => Enum.GetValues<T>().Select(value => Convert.ToInt32(value));
}
