/*
 * Holds the player's saved state as one object, a part per feature, so that a save writes and
 * reads the whole tree at once. CreateData fills in the parts for a player who has no save yet.
 */
namespace Vantor.Kresta;

/// <summary>All that is kept of the player. Field names and their order are the format of the save; flags are 0 or 1.</summary>
public sealed class UserGameData
{
    public BaseUserInfo BaseUserInfo = null!;
    public MarketData MarketData = null!;
    public WoodData WoodData = null!;
    public RockData RockData = null!;
    public AlchemyData? AlchemyData;
    public CastleData CastleData = null!;
    public List<ResData> ResDatas = null!;
    public List<SkillData>? SkillDatas;
    public RankData RankData = null!;
    public TowerData TowerData = null!;
    public TowerUnitData TowerUnitData = null!;
    public SoundData SoundData = null!;
    public NoviceGuideData? NoviceGuideData;
    public List<UserAdsData>? UserAdsDatas;
    public ShopAdsData? ShopAdsData;
    public DroppedBoxData? DroppedBoxData;
    public ChallengeStageData? ChallengeStageData;
    public UseNameIDs? UseNameIDs;

    /// <summary>
    /// Gives a player without a save fresh parts and empty lists. On a new object UserAdsDatas,
    /// ShopAdsData, DroppedBoxData, ChallengeStageData and UseNameIDs stay null afterwards, so
    /// their readers must expect null.
    /// </summary>
    public void CreateData()
    {
        NoviceGuideData = new();
        BaseUserInfo = new();
        ResDatas = [];
        SkillDatas = [];
        MarketData = new();
        CastleData = new();
        SoundData = new();
        TowerData = new();
        TowerUnitData = new();
        WoodData = new();
        RockData = new();
        AlchemyData = new();
    }
}
