/*
 * Shows what a boss fight brought or cost, one row for each resource. BlindUI makes the panel if
 * needed, hides the rows and then fills those that the subclass's Amounts returns. The win lists
 * the boss's Value pairs, the failure its Damage pairs, and the confirm button raises the action
 * given to the constructor.
 */
using System.Collections.Immutable;
using Vantor.UI;

namespace Vantor.Kresta;

/// <summary>The popup that ends a boss fight. It is made at its first use and kept for the next.</summary>
public abstract class BossResultPanel(string template, GameAction confirm)
{
    static readonly ImmutableArray<(int ID, string Name)> RowNames =
        [(ConstData.GoldID, "txtGold"), (ConstData.WoodID, "txtWood"), (ConstData.RockID, "txtRock"), (ConstData.DiamondID, "txtDimond")];

    /// <summary>
    /// Keyed by resource id and filled once by Create, so it is empty until the first BlindUI.
    /// </summary>
    readonly Dictionary<int, Text> rows = [];

    protected Node? Parent { get; private set; }

    public void BlindUI(Node parent, int monsterID)
    {
        Parent ??= Create(parent);
        Parent.IsActive = true;
        // Rows left from the last boss must go first, as this one may not list the same resources.
        foreach (var row in rows.Values)
            row.Node.IsActive = false;
        // Amounts may give only ids named in RowNames; another id would throw here.
        foreach (var (id, value) in Amounts(MonsterConfigMgr.m_ins.Dic_Datas[monsterID]))
            SetText(rows[id], value);
    }

    public void Dispose() => Parent?.IsActive = false;

    protected abstract IEnumerable<(int ID, int Value)> Amounts(MonsterConfig boss);

    static void SetText(Text row, int value) => (row.Node.IsActive, row.Value) = (true, $"{value}");

    Node Create(Node parent)
    {
        var panel = GameUtils.CreateUI(template, parent);
        var settlement = panel.Bind<Node>("Settlement");
        foreach (var (id, name) in RowNames)
            rows[id] = settlement.Bind<Text>(name);
        settlement.BindButton("btnDefine", confirm);
        return panel;
    }
}

public sealed class BattleWinLogic() : BossResultPanel("BattleWin.prefab", GameAction.SucConfirm)
{
    /// <param name="time">Seconds.</param>
    public void SetBattleInf(int time, int percent)
    {
        // Needs BlindUI to have run, since Parent is null before it. A time of 75 gives 1 minute
        // and 15 seconds.
        Parent!.BindText("UI/txtTime", $"{time / 60}分{time % 60}秒");
        Parent!.BindText("UI/txtDefeatUsers", $"击败全国<color=yellow>{percent}%</color>玩家");
    }

    protected override IEnumerable<(int ID, int Value)> Amounts(MonsterConfig boss) => boss.Value.Select(pair => (pair[0], pair[1]));
}

/// <summary>Its rows are percentages of the town's stock.</summary>
public sealed class BattleFailLogic(HomePageState homeState) : BossResultPanel("BattleFail.prefab", GameAction.FailConfirm)
{
    /// <summary>
    /// Under protection the rows still appear, but with 0.
    /// </summary>
    protected override IEnumerable<(int ID, int Value)> Amounts(MonsterConfig boss) =>
        boss.Damage.Select(pair => (pair[0], homeState.IsOverProtectTime() ? pair[1] : 0));
}
