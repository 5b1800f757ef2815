/*
 * Binds the tower screen's frame by node path and gives TowerLayoutState the methods that change
 * what it shows. IniBindUI sets the fields the other methods use, so it must have run before them.
 * The type pages follow the rows of the attribute table: row 0 gives the name and icon of page 0,
 * and so on, so the table needs at least one row for each tab.
 */
namespace Vantor.Kresta;

public sealed class TowerLayoutUIControllerLogic(TowerLayoutState state) : UIControllerLogic(state)
{
    Node transSelectTypePage = null!;
    Text txtType = null!, txtTitle = null!, txtSkillPoint = null!;
    Image imgTypePage = null!, imgMonomer = null!, imgAOE = null!, imgSuccess = null!;
    CanvasGroup cgSuccess = null!, cgObtainTips = null!;
    Animator animSuccess = null!;
    List<Image> imgTypePages = null!;

    static List<ATKAttributeConfig> Pages => ATKAttributeConfigMgr.m_ins.List_Datas;

    /// <summary>
    /// Zero means one target and any other value a group, the same split that UpdateBtnIcon makes.
    /// </summary>
    public static string ModeName(int attackMode) => attackMode == 0 ? "单体攻击" : "群体攻击";

    public UiRect GetTxtTitleRect() => txtTitle.Rect;

    public UiRect GetSkillPointRect() => txtSkillPoint.Rect;

    /// <summary>
    /// The page counts from 0 and must be within both the table and the tabs. The marker takes over
    /// the tab's X alone and keeps its own height.
    /// </summary>
    public void SetSelectTypePageUI(int page)
    {
        txtType.Value = Pages[page].Name;
        imgTypePage.Sprite = imgTypePages[page].Sprite;
        transSelectTypePage.LocalPosition = transSelectTypePage.LocalPosition with { X = imgTypePages[page].Node.LocalPosition.X };
    }

    public void UpdateBtnIcon(int attackMode)
    {
        imgMonomer.ShowTab(attackMode == 0);
        imgAOE.ShowTab(attackMode != 0);
    }

    public void SetTxtSkillPoint(int value) => txtSkillPoint.Value = $"{value}";

    /// <summary>
    /// The alpha is raised before the animation starts, because IniBindUI leaves the effect
    /// invisible.
    /// </summary>
    public void PlaySuccess(Sprite? tower)
    {
        (imgSuccess.Sprite, cgSuccess.Alpha) = (tower, 1);
        animSuccess.SetTrigger("play");
    }

    public void SetCGObtainTipsState(bool show) => cgObtainTips.Alpha = show ? 1 : 0;

    protected override void IniBindUI()
    {
        var frame = Parent.Bind<Node>("frame");
        frame.BindButton("btnClose", GameAction.Return);
        frame.BindText("txtInUse", "使用中");
        frame.BindText("txtTips", "(拖动图标更换)");
        BindSkillPoints(frame);
        FindTypePageBtn(frame);
        imgMonomer = BindModeTab(frame, "Monomer", GameAction.Monomer, 0);
        imgAOE = BindModeTab(frame, "AOE", GameAction.AOE, 1);

        cgSuccess = Parent.Bind<CanvasGroup>("Success");
        animSuccess = Parent.Bind<Animator>("Success");
        imgSuccess = cgSuccess.Node.Bind<Image>("imgTower");
        cgSuccess.Alpha = 0;
    }

    /// <summary>
    /// The name is used twice: "AOE" finds the button MenuBtn/btnAOE and, below it, the label
    /// txtAOE.
    /// </summary>
    static Image BindModeTab(Node frame, string name, GameAction action, int attackMode)
    {
        var tab = frame.BindButton($"MenuBtn/btn{name}", action).Node;
        tab.BindText($"txt{name}", ModeName(attackMode));
        return tab.Get<Image>()!;
    }

    void BindSkillPoints(Node frame)
    {
        txtTitle = frame.BindText("txtTitle", "技能点");
        txtSkillPoint = frame.Bind<Text>("txtSkillPoint");
        frame.BindButton("btnSkillPointTips", GameAction.SkillPointTips);
        cgObtainTips = frame.Bind<CanvasGroup>("ObtainTips");
        cgObtainTips.Node.BindText("txtObtainTips", "升级城堡可获得技能点");
        // Hidden until the SkillPointTips action shows it.
        SetCGObtainTipsState(false);

        frame.BindButton("ReturnSkillPoint/btnReturnSkillPoint", GameAction.ReturnSkillPoint);
        frame.BindText("ReturnSkillPoint/txtReturn", "重置");
        frame.BindText("ReturnSkillPoint/txtReturnCost", $"{ReturnSkillPointLogic.Cost}");
    }

    void FindTypePageBtn(Node frame)
    {
        transSelectTypePage = frame.Bind<Node>("SelectTypePage");
        txtType = transSelectTypePage.Bind<Text>("txtType");
        imgTypePage = transSelectTypePage.Bind<Image>("imgTypePage");
        imgTypePages = frame.BindChildren<Image>("TypePageBtn");
        foreach (var (page, tab) in imgTypePages.Index())
        {
            // SetSelectTypePageUI copies its icon from this tab, so the sprites must be set before
            // a page is selected.
            tab.Sprite = UIUtils.GetSprite(Pages[page].Icon);
            // The index is the payload, which TowerLayoutState casts to int and uses as the page.
            tab.Node.BindButton("", GameAction.TypePages, page);
        }
        // Zip stops at the shorter list, so a label without a row keeps its text, whereas a tab
        // without a row fails in the loop above.
        foreach (var (label, page) in frame.BindChildren<Text>("TypeTxt").Zip(Pages))
            label.Value = page.Name;
    }
}
