namespace Vantor.Kresta;

/// <summary>A kind of tower, under the id of its first level.</summary>
public sealed record TowerInfoConfig : TableRow
{
    public int TowerType;
    public int AttackMode; // 0 single target, others area
    public string Name = "";
    [Pairs] public int[][] Cost = [];
    public int IniUnlocked;
    public int NeedNum; // skill points
    public int NeedDiamond;
    public string Discribe = "";
}

public sealed record TowerInfoConfigs(List<TowerInfoConfig> TowerInfoConfig) : TableFile<TowerInfoConfig>(TowerInfoConfig);

public sealed class TowerInfoConfigMgr : Table<TowerInfoConfigMgr, TowerInfoConfig>;
