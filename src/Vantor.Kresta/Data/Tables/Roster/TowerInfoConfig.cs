namespace Vantor.Kresta;

/// <summary>
/// A kind of tower, under the id of its first level. TowerType is held to the pages of the catalogue.
/// </summary>
[IdsFrom(1)]
public sealed record TowerInfoConfig : TableRow
{
    public int TowerType;
    [Bound(Least = 0)] public int AttackMode; // 0 single target, others area
    /// <summary>Shown on the tower's card, which shrinks it as far as 8 characters, and as the title of its details.</summary>
    [Longest(8)] public string Name = "";
    [Pairs, Bound(Most = TableBounds.Amount)] public int[][] Cost = [];
    [Bound(Least = 0, Most = 1)] public int IniUnlocked;
    [Bound(Least = 0, Most = 1000)] public int NeedNum; // skill points
    [Bound(Least = 0, Most = TableBounds.Amount)] public int NeedDiamond;
    /// <summary>Shown in the tower's details, three lines of a box of fixed size.</summary>
    [Longest(57)] public string Discribe = "";
}

public sealed record TowerInfoConfigs(List<TowerInfoConfig> TowerInfoConfig) : TableFile<TowerInfoConfig>(TowerInfoConfig);

public sealed class TowerInfoConfigMgr : Table<TowerInfoConfigMgr, TowerInfoConfig>;
