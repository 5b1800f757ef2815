/*
 * Owns the player's record from start to quit. Init subscribes to the events that alter it and
 * then loads it; LoadData reads the stored text, or builds a new record from the configuration
 * tables and saves it at once. The getters hand out live objects, so changes made by callers reach
 * storage at the next SaveData. Records that may be absent from a save are created when first
 * asked for.
 */
namespace Vantor.Kresta;

/// <summary>Loads or creates the player's record, hands it out and writes it back. Others change its fields directly.</summary>
public sealed class UserDataManager : SingletonX<UserDataManager>
{
    public const string DataKey = "K^^Tower";
    /// <summary>
    /// SaveCheck relies on this count too, so raising it makes stored rankings of the old length
    /// count as damaged.
    /// </summary>
    public const int RivalCount = 100;

    /// <summary>A new player's team.</summary>
    public static readonly RequiredFirst<InitTeamConfig> NewTeam = new("a new player's team is made of");

    static readonly RequiredFirst<TowerIntensifyConfig> Intensify = new("a new player's towers are made of");

    const int ProtectionSeconds = 24 * 60 * 60;

    readonly Subscriptions subscriptions = new();
    /// <summary>
    /// Holds a single subscriber, because SubscribeUserName assigns and does not add.
    /// </summary>
    Action<int>? NameChanged;

    /// <summary>
    /// Null until LoadData has succeeded, so code that reads the record must be initialized later.
    /// </summary>
    public UserGameData userGameData { get; private set; } = null!;
    public UserGameData UserGameData => userGameData;
    public BaseUserInfo BaseUserInfo => userGameData.BaseUserInfo;

    /// <summary>Whether the town has been opened in this run. Until then an exit does not end the player's absence.</summary>
    public bool IsInitMain { get; set; }

    TowerUnitData Towers => userGameData.TowerUnitData;

    public override void Init()
    {
        RegisterEvent();
        LoadData();
    }

    public override void Dispose() => UnRegisterEvent();

    public void RegisterEvent() => subscriptions
        .On(GameEventID.U_CastleUpgradeComplete, UpgradeCastle)
        .On(GameEventID.GL_GUIDESTART, SaveProtectTime)
        .On<int>(GameEventID.GL_ROUNDBOSS, UpdateBossKillNum);

    public void UnRegisterEvent() => subscriptions.Clear();

    public void LoadData()
    {
        // Has to come before the read below, which parses the text without checking its contents.
        Stage.Preferences.Verify(SaveCheck.IsSound);
        if (Stage.Preferences.Get(DataKey) is { } json)
        {
            userGameData = GameJson.Read<UserGameData>(json);
            return;
        }
        userGameData = new();
        // Makes the nested records that CreateUserData goes on to fill, so the two calls cannot be
        // swapped.
        userGameData.CreateData();
        try
        {
            CreateUserData();
        }
        catch
        {
            // Half a record must not be saved at quit.
            userGameData = null!;
            throw;
        }
        SaveData();
    }

    public void SaveData()
    {
        if (userGameData is null)
            return;
        // Sent before the record is serialized, so that what listeners write into it is part of
        // this save.
        GameEventID.G_SaveData.Send();
        Stage.Preferences.Set(DataKey, GameJson.Write(userGameData));
    }

    public void Offline()
    {
        // Changes only the record in memory; a SaveData must follow for the time to be stored.
        if (IsInitMain)
            BaseUserInfo.OfflineTime = UIUtils.GetTimeStamp();
    }

    /// <summary>
    /// The record in memory stays, so a later SaveData stores it again.
    /// </summary>
    public void DelData() => Stage.Preferences.Delete(DataKey);

    public NoviceGuideData GetNoviceGuideData() => userGameData.NoviceGuideData ??= new();

    public ShopAdsData GetShopAdsData() => userGameData.ShopAdsData ??= new();

    /// <summary>
    /// The target starts at 1, so the first stage takes one boss kill.
    /// </summary>
    public ChallengeStageData GetChallengeStageData() => userGameData.ChallengeStageData ??= new() { TargetStage = 1 };

    public AlchemyData GetAlchemyData() => userGameData.AlchemyData ??= new();

    /// <summary>
    /// Returns the record's own list, so an id added by the caller is saved with it.
    /// </summary>
    public List<int> GetUseNameIDs() => (userGameData.UseNameIDs ??= new() { IDs = [] }).IDs;

    public List<UserAdsData> GetUserAdsDatas() => userGameData.UserAdsDatas ??= [];

    /// <summary>
    /// Buildings without a stored level give 0.
    /// </summary>
    public int GetBuildingLevel(BuildingType building) => building switch
    {
        BuildingType.Castle => userGameData.CastleData.Level,
        BuildingType.Rock => userGameData.RockData.Level,
        BuildingType.LumberYard => userGameData.WoodData.Level,
        _ => 0,
    };

