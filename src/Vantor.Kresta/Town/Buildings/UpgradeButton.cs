namespace Vantor.Kresta;

/// <summary>A building's upgrade button, with the wood and stone that the next level costs.</summary>
public sealed class UpgradeButton : BubbleButton
{
    readonly Cost[] costs;

    /// <param name="upgradeCost">The table's pairs of resource and base amount.</param>
    public UpgradeButton(Node building, GameAction action, int[][] upgradeCost) : base(building, "btnBuildingUpgrade", action) =>
        costs = [new(Node, 1, upgradeCost[0]), new(Node, 2, upgradeCost[1])];

    /// <summary>Makes each cost its base amount and the growth on that amount.</summary>
    public void UpdateValue(Func<int, int> growth)
    {
        foreach (var cost in costs)
        {
            cost.Amount = cost.BaseAmount + growth(cost.BaseAmount);
            cost.Label.Value = $"{cost.Amount}";
        }
    }

    /// <summary>Also colours each cost by whether the player has it.</summary>
    public bool JudgeUpgradeCostIsEnough()
    {
        foreach (var cost in costs)
            cost.Label.ShowAffordable(cost.IsMet);
        return costs.All(cost => cost.IsMet);
    }

    /// <summary>Tells the player when the costs cannot be met.</summary>
    public bool RequireCost()
    {
        var isEnough = JudgeUpgradeCostIsEnough();
        if (!isEnough)
            GameEvents.Tip("材料不足无法升级");
        return isEnough;
    }

    public void Pay()
    {
        foreach (var cost in costs)
            GameEvents.ChangeRes(cost.Resource, -cost.Amount);
    }

    sealed class Cost
    {
        public Cost(Node button, int number, int[] pair)
        {
            (Resource, BaseAmount, Label) = (pair[0], pair[1], button.Bind<Text>($"txtCost{number}"));
            Label.Node.Bind<Image>($"imgIcon{number}").Sprite = GameResManager.getInstance.GetResIcon(Resource);
        }

        public int Resource { get; }
        public int BaseAmount { get; }
        public Text Label { get; }
        public int Amount { get; set; }
        public bool IsMet => GameResManager.getInstance.JudgeIsEnoughRes(Resource, Amount);
    }
}
