/*
 * Offers the pair and single modes on two buttons over the building: a click plays a sound and
 * shows both through BtnBubbleState, which BuildingGroupManager calls with false to hide them
 * again.
 */
namespace Vantor.Kresta;

public sealed class ChallengeReplicaLogic : BaseHomeBuilding
{
    readonly BubbleButton btnPairMode, btnSingle;

    public ChallengeReplicaLogic(BuildingSite site) : base(site)
    {
        btnPairMode = new(RectBuilding, "btnPairMode", GameAction.PairMode);
        btnSingle = new(RectBuilding, "btnSingle", GameAction.Single);
        RectBuilding.BindText("txtPairMode", "双人模式");
        RectBuilding.BindText("txtSingle", "单人模式");
    }

    public override void ClickBuilding(bool isShow)
    {
        BGMSoundType.Click.Play();
        BtnBubbleState(isShow);
    }

    public override void BtnBubbleState(bool isShow)
    {
        btnPairMode.SetShown(isShow);
        btnSingle.SetShown(isShow);
    }
}