    public void SetAgreeServiceAgreement() => BaseUserInfo.AgreeServiceAgreement = 1;

    public string GetUserID() => BaseUserInfo.UserID;

    public void RandomUserName()
    {
        BaseUserInfo.UserNameID = UIUtils.GetRandomNameID();
        NameChanged?.Invoke(BaseUserInfo.UserNameID);
    }

    /// <summary>Takes the place of any earlier subscriber, and is called at once.</summary>
    public void SubscribeUserName(Action<int> callback)
    {
        NameChanged = callback;
        callback(BaseUserInfo.UserNameID);
    }

    /// <summary>
    /// Expects the nested records to exist already, as LoadData ensures by calling CreateData
    /// first.
    /// </summary>
    public void CreateUserData()
    {
        BaseUserInfo.OfflineTime = UIUtils.GetTimeStamp();
        CreateRankDatas();
        CreateResData();
        IniUserName();
        CreateTowerData();
        CreateTowerUnitData();
        CreateUnLockedGrid();
    }

    public void CreateRankDatas()
    {
        // The player's entry comes first and is marked by User = 1; with the 100 rivals the list
        // holds 101 entries, which satisfies SaveCheck.
        userGameData.RankData = new() { AIRankDatas = [new() { User = 1 }] };
        for (var i = 0; i < RivalCount; i++)
            userGameData.RankData.AIRankDatas.Add(new() { NameID = UIUtils.GetRandomNameID() });
    }

    public void CreateResData()
    {
        // One entry per ResConfig row, so the table decides which resources a new wallet holds.
        userGameData.ResDatas = ResConfigMgr.m_ins.List_Datas.ConvertAll(row => new ResData { ID = row.Id, Value = row.IniValue });
        userGameData.CastleData.Level = CastleLogic.Config.Row.IniLevel;
        CreateFactory(userGameData.WoodData, ConstData.WoodID, BuildingType.StorageWood_1, BuildingType.StorageWood_2);
        CreateFactory(userGameData.RockData, ConstData.RockID, BuildingType.StorageRock_1, BuildingType.StorageRock_2);
    }

    public void IniUserName()
    {
        BaseUserInfo.UserNameID = UIUtils.GetRandomNameID();
        BaseUserInfo.UserID = "123";
    }

    public void CreateTowerData() => userGameData.TowerData.IntensifyLevel = Intensify.Row.IniLevel;

    /// <summary>Goes back to a new player's towers and team, and returns every skill point that was spent.</summary>
    public void CreateTowerUnitData()
    {
        CreateTowerUnlockedIDs();
        CreateTowerTeamIDs();
        // With 3 points free and 5 spent this gives 8 free and 0 spent. Clearing the spent count
        // keeps a second call from returning the same points again.
        Towers.TowerSkillPoint += Towers.UseTowerSkillPoint;
        Towers.UseTowerSkillPoint = 0;
    }

    public void CreateTowerUnlockedIDs() =>
        Towers.TowerUnlockedIDs = [.. TowerInfoConfigMgr.m_ins.List_Datas.Where(row => row.IniUnlocked == 1).Select(row => row.Id)];

    /// <summary>
    /// The spread makes a new list, so later changes to the team do not reach the configuration
    /// row.
    /// </summary>
    public void CreateTowerTeamIDs() => Towers.TowerTeamIDs = [.. NewTeam.Row.IDs];

    /// <summary>
    /// Keeps the table's order, since the list's index is the slot number.
    /// </summary>
    public void CreateUnLockedGrid() => Towers.UnLockedGrid = TowerGridFeeConfigMgr.m_ins.List_Datas.ConvertAll(row => row.IniUnlocked);

    /// <summary>
    /// Works through IFactoryData so that the lumber yard and the quarry share one setup; resource
    /// picks the factory's row, and the two building types pick its storehouses.
    /// </summary>
    static void CreateFactory(IFactoryData factory, int resource, BuildingType storehouse1, BuildingType storehouse2)
    {
        factory.Level = Material.Factories[resource].IniLevel;
        factory.Storehouse1 = Material.Storehouses[(int)storehouse1].Unlocked;
        factory.Storehouse2 = Material.Storehouses[(int)storehouse2].Unlocked;
    }

    /// <summary>
    /// Each completed castle upgrade is worth one skill point.
    /// </summary>
    void UpgradeCastle() => Towers.TowerSkillPoint++;

    /// <summary>
    /// Counts 86,400 seconds from now and replaces any earlier end, so protection that is still
    /// running is not added on top.
    /// </summary>
    void SaveProtectTime(GameEvent e) => BaseUserInfo.ProtectTime = UIUtils.GetTotalSeconds() + ProtectionSeconds;

    /// <summary>
    /// The event carries the total, which replaces the stored count.
    /// </summary>
    void UpdateBossKillNum(int kills) => BaseUserInfo.KillBossCount = kills;
}
