/*
 * Loads the sounds from SoundConfig.json into SoundConfigMgr, where Dic_Datas finds a row by Id
 * and List_Datas keeps file order.
 */
namespace Vantor.Kresta;

/// <summary>A tune or a sound effect.</summary>
public sealed record SoundConfig : TableRow
{
    public string SoundName = "";
    [Bound(Least = 0, Most = 1)] public int Loop; // 1 loops
}

public sealed record SoundConfigs(List<SoundConfig> SoundConfig) : TableFile<SoundConfig>(SoundConfig);

public sealed class SoundConfigMgr : Table<SoundConfigMgr, SoundConfig>;
