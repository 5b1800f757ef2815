namespace Vantor.Kresta;

/// <summary>
/// One level of a tower. Lv and NextID are held to the tower's chain of levels, and ActiveCD, LvCD, AttyeType, MP and Describe are
/// read by nothing.
/// </summary>
[IdsFrom(1)]
public sealed record DefensiveTownerConfig : TableRow
{
    public int Lv;
    public int NextID;
    public float ActiveCD;
    public float LvCD;
    public int AttyeType;
    public string Icon = "";
    [Pairs, Bound(Most = TableBounds.Amount)] public int[][] PurcheasePrice = [];
    [Pairs, Bound(Most = TableBounds.Amount)] public int[][] SellPrice = [];
    [Pairs, Bound(Most = TableBounds.Amount)] public int[][] LvCost = []; // of the step to NextID
    public string ObjectClass = "";
    [Template(TemplateKinds.Towers)] public string Model = "";
    [Bound(Above = 0, Most = TableBounds.Cells)] public float AttackDis; // cells
    [Bound(Least = 0, Most = TableBounds.Amount)] public float Attack;
    [Bound(Above = 0, Most = 60, Why = "it is the seconds between two shots")] public float Attack_SP; // seconds between shots
    public int MP;
    [Names<SkillConfig>, Count(1, Why = "a tower without an active skill never fires")] public int[] Skill1 = []; // active

    // passive: each also the id of its aura's row, which the aura's trap reads as its own whatever the row's type
    [Names<SkillConfig>, Names<SkillEffectConfig>(Kinds = [ConstData.TYPE_EFFECT_ADD_TRAP, ConstData.TYPE_EFFECT_ADDTRAPALONE])]
    public int[] Skill2 = [];

    [Count(1)] public int[] Compents = [];
    public string Describe = "";

    public override IEnumerable<Misfit> Misfits() =>
        Misfit.Unless(nameof(Compents), Compents, CompentManager.Made.Select(type => (int)type).Order());
}

public sealed record DefensiveTownerConfigs(List<DefensiveTownerConfig> DefensiveTownerConfig)
    : TableFile<DefensiveTownerConfig>(DefensiveTownerConfig);

public sealed class DefensiveTownerConfigMgr : Table<DefensiveTownerConfigMgr, DefensiveTownerConfig>;
