/*
 * Draws one chest of the achievement panel, whose ChallengeStageLogic decides its state, target
 * and visibility. ReceiveUI adds the claim action, and SetItemState decides when its button can be
 * seen.
 */
namespace Vantor.Kresta;

public enum ReceivedStateType { NotArrived, Unclaimed, Received }

public sealed class TreasureChestItemLogic(Node parent)
{
    const string boss_box1 = "boss_box1", boss_box2 = "boss_box2"; // closed and open

    readonly Node btnClick = parent.Bind<Node>("btnClick");
    readonly Node Unclaimed = parent.Bind<Node>("Unclaimed");
    readonly Node Receive = parent.Bind<Node>("Receive");
    readonly Text txtTargetCount = parent.Bind<Text>("txtTargetCount");
    readonly Image imgIcon = parent.Bind<Image>("imgIcon");

    /// <summary>Makes this the chest that can be claimed.</summary>
    public void ReceiveUI() => parent.BindButton("btnClick", GameAction.TreasureChest).Node.BindText("txtReceive", "领取");

    public void SetState(bool isShow) => parent.IsActive = isShow;

    public void SetTxtTargetCount(int target) => txtTargetCount.Value = $"第{target}关";

    public void SetItemState(ReceivedStateType state)
    {
        // The button is active only while unclaimed, so a chest that is out of reach or already
        // received cannot be clicked.
        btnClick.IsActive = Unclaimed.IsActive = state == ReceivedStateType.Unclaimed;
        Receive.IsActive = state == ReceivedStateType.Received;
        imgIcon.Sprite = UIUtils.GetSprite(state == ReceivedStateType.Received ? boss_box2 : boss_box1);
        // NotArrived and Unclaimed share the closed box, so the grey tint tells them apart.
        imgIcon.Color = state == ReceivedStateType.NotArrived ? Color.Grey : Color.White;
    }
}
