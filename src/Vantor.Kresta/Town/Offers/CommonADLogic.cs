namespace Vantor.Kresta;

/// <summary>The town's two video offers: the merchant, and the box that drops by the alchemy workshop.</summary>
public sealed class CommonADLogic
{
    const float DropSeconds = 3;

    static readonly Vector2 DropFrom = new(0, 1000), DropTo = new(0, -50);

    readonly Subscriptions subscriptions = new();
    readonly CanvasGroup cgCommonAD, cgMerchantAD, cgDroppedBox;

    public CommonADLogic(Node parent)
    {
        cgCommonAD = parent.Get<CanvasGroup>()!;
        (cgMerchantAD, cgDroppedBox) = (parent.Bind<CanvasGroup>("MerchantAD"), parent.Bind<CanvasGroup>("DroppedBox"));
        cgMerchantAD.Node.BindButton("btnMerchantAD", GameAction.ADBtn, AdsType.Merchant);
        cgDroppedBox.Node.BindButton("btnDroppedBox", GameAction.ADBtn, AdsType.DroppedBox);
        subscriptions
            .On<ADUIState>(GameEventID.U_SetADUIState, SetADUIState)
            .On<bool>(GameEventID.U_InMove, SetInMove);
        ShowMerchantAD(false);
        UIUtils.SetCGState(cgDroppedBox, false);
    }

    public void TownOrBattlefield(bool isTown) => UIUtils.SetCGState(cgCommonAD, isTown);

    /// <summary>Where a widget is within this panel.</summary>
    public Vector2 GetTargetPos(UiRect target) => target.BoundsIn((UiRect)cgCommonAD.Node).Center;

    public void Dispose() => subscriptions.Clear();

    void SetADUIState(ADUIState state)
    {
        if (state.AdsType == AdsType.DroppedBox)
            ShowDroppedBox(state.IsShow);
        else if (state.AdsType == AdsType.Merchant)
            ShowMerchantAD(state.IsShow);
    }

    void SetInMove(bool isMoving) => UIUtils.SetCGState(cgCommonAD, !isMoving);

    void ShowMerchantAD(bool isShow) => UIUtils.SetCGState(cgMerchantAD, isShow);

    /// <summary>The box lets presses through to what it passes while it falls, and is held off from the moment it lands.</summary>
    void ShowDroppedBox(bool isShow)
    {
        var box = (UiRect)cgDroppedBox.Node;
        var workshop = BuildingGroupManager.getInstance.GetRectBuilding(BuildingType.Alchemy).AnchoredPosition;
        box.KillTweens();
        box.AnchoredPosition = workshop + DropFrom;
        UIUtils.SetCGState(cgDroppedBox, false);
        if (!isShow)
            return;
        cgDroppedBox.Alpha = 1;
        box.TweenAnchoredPosition(workshop + DropTo, DropSeconds).With(Ease.Linear).Then(() => UIUtils.SetCGState(cgDroppedBox, true));
    }
}
