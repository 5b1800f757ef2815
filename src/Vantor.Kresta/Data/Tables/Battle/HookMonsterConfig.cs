namespace Vantor.Kresta;

/// <summary>
/// What the hook models spawn. No battle of the game reads it, so its numbers have no bounds.
/// </summary>
public sealed record HookMonsterConfig : TableRow
{
    [Names<MonsterConfig>] public int Monster;
    public float Interval;
    public float Delay;
    public int Repeat;
}

public sealed record HookMonsterConfigs(List<HookMonsterConfig> HookMonsterConfig) : TableFile<HookMonsterConfig>(HookMonsterConfig);

public sealed class HookMonsterConfigMgr : Table<HookMonsterConfigMgr, HookMonsterConfig>;
