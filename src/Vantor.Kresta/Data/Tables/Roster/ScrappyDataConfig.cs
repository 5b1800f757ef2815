namespace Vantor.Kresta;

/// <summary>The diamonds that taking back all skill points costs.</summary>
public sealed record ScrappyDataConfig : TableRow
{
    [Bound(Least = 0, Most = TableBounds.Amount)] public int Value;
}

public sealed record ScrappyDataConfigs(List<ScrappyDataConfig> ScrappyDataConfig) : TableFile<ScrappyDataConfig>(ScrappyDataConfig);

public sealed class ScrappyDataConfigMgr : Table<ScrappyDataConfigMgr, ScrappyDataConfig>;
