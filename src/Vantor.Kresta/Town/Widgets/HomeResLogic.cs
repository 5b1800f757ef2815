/*
 * Ties a counter for each of four resources to that resource's change event, with the text coming
 * from GameResManager, and tells the icon flights where each icon sits.
 */
namespace Vantor.Kresta;

/// <summary>The resource bar. A tap on it opens the shop.</summary>
public sealed class HomeResLogic
{
    readonly Subscriptions subscriptions = new();
    readonly Node parent;

    public HomeResLogic(Node parent)
    {
        this.parent = parent;
        parent.BindButton("", GameAction.ClickBuilding, BuildingType.Shop);
        BindCounter(GameResType.Gold, GameEventID.U_GoldChange);
        BindCounter(GameResType.Wood, GameEventID.U_WoodChange);
        BindCounter(GameResType.Rock, GameEventID.U_RockChange);
        BindCounter(GameResType.Diamond, GameEventID.U_DiamondChange);
    }

    public UiRect? GetResIconPos(GameResType type) => Enum.IsDefined(type) ? Counter(type).Bind<UiRect>("imgIcon") : null;

    public void Dispose() => subscriptions.Clear();

    /// <summary>
    /// The node's name is the enum name in lower case: Gold needs a node "gold" that holds
    /// "txtGoldNum" and "imgIcon", so renaming an enum value breaks the lookup.
    /// </summary>
    Node Counter(GameResType type) => parent.Bind<Node>(type.ToString().ToLowerInvariant());

    void BindCounter(GameResType type, GameEventID changed)
    {
        var amount = Counter(type).Bind<Text>($"txt{type}Num");
        subscriptions.On(changed, Refresh);
        // Shows the current amount at once instead of leaving the text as it was until the first
        // event.
        Refresh();

        void Refresh() => amount.Value = GameResManager.getInstance.GetResValueStr((int)type);
    }
}
