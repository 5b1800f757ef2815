namespace Vantor.Kresta;

/// <summary>Not among the tables that are loaded.</summary>
public sealed record BaseSetConfig : TableRow
{
    public string[] Content = [];
    public int Value;
}

public sealed record BaseSetConfigs(List<BaseSetConfig> BaseSetConfig) : TableFile<BaseSetConfig>(BaseSetConfig);

public sealed class BaseSetConfigMgr : Table<BaseSetConfigMgr, BaseSetConfig>;
