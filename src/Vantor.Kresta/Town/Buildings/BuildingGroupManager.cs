/*
 * Creates one building object for each BuildingType from its scene node and its UI node, and keeps
 * them in dicBuilding until Dispose. Events for clicks, hiding and saving arrive here and are
 * passed on to the buildings. The last clicked type is remembered so that its bubble closes when
 * another building is clicked, and the last tips are kept so that they can be sent again as
 * hidden. InitData has to run before a building is looked up.
 */
namespace Vantor.Kresta;

/// <summary>Makes the twelve buildings at each load of the home page, and routes clicks to them.</summary>
public sealed class BuildingGroupManager : SingletonX<BuildingGroupManager>
{
    static readonly Vector2 TipsOffset = new(0, 120);

    readonly Subscriptions subscriptions = new();
    readonly SortedList<BuildingType, BaseHomeBuilding> dicBuilding = [];
    UiRect rectHomeCanvas = null!;
    Camera stateCamera = null!;
    BuildingTipsData buildingTipsData;
    BuildingType currentClickBuilding;

    public void InitData(Node uiGroup, Node world, HomePageState state)
    {
        subscriptions
            .On<BuildingType>(GameEventID.U_ClickBuilding, ClickBuilding)
            .On<BuildingType>(GameEventID.U_HideBuildingBtnBubble, HideBuildingBtnBubble)
            .On(GameEventID.G_SaveData, SaveData);
        (buildingTipsData, currentClickBuilding) = (default, default);
        // The canvas and the camera must be set before the loop, because placing each building's
        // UI node converts its scene position through both.
        rectHomeCanvas = (UiRect)Stage.Scene.Find("UI/HomeCanvas")!;
        stateCamera = state.SceneControllerLogic.StateCamera;
        foreach (var type in Enum.GetValues<BuildingType>())
            SetBaseHomeBuilding(new(type, world.Bind<Node>(type.ToString()), uiGroup.Bind<UiRect>(type.ToString())));
    }

    public override void Dispose()
    {
        // Destory saves before it unsubscribes, so the production counts still reach the records
        // when the page unloads.
        foreach (var building in dicBuilding.Values)
            building.Destory();
        dicBuilding.Clear();
        subscriptions.Clear();
    }

    /// <summary>
    /// Asks UserDataManager and not dicBuilding, so a building's constructor can get levels while
    /// dicBuilding is still being filled.
    /// </summary>
    public int GetBuildingLevel(BuildingType type) => UserDataManager.getInstance.GetBuildingLevel(type);

    /// <summary>Whether the level may rise, whatever it costs.</summary>
    public bool JudgeBuildingCanUpgrade(BuildingType type) => type switch
    {
        BuildingType.Castle => GetBuildingLevel(type) < CastleLogic.Config.Row.MaxLevel,
        BuildingType.Rock or BuildingType.LumberYard => GetBuildingLevel(type) < GetBuildingLevel(BuildingType.Castle),
        _ => false,
    };

    /// <summary>
    /// Throws when the type has no building, as before InitData or after Dispose.
    /// </summary>
    public UiRect GetRectBuilding(BuildingType type) => dicBuilding[type].RectBuilding;

    public Sprite? GetBuildingLook(BuildingType type) => dicBuilding[type].Look;

    /// <summary>Where a widget is on the home canvas.</summary>
    public Vector2 GetGainIconPos(UiRect target) => target.BoundsIn(rectHomeCanvas).Center;

    /// <summary>Where a point of the scene is on the home canvas.</summary>
    public Vector3 CalWorldPositionToLocalRect(Vector3 worldPosition) =>
        rectHomeCanvas.ScreenToLocal(stateCamera.WorldToScreen(worldPosition)).WithZ();

    /// <summary>
    /// The last arm takes Shop and any type without an arm of its own, so a new building type needs
    /// one here or it becomes a shop.
    /// </summary>
    static BaseHomeBuilding Create(BuildingSite site) => site.Type switch
    {
        BuildingType.Alchemy => new AlchemyLogic(site),
        BuildingType.Castle => new CastleLogic(site),
        BuildingType.ChallengeReplica => new ChallengeReplicaLogic(site),
        BuildingType.Market => new MarketLogic(site),
        BuildingType.RankingList => new RankingListLogic(site),
        BuildingType.Rock => new RockLogic(site),
        BuildingType.StorageRock_1 or BuildingType.StorageRock_2 => new StorageRockLogic(site),
        BuildingType.LumberYard => new LumberYardLogic(site),
        BuildingType.StorageWood_1 or BuildingType.StorageWood_2 => new StorageWoodLogic(site),
        _ => new ShopLogic(site),
    };

    void SetBaseHomeBuilding(BuildingSite site)
    {
        // Lays the UI node over the scene node, so that label and buttons appear at the building.
        // The depth is dropped.
        site.Rect.AnchoredPosition = CalWorldPositionToLocalRect(site.World.Position).XY();
        dicBuilding[site.Type] = Create(site);
    }

    void ClickBuilding(BuildingType type)
    {
        // Clicking the same building again does not close its bubble first. The lookup accepts a
        // type that has no building.
        if (type != currentClickBuilding)
            dicBuilding.GetValueOrDefault(currentClickBuilding)?.BtnBubbleState(false);
        currentClickBuilding = type;
        var building = dicBuilding[type];
        building.PlayClickAnim();
        building.ClickBuilding(true);
        // Market, producers and storehouses get the tips; the base types cover both wood and
        // stone.
        if (building is MarketLogic or FactoryLogic or StorageLogic)
            SendBuildingTips(new(type, IsShow: true, building.RectBuilding.AnchoredPosition + TipsOffset));
    }

    void HideBuildingBtnBubble(BuildingType type)
    {
        dicBuilding[type].BtnBubbleState(false);
        // Only tips that are showing are sent again, with type and position unchanged and the flag
        // off.
        if (buildingTipsData.IsShow)
            SendBuildingTips(buildingTipsData with { IsShow = false });
    }

    /// <summary>
    /// The argument is stored before it is sent, so a handler that asks for hiding at once finds
    /// the current tips.
    /// </summary>
    void SendBuildingTips(BuildingTipsData tips) => GameEventID.U_BuildingTips.Send(buildingTipsData = tips);

    void SaveData()
    {
        foreach (var building in dicBuilding.Values)
            building.SaveData();
    }
}
