using System.Collections;
using System.Collections.Immutable;
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>Reads all tables side by side and reports when the last is parsed.</summary>
public sealed class DataMgr : SingletonX<DataMgr>
{
    public const string Folder = "DataTable";

    /// <summary>The tables that the start reads, in the order that it starts them; each must have its file.</summary>
    public static readonly ImmutableArray<TableRead> Tables =
    [
        Read<BufferConfigMgr>(), Read<InitTeamConfigMgr>(), Read<IniGameDataConfigMgr>(), Read<CastleUpgradeConfigMgr>(),
        Read<StorehouseConfigMgr>(), Read<MaterialFactoryConfigMgr>(), Read<TowerIntensifyConfigMgr>(),
        Read<ChallengeStageConfigMgr>(), Read<DefensiveTownerConfigMgr>(), Read<MultilingualConfigMgr>(),
        Read<TowerInfoConfigMgr>(), Read<TowerAttributeConfigMgr>(), Read<GameIniDataConfigMgr>(), Read<HookMonsterConfigMgr>(),
        Read<PVEMgr>(), Read<PVE2Mgr>(), Read<ADsRewardConfigMgr>(), Read<ATKAttributeConfigMgr>(), Read<TowerGridFeeConfigMgr>(),
        Read<BuildingConfigMgr>(), Read<OfflineIncomeConfigMgr>(), Read<ScrappyDataConfigMgr>(), Read<MonsterConfigMgr>(),
        Read<CoordinateConfigMgr>(), Read<NPCConfigMgr>(), Read<SkillConfigMgr>(), Read<SkillEffectConfigMgr>(),
        Read<ShopADConfigMgr>(), Read<SoundConfigMgr>(), Read<MarketConfigMgr>(), Read<RandomNameConfigMgr>(),
        Read<FXPlayConfigMgr>(), Read<FXConfigMgr>(), Read<ResConfigMgr>(), Read<GameStateConfigMgr>(),
        Read<ResExchangeConfigMgr>(), Read<DiamondBuyConfigMgr>(),
    ];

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
        foreach (var table in Tables)
            MainHelper.StartCoroutine(table.Start(this));
    }

    public IEnumerator ReqData<T>(string jsonName) where T : IDataAble, new()
    {
        m_LoadConfigTotal++;
        var read = FileRead.FromData(Folder, jsonName);
        yield return read;
        if ((read.Error ?? Parse<T>(read.Bytes)) is { } cause)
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

    /// <returns>What is wrong with the file, if anything.</returns>
    static string? Parse<T>(byte[] file) where T : IDataAble, new()
    {
        try
        {
            new T().InitDatas(file);
            return null;
        }
        catch (JsonException error)
        {
            return error.Message;
        }
    }

    static TableRead Read<T>() where T : IDataAble, new() => new TableRead.Of<T>();
}

/// <summary>A table that the start reads: its name, which is its record's and its file's, and the read of its file.</summary>
public abstract record TableRead(string Name)
{
    public string File => $"{Name}.json";

    internal abstract IEnumerator Start(DataMgr data);

    internal sealed record Of<T>() : TableRead(typeof(T).Name[..^"Mgr".Length]) where T : IDataAble, new()
    {
        internal override IEnumerator Start(DataMgr data) => data.ReqData<T>(File);
    }
}
