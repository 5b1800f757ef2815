/*
 * Shows one video's reward and whether it has been watched; Sort picks the picture and reward from
 * the config and tells ShopADLogic which video the card stands for.
 */
namespace Vantor.Kresta;

/// <summary>The card of one of the day's videos.</summary>
public sealed class ShopADItemLogic
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    readonly Image imgAD;
    readonly Node watchedMark;

    public ShopADItemLogic(Node parent, ShopADConfig config, int sort)
    {
        Sort = sort;
        imgAD = parent.BindButton("btnAD", GameAction.ShopAD, this).Node.Get<Image>()!;
        watchedMark = parent.Bind<Node>("imgWatched");
        parent.BindText("txtReceive", "领取");
        GoodsCard.Show(parent, "imgIcon", config.ADRewardsIcon[sort], "txtNum", config.ADRewards[sort]);
    }

    public int Sort { get; }

    /// <summary>
    /// Changes just the look: a watched card turns grey and shows its mark, but its button isn't
    /// disabled here.
    /// </summary>
    public void UpdateState(bool watched) => (imgAD.Color, watchedMark.IsActive) = (watched ? Grey : Color.White, watched);
}
