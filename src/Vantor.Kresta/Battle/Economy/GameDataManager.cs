/*
 * Holds the battle's diamond, stone and wood counts, which Ini seeds from config rows and
 * GL_UpdateData events or direct calls to Update then change, until Dispose empties them and
 * unsubscribes.
 */
namespace Vantor.Kresta;

public enum GameDataType { None = -1, Diamond = 1, Stone, Wood }

/// <summary>Counters of the battle's own, which stop at 0.</summary>
public sealed class GameDataManager : SingletonX<GameDataManager>
{
    const int DiamondRow = 10000, WoodRow = 10001, StoneRow = 10002;

    readonly Subscriptions subscriptions = new();
    readonly Dictionary<GameDataType, int> DicGameData = [];

    public void Ini()
    {
        var rows = GameIniDataConfigMgr.m_ins.Dic_Datas;
        DicGameData[GameDataType.Diamond] = rows[DiamondRow].diamond;
        DicGameData[GameDataType.Stone] = rows[StoneRow].Stone;
        DicGameData[GameDataType.Wood] = rows[WoodRow].Wood;
        RegisterEvent();
    }

    public void RegisterEvent() => subscriptions.On<EventGameData>(GameEventID.GL_UpdateData, UpdateGameData);

    public void UnRegisterEvent() => subscriptions.Clear();

    /// <summary>
    /// A type without a count starts from 0, and a shortfall is dropped: 3 with n = -5 becomes 0,
    /// so ask CheckValue before spending.
    /// </summary>
    public void Update(GameDataType type, int n) => DicGameData[type] = Math.Max(DicGameData.GetValueOrDefault(type) + n, 0);

    /// <summary>
    /// A type that has no count fails even for v = 0.
    /// </summary>
    public bool CheckValue(GameDataType type, int v) => DicGameData.TryGetValue(type, out var value) && value >= v;

    public override void Dispose()
    {
        DicGameData.Clear();
        UnRegisterEvent();
    }

    void UpdateGameData(EventGameData data) => Update(data.DataType, data.Value);
}
