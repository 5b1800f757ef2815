namespace Vantor.Kresta;

/// <summary>One level of a tower.</summary>
public sealed record DefensiveTownerConfig : TableRow
{
    public int Lv;
    public int NextID;
    public float ActiveCD;
    public float LvCD;
    public int AttyeType;
    public string Icon = "";
    public int[][] PurcheasePrice = [];
    public int[][] SellPrice = [];
    public int[][] LvCost = []; // of the step to NextID
    public string ObjectClass = "";
    public string Model = "";
    public float AttackDis; // cells
    public float Attack;
    public float Attack_SP; // seconds between shots
    public int MP;
    public int[] Skill1 = []; // active
    public int[] Skill2 = []; // passive
    public int[] Compents = [];
    public string Describe = "";

    public override IEnumerable<Misfit> Misfits() =>
        Misfit.Unless(nameof(Compents), Compents, CompentManager.Made.Select(type => (int)type).Order());
}

public sealed record DefensiveTownerConfigs(List<DefensiveTownerConfig> DefensiveTownerConfig)
    : TableFile<DefensiveTownerConfig>(DefensiveTownerConfig);

public sealed class DefensiveTownerConfigMgr : Table<DefensiveTownerConfigMgr, DefensiveTownerConfig>;
