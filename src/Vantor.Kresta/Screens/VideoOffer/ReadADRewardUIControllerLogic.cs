/*
 * Fills the popup that ReadADRewardState opens for a video offer. IniTypeUI picks the panel and
 * writes the amounts, while IniBindUI gives the buttons the Confirm and Return actions that the
 * state handles in OnAction.
 */
using System.Collections.Immutable;

namespace Vantor.Kresta;

public sealed class ReadADRewardUIControllerLogic(ReadADRewardState state) : UIControllerLogic(state)
{
    /// <summary>Each offer's panel, and its amounts in the order of the reward's pairs.</summary>
    static readonly ImmutableArray<(AdsType Type, string Panel, ImmutableArray<string> Amounts)> Offers =
    [
        (AdsType.Merchant, "frame/Merchant", ["txtDiamond", "txtRock", "txtWood"]),
        (AdsType.DroppedBox, "frame/TownTreasureChest", ["txtDiamond"]),
        (AdsType.BattleTreasureChest, "frame/BattleTreasureChest", ["txtDiamond"]),
    ];

    public void IniTypeUI(AdsType type, int[][] reward)
    {
        foreach (var offer in Offers)
        {
            var panel = Parent.Bind<CanvasGroup>(offer.Panel);
            // Runs for the other offers too, so that their panels are switched off.
            UIUtils.SetCGState(panel, offer.Type == type);
            if (offer.Type != type)
                continue;
            // Zip stops at the shorter list: two pairs for Merchant fill txtDiamond and txtRock
            // and leave txtWood as it was.
            foreach (var (text, pair) in offer.Amounts.Zip(reward))
                panel.Node.BindText(text, $"{pair[1]}");
        }
    }

    protected override void IniBindUI()
    {
        Parent.BindText("frame/txtTitle", "观看视频立即获得");
        Parent.BindButton("frame/btnConfirm", GameAction.Confirm);
        Parent.BindText("frame/txtConfirm", "确定");
        Parent.BindButton("frame/btnClose", GameAction.Return);
        Parent.BindText("frame/txtClose", "取消");
    }
}
