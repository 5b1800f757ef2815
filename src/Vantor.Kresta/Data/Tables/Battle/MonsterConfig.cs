namespace Vantor.Kresta;

/// <summary>
/// A kind of monster. Type is held to the two kinds of monster, and Name and Describe are read by nothing.
/// </summary>
[IdsFrom(1)]
public sealed record MonsterConfig : TableRow
{
    public string Name = "";
    public int Type; // 2 for a boss
    [Bound(Least = 1, Most = TableBounds.Amount)] public int Hp;
    [Bound(Above = 0, Most = TableBounds.Cells)] public float Sp;
    [Bound(Least = 0, Most = TableBounds.Amount)] public float PhysicalDefense;
    [Bound(Least = 0, Most = TableBounds.Amount)] public float MagicDefense;
    [Count(1)] public int[] Compents = [];
    public string ObjectClass = "";
    [Template(TemplateKinds.Monsters)] public string Model = "";
    [Pairs, Bound(Most = TableBounds.Amount)] public int[][] Value = []; // what a kill drops
    [Pairs("percent"), Bound(Most = 100)] public int[][] Damage = []; // that an escape takes
    public string Describe = "";

    public override IEnumerable<Misfit> Misfits() =>
        Misfit.Unless(nameof(Compents), Compents, CompentManager.Made.Select(type => (int)type).Order());
}

public sealed record MonsterConfigs(List<MonsterConfig> MonsterConfig) : TableFile<MonsterConfig>(MonsterConfig);

public sealed class MonsterConfigMgr : Table<MonsterConfigMgr, MonsterConfig>;
