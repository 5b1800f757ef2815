namespace Vantor.Kresta;

/// <summary>The way to the tower layout. Its dot tells of the skill point that a castle upgrade has brought.</summary>
public sealed class AlchemyLogic : BaseHomeBuilding
{
    readonly AlchemyData data = UserDataManager.getInstance.GetAlchemyData();
    readonly Node redPoint;

    public AlchemyLogic(BuildingSite site) : base(site)
    {
        redPoint = RectBuilding.Bind<Node>("redPoint");
        Subscriptions.On(GameEventID.U_CastleUpgradeComplete, () => SetRedPoint(1));
        SetRedPoint(data.RedPointState);
    }

    public override void ClickBuilding(bool isShow) => SetRedPoint(0);

    void SetRedPoint(int state) => (data.RedPointState, redPoint.IsActive) = (state, state == 1);
}
