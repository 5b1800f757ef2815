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
    [Pairs] public int[][] PurcheasePrice = [];
    [Pairs] public int[][] SellPrice = [];
    [Pairs] public int[][] LvCost = []; // of the step to NextID
    public string ObjectClass = "";
    public string Model = "";
    public float AttackDis; // cells
    public float Attack;
    public float Attack_SP; // seconds between shots
    public int MP;
    [Names<SkillConfig>] public int[] Skill1 = []; // active

    // passive: each also the id of its aura's row, which the aura's trap reads as its own whatever the row's type
    [Names<SkillConfig>, Names<SkillEffectConfig>(Kinds = [ConstData.TYPE_EFFECT_ADD_TRAP, ConstData.TYPE_EFFECT_ADDTRAPALONE])]
    public int[] Skill2 = [];

    public int[] Compents = [];
    public string Describe = "";

    public override IEnumerable<Misfit> Misfits() =>
        Misfit.Unless(nameof(Compents), Compents, CompentManager.Made.Select(type => (int)type).Order());
}

public sealed record DefensiveTownerConfigs(List<DefensiveTownerConfig> DefensiveTownerConfig)
    : TableFile<DefensiveTownerConfig>(DefensiveTownerConfig);

public sealed class DefensiveTownerConfigMgr : Table<DefensiveTownerConfigMgr, DefensiveTownerConfig>;
