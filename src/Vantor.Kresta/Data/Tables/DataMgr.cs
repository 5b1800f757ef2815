using System.Collections;
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>Reads all tables side by side and reports when the last is parsed.</summary>
public sealed class DataMgr : SingletonX<DataMgr>
{
    public const string Folder = "DataTable";

    public Action? Loadsuccess;

    int m_LoadConfigTotal;
    int m_LoadedConfigCnt;
    bool m_Callback;

    public void Start() => StartLoad(callback: false);

    /// <summary>Reads the tables again, without reporting.</summary>
    public void Callback() => StartLoad(callback: true);

    public void StartLoad(bool callback)
    {
        (m_LoadConfigTotal, m_LoadedConfigCnt, m_Callback) = (0, 0, callback);
        Load<BufferConfigMgr>();
        Load<InitTeamConfigMgr>();
        Load<IniGameDataConfigMgr>();
        Load<CastleUpgradeConfigMgr>();
        Load<StorehouseConfigMgr>();
        Load<MaterialFactoryConfigMgr>();
        Load<TowerIntensifyConfigMgr>();
        Load<ChallengeStageConfigMgr>();
        Load<DefensiveTownerConfigMgr>();
        Load<MultilingualConfigMgr>();
        Load<TowerInfoConfigMgr>();
        Load<TowerAttributeConfigMgr>();
        Load<GameIniDataConfigMgr>();
        Load<HookMonsterConfigMgr>();
        Load<PVEMgr>();
        Load<PVE2Mgr>();
        Load<ADsRewardConfigMgr>();
        Load<ATKAttributeConfigMgr>();
        Load<TowerGridFeeConfigMgr>();
        Load<BuildingConfigMgr>();
        Load<OfflineIncomeConfigMgr>();
        Load<ScrappyDataConfigMgr>();
        Load<MonsterConfigMgr>();
        Load<CoordinateConfigMgr>();
        Load<NPCConfigMgr>();
        Load<SkillConfigMgr>();
        Load<SkillEffectConfigMgr>();
        Load<ShopADConfigMgr>();
        Load<SoundConfigMgr>();
        Load<MarketConfigMgr>();
        Load<RandomNameConfigMgr>();
        Load<FXPlayConfigMgr>();
        Load<FXConfigMgr>();
        Load<ResConfigMgr>();
        Load<GameStateConfigMgr>();
        Load<ResExchangeConfigMgr>();
        Load<DiamondBuyConfigMgr>();
    }

    public IEnumerator ReqData<T>(string jsonName) where T : IDataAble, new()
    {
        m_LoadConfigTotal++;
        var read = FileRead.FromData(Folder, jsonName);
        yield return read;
        if ((read.Error ?? Parse<T>(read.Text)) is { } cause)
        {
            StartFailure.Report($"{Folder}/{jsonName}", cause);
            yield break;
        }
        m_LoadedConfigCnt++;
        if (!m_Callback)
            CheckReqConfig();
    }

    public void CheckReqConfig()
    {
        if (m_LoadConfigTotal == m_LoadedConfigCnt)
            Loadsuccess?.Invoke();
    }

    public override void Dispose() { }

    void Load<T>() where T : IDataAble, new() => MainHelper.StartCoroutine(ReqData<T>($"{typeof(T).Name[..^"Mgr".Length]}.json"));

    /// <returns>What is wrong with the text, if anything.</returns>
    static string? Parse<T>(string json) where T : IDataAble, new()
    {
        try
        {
            new T().InitDatas(json);
            return null;
        }
        catch (JsonException error)
        {
            return error.Message;
        }
    }
}
