/*
 * Holds the tables behind screens, sounds, names, buildings, walkers and offers to what the game's
 * enums, constants, screen code and asset manifest expect of them. Each public method is one group
 * of rules: it reads the loaded rows from the config managers' singletons, so the tables must be
 * loaded first, and hands them to the shared helpers. Each and Exists check at once, while Across
 * and Whole only queue their rule, which runs after every group has had its turn. The groups
 * return nothing: findings, and the marks on faulted rows and fields that make later rules pass
 * over them, gather in the checker.
 */
namespace Vantor.Kresta;

public sealed partial class TableCheck
{
    /// <summary>
    /// The doubled braces leave a literal {0} in the message, to show the editor where the stage
    /// number goes in the icon's name. The count and the last number both follow LookCount,
    /// whatever the field's name says.
    /// </summary>
    static readonly string TenLooks = $"does not name a sprite for each of the {BaseHomeBuilding.LookCount} look stages, "
        + $"with {{0}} from 01 to {BaseHomeBuilding.LookCount:00}";
    const string WoodThenStone = "is not a cost in wood and then stone, both above 0";

    /// <summary>Screens, sounds and texts are all there.</summary>
    public void Screens()
    {
        var screens = GameStateConfigMgr.m_ins.List_Datas;
        var entered = KRGameStateManager.Screens.Names;
        // An empty Mode is told here at once and marks the row, so the queued rule that compares
        // Mode with the screen's own does not tell it again. Rows of states that the game does not
        // enter are left alone.
        Each(screens.Where(row => entered.Contains(row.GameState)), nameof(GameStateConfig.Mode), row => row.Mode, mode => mode != "",
            "is empty, which leaves undescribed a screen that the game enters");
        // A screen's code binds the widgets of its own template by name, so another screen's would leave it without them.
        var known = screens.Where(row => entered.Contains(row.GameState)).ToList();
        // The queued rules on these rows run in the order written, and a finding of one spoils the
        // row for the next. A row with both Mode and ControllerUri wrong is told for Mode alone
        // until that is mended.
        Across(known, nameof(GameStateConfig.Mode), row => row.Mode, (row, mode) => mode == $"{StatesData.ModeOf(row.GameState)}",
            row => $"is not {StatesData.ModeOf(row.GameState)}: the {row.GameState} screen "
                + (StatesData.ModeOf(row.GameState) == StatesData.Modes.Stack
                    ? "opens over the others and closes back to them"
                    : "brings its own scene in place of the others"));
        // Where a screen lies and what it covers are its code's too: a popup under the home page's canvas has no way out.
        foreach (var (field, flag, what) in new (string, Func<GameStateConfig, bool>, Func<string, bool>)[]
        {
            (nameof(GameStateConfig.IsOverLayUI), row => row.IsOverLayUI, StatesData.IsOverlayOf),
            (nameof(GameStateConfig.IsHomeUI), row => row.IsHomeUI, StatesData.IsHomeOf),
            (nameof(GameStateConfig.IsFullScreen), row => row.IsFullScreen, StatesData.IsFullScreenOf),
        })
            Across(known, field, flag, (row, value) => value == what(row.GameState),
                row => $"is not {GameJson.Write(what(row.GameState))}, as the {row.GameState} screen's code has it");
        Across(known, nameof(GameStateConfig.ControllerUri), row => row.ControllerUri,
            (row, uri) => uri == StatesData.ControllerOf(row.GameState),
            row => $"is not {StatesData.ControllerOf(row.GameState)}, the template whose widgets the {row.GameState} screen binds");
        // SceneOf gives no scene for a screen that opens over the current one, so the field must
        // then be empty, and the wording changes to say so.
        Across(known, nameof(GameStateConfig.SceneUri), row => row.SceneUri, (row, uri) => uri == StatesData.SceneOf(row.GameState),
            row => StatesData.SceneOf(row.GameState) is { Length: > 0 } scene
                ? $"is not {scene}, the scene that the {row.GameState} screen brings"
                : $"is not empty: the {row.GameState} screen opens over the scene that it finds");

        var sounds = SoundConfigMgr.m_ins.List_Datas;
        // A tower's shot is played under the tower's own id, so tower ids join those of the three
        // enums; the set folds any id that they share.
        HashSet<int> played =
            [.. Ids<BGSoundType>(), .. Ids<BGMSoundType>(), .. Ids<GameSoundConfig>(), .. TowerInfoConfigMgr.m_ins.Dic_Datas.Keys];
        // The keys above hold just the towers that were read. Knows also accepts the id of a tower
        // whose row could not be, so its sound is not blamed for that row.
        Each(sounds, nameof(SoundConfig.Id), row => row.Id, id => played.Contains(id) || Knows(TowerInfoConfigMgr.m_ins.Dic_Datas, id),
            "is no sound that the game plays: a BGSoundType, BGMSoundType or GameSoundConfig, or a tower's id for its shot");
        // Worked out now because the message below needs the list as text; the queued rule just
        // asks whether it was empty. A sound whose row could not be read does not count as
        // missing.
        var missing = played.Where(id => !Knows(SoundConfigMgr.m_ins.Dic_Datas, id)).Order().ToList();
        Whole(sounds, _ => missing.Count == 0, $"lacks the sounds {string.Join(", ", missing)}, which the game plays");
        // A missing clip does not spoil its row, so the rule on missing sounds still runs, whereas
        // an id that no sound has holds that rule back.
        Exists(sounds, nameof(SoundConfig.SoundName), row => row.SoundName, IsSound, "is no sound clip");

        var names = RandomNameConfigMgr.m_ins.List_Datas;
        // The count includes the row itself, so 1 means unique. Of two rows that share a name both
        // are told, since the rule looks at the raw list and not through AllRead. Either finding
        // then holds back the count of 600 below.
        Across(names, nameof(RandomNameConfig.Name), row => row.Name, (_, name) => names.Count(other => other.Name == name) == 1,
            "is in another row too: names differ");
        Whole(names, rows => rows.Count >= 600, "has fewer than 600 names, the fixed least");
    }

