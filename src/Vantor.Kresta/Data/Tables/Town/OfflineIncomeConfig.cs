/*
 * Rows that pair a length of absence in minutes with its reward, the record that lists them, and
 * their table.
 */
namespace Vantor.Kresta;

/// <summary>What an absence of so many minutes earns.</summary>
public sealed record OfflineIncomeConfig : TableRow
{
    /// <summary>
    /// From one minute to 43,200, which is 30 days.
    /// </summary>
    [Bound(Least = 1, Most = 60 * 24 * 30)] public int Minute;
    [Pairs, Bound(Most = TableBounds.Amount)] public int[] Reward = [];
}

public sealed record OfflineIncomeConfigs(List<OfflineIncomeConfig> OfflineIncomeConfig)
    : TableFile<OfflineIncomeConfig>(OfflineIncomeConfig);

public sealed class OfflineIncomeConfigMgr : Table<OfflineIncomeConfigMgr, OfflineIncomeConfig>;
