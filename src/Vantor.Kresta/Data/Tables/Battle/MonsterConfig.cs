namespace Vantor.Kresta;

/// <summary>A kind of monster.</summary>
public sealed record MonsterConfig : TableRow
{
    public string Name = "";
    public int Type; // 2 for a boss
    public int Hp;
    public float Sp;
    public float PhysicalDefense;
    public float MagicDefense;
    public int[] Compents = [];
    public string ObjectClass = "";
    public string Model = "";
    [Pairs] public int[][] Value = []; // what a kill drops
    [Pairs("percent")] public int[][] Damage = []; // that an escape takes
    public string Describe = "";

    public override IEnumerable<Misfit> Misfits() =>
        Misfit.Unless(nameof(Compents), Compents, CompentManager.Made.Select(type => (int)type).Order());
}

public sealed record MonsterConfigs(List<MonsterConfig> MonsterConfig) : TableFile<MonsterConfig>(MonsterConfig);

public sealed class MonsterConfigMgr : Table<MonsterConfigMgr, MonsterConfig>;