    /// <summary>Buildings have their pictures and costs.</summary>
    public void Buildings()
    {
        // SequenceEqual wants the same ids in the same places, so a missing, extra or swapped row
        // breaks it. Enum.GetValues sorts by value, so the order is that of the numbers and not of
        // the declaration.
        Whole(ResConfigMgr.m_ins.List_Datas, rows => rows.Select(row => row.Id).SequenceEqual(Ids<GameResType>()),
            "does not have a row for each GameResType, in its order");
        Exists(ResConfigMgr.m_ins.List_Datas, nameof(ResConfig.Icon), row => row.Icon, IsSprite, "is no sprite");
        Whole(BuildingConfigMgr.m_ins.List_Datas, rows => rows.Select(row => row.Id).SequenceEqual(Ids<BuildingType>()),
            "does not have a row for each BuildingType, in its order");
        Exists(BuildingConfigMgr.m_ins.List_Datas, nameof(BuildingConfig.Icon), row => row.Icon, IsSprite, "is no sprite");
        // Icon is a format here and not a sprite's name: it is expanded to one name for each look
        // stage, and a single missing sprite fails the row.
        Each(CastleUpgradeConfigMgr.m_ins.List_Datas, nameof(CastleUpgradeConfig.Icon), row => row.Icon, HasTenLooks, TenLooks);
        Each(CastleUpgradeConfigMgr.m_ins.List_Datas, nameof(CastleUpgradeConfig.UpgradeCost), row => row.UpgradeCost,
            IsWoodThenStone, WoodThenStone);
        Each(MaterialFactoryConfigMgr.m_ins.List_Datas, nameof(MaterialFactoryConfig.Icon), row => row.Icon, HasTenLooks, TenLooks);
        Each(MaterialFactoryConfigMgr.m_ins.List_Datas, nameof(MaterialFactoryConfig.UpgradeCost), row => row.UpgradeCost,
            IsWoodThenStone, WoodThenStone);
        // The order of the rows counts as well as the set: StorageWood_1 placed before
        // StorageRock_1 fails, as does a third row with Unlocked 0.
        Whole(StorehouseConfigMgr.m_ins.List_Datas, rows => rows.Where(row => row.Unlocked == 0).Select(row => (BuildingType)row.Id)
                .SequenceEqual([BuildingType.StorageRock_1, BuildingType.StorageWood_1]),
            "does not leave exactly StorageRock_1 and then StorageWood_1 locked (Unlocked 0): "
                + "those are the storehouses that the town unlocks");

        static bool HasTenLooks(string format) => BaseHomeBuilding.Looks(format).All(IsSprite);

        // The pattern fixes the shape too: [[WoodID, 50], [RockID, 20]] passes, while the same
        // pairs swapped, a third pair or an amount of 0 fail.
        static bool IsWoodThenStone(int[][] cost) => cost is [[ConstData.WoodID, > 0], [ConstData.RockID, > 0]];
    }

