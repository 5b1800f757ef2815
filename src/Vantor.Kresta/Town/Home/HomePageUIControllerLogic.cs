/*
 * Binds the home page's canvas groups, lays the surface that swipes are measured on, and switches
 * the groups as the view changes. InMove hides them when a drag sets off, and TownOrBattlefield
 * sets the town's groups again for the view arrived at. The battle group is not among those and
 * returns only through SetBattleUIAactive.
 */
namespace Vantor.Kresta;

public sealed class HomePageUIControllerLogic : UIControllerLogic
{
    const float DragMargin = 10;

    readonly Subscriptions subscriptions = new();
    CanvasGroup cgTopTips = null!, cgBattleUI = null!, cgDiamond = null!, cgInfo = null!;
    Text txtTopTips = null!;

    public HomePageUIControllerLogic(HomePageState state) : base(state)
    {
        // IniBindUI must have run by now, as SetTopTipsTxt uses its bindings.
        SetHomePageSlide();
        subscriptions.On<bool>(GameEventID.U_InMove, InMove);
        SetTopTipsTxt();
    }

    public CanvasGroup CgBuildingGroup { get; private set; } = null!;

    public UiRect GetTransform(string path) => Parent.Bind<UiRect>(path);

    public void SetBattleUIAactive(bool active) => UIUtils.SetCGState(cgBattleUI, active);

    public void SetTopTipsTxt(string? text = null) =>
        (txtTopTips.Value, cgTopTips.Alpha) = (text ?? "", string.IsNullOrEmpty(text) ? 0 : 1);

    public void TownOrBattlefield(bool isTown)
    {
        // Only the alpha changes here, whereas SetCGState also governs whether a group takes
        // presses.
        cgDiamond.Alpha = isTown ? 1 : 0;
        UIUtils.SetCGState(cgInfo, isTown);
        UIUtils.SetCGState(CgBuildingGroup, isTown);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        subscriptions.Clear();
    }

    protected override void IniBindUI()
    {
        Parent.BindButton("BattleUI/BloodVolume/btnShowKillAchieve", GameAction.KillBossCountState, true);
        cgTopTips = Parent.Bind<CanvasGroup>("TopTips");
        txtTopTips = Parent.Bind<Text>("TopTips/txtTopTips");
        CgBuildingGroup = Parent.Bind<CanvasGroup>("HomeBuildingGroup");
        cgBattleUI = Parent.Bind<CanvasGroup>("BattleUI");
        cgDiamond = Parent.Bind<CanvasGroup>("Resource/diamond");
        cgInfo = Parent.Bind<CanvasGroup>("Info");
    }

    void SetHomePageSlide()
    {
        // The slide probes this layer alone to find the pointer, so without the surface no drag
        // could start.
        var surface = new UiRect("HomePageSlide", Parent) { SiblingIndex = 0, Layer = Stage.Scene.Layer(ConstData.Layer_MapDrag) };
        surface.Add(new BoxCollider { BoxSize = new(Stage.Width - DragMargin, Stage.Height - DragMargin, 0) });
    }

    void InMove(bool isMoving)
    {
        UIUtils.SetCGState(CgBuildingGroup, !isMoving);
        if (!isMoving)
            return;
        SetBattleUIAactive(false);
        UIUtils.SetCGState(cgInfo, false);
    }
}
