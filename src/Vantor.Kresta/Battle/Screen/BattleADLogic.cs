/*
 * Shows or hides the chest through two canvas groups. The outer one, on the parent, is hidden in
 * town and during a move; the inner one, BuffAD, follows the advertisement state. Event handlers
 * drive both, so Dispose must be called to end the subscriptions.
 */
namespace Vantor.Kresta;

/// <summary>The treasure chest of the battlefield: a video offer that the advertisement manager switches on and off.</summary>
public sealed class BattleADLogic
{
    static readonly Vector2 ChestPos = new(143, -55);

    readonly Subscriptions subscriptions = new();
    readonly CanvasGroup cgBattleAD, cgBuffAD;

    public BattleADLogic(Node parent)
    {
        cgBattleAD = parent.Get<CanvasGroup>()!;
        cgBuffAD = parent.Bind<CanvasGroup>("BuffAD");
        subscriptions
            .On<ADUIState>(GameEventID.U_SetADUIState, SetADUIState)
            .On<bool>(GameEventID.U_InMove, SetInMove);
        parent.BindButton("BuffAD/btnBuffAD", GameAction.ADBtn, AdsType.BattleTreasureChest);
        // The chest stays hidden until a SetADUIState event for it asks otherwise.
        ShowBattleTreasureChest(false);
    }

    public void ShowBattleTreasureChest(bool isShow)
    {
        ((UiRect)cgBuffAD.Node).AnchoredPosition = ChestPos;
        UIUtils.SetCGState(cgBuffAD, isShow);
    }

    public void TownOrBattlefield(bool isTown) => UIUtils.SetCGState(cgBattleAD, !isTown);

    public void Dispose() => subscriptions.Clear();

    void SetInMove(bool moving) => UIUtils.SetCGState(cgBattleAD, !moving);

    void SetADUIState(ADUIState state)
    {
        // The event also carries other kinds of advertisement, which must not touch the chest.
        if (state.AdsType == AdsType.BattleTreasureChest)
            ShowBattleTreasureChest(state.IsShow);
    }
}