    /// <summary>Walkers have their figures and routes.</summary>
    public void Walkers()
    {
        var routes = CoordinateConfigMgr.m_ins.List_Datas;
        Across(routes, nameof(CoordinateConfig.RouteID), row => row.RouteID,
            (_, id) => routes.Count(other => other.RouteID == id) == 1, "is in another row too");
        Each(routes, nameof(CoordinateConfig.Route), row => row.Route, route => route.All(point => point.Length == 2),
            "is not a list of points [x, y]");
        Each(routes, nameof(CoordinateConfig.EndNextState), row => row.EndNextState, end => Enum.IsDefined((RouteEnd)end),
            $"is none of the ends of a route that the walkers know, {string.Join(", ", Enum.GetValues<RouteEnd>().Cast<int>())}");
        // The upper bound follows the array's length, so with 8 animations the states run from 0
        // to 7. Routes and walkers share the wording.
        var states = $"is no walker's animation: from 0 to {BaseBehaviour.Animations.Length - 1}";
        Each(routes, nameof(CoordinateConfig.AnimState), row => row.AnimState, IsAnimation, states);
        Each(routes, nameof(CoordinateConfig.WaitAnim), row => row.WaitAnim, IsAnimation, states);
        // In the rule on NextRouteID, [0] is accepted before the routes are looked at, but a 0
        // among other ids must be a real RouteID. AllRead throws if any route has a finding, such
        // as a repeated RouteID queued above, and the walkers are then not judged against a faulty
        // table.
        var walkers = NPCConfigMgr.m_ins.List_Datas;
        // A lone 0 sends the walker nowhere; a route is found by its RouteID, which its id need not be.
        Across(walkers, nameof(NPCConfig.NextRouteID), row => row.NextRouteID,
            (_, ids) => ids is [0] || ids.All(id => AllRead(routes).Any(route => route.RouteID == id)),
            "is neither [0] nor routes of CoordinateConfig");
        Each(walkers, nameof(NPCConfig.AnimState), row => row.AnimState, IsAnimation, states);
        // One type whose template lies outside the walkers' bundle fails the whole list. The
        // message shows the template's pattern with <type> in it, as the wording is fixed before
        // any row is looked at.
        Each(walkers, nameof(NPCConfig.FitNPCType), row => row.FitNPCType,
            types => types.All(type => Stage.Assets.BundleOf(NPCConfig.Template(type)) == TemplateKinds.Root + TemplateKinds.Walkers),
            $"names a walker whose template, {string.Format(NPCConfig.TemplateFormat, "<type>")}, is not among the walkers'");

        static bool IsAnimation(int state) => state >= 0 && state < BaseBehaviour.Animations.Length;
    }

    /// <summary>Offers have their pictures and rewards.</summary>
    public void Offers()
    {
        var exchanges = ResExchangeConfigMgr.m_ins.List_Datas;
        Exists(exchanges, nameof(ResExchangeConfig.GoodsIcon), row => row.GoodsIcon, IsSprite, "is no sprite");
        // Whole passes over a spoilt DiamondBuyConfig by itself, and AllRead does the same for
        // ResExchangeConfig, so the two are compared only when both are sound. With 6 exchanges
        // and 5 diamond rows, the finding is told at DiamondBuyConfig.
        Whole(DiamondBuyConfigMgr.m_ins.List_Datas, rows => rows.Count == AllRead(exchanges).Count(),
            $"does not have as many rows as ResExchangeConfig ({exchanges.Count}): each goods item shows one of each");
        Exists(DiamondBuyConfigMgr.m_ins.List_Datas, nameof(DiamondBuyConfig.GoodsIcon), row => row.GoodsIcon, IsSprite, "is no sprite");
        Exists(ShopADConfigMgr.m_ins.List_Datas, nameof(ShopADConfig.ADRewardsIcon), row => row.ADRewardsIcon, icons => icons.All(IsSprite),
            "names a sprite that is none");
        Exists(ShopADConfigMgr.m_ins.List_Datas, nameof(ShopADConfig.CompleteRewardIcon), row => row.CompleteRewardIcon,
            IsSprite, "is no sprite");
        // This runs before the general rule on Reward so that row 0 gets the stricter wording: an
        // empty reward there is told as not three pairs, and the next rule passes over the field.
        Each(ADsRewardConfigMgr.m_ins.List_Datas.Where(row => row.Id == 0), nameof(ADsRewardConfig.Reward), row => row.Reward,
            reward => reward.Length == 3,
            "is not three pairs: the merchant shows its diamonds, stone and wood");
        Each(ADsRewardConfigMgr.m_ins.List_Datas, nameof(ADsRewardConfig.Reward), row => row.Reward, reward => reward.Length > 0,
            "is not one or more pairs");
    }
}
