namespace Vantor.Kresta;

/// <summary>What an absence of so many minutes earns.</summary>
public sealed record OfflineIncomeConfig : TableRow
{
    public int Minute;
    [Pairs] public int[] Reward = [];
}

public sealed record OfflineIncomeConfigs(List<OfflineIncomeConfig> OfflineIncomeConfig)
    : TableFile<OfflineIncomeConfig>(OfflineIncomeConfig);

public sealed class OfflineIncomeConfigMgr : Table<OfflineIncomeConfigMgr, OfflineIncomeConfig>;
