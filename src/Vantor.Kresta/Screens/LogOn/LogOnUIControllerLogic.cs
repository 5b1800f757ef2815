/*
 * Drives the widgets of the log-on screen for LogOnState. IniBindUI finds the nodes, fills in the
 * fixed texts and ties each button to a GameAction that the state handles. The setters then switch
 * between start and store button, between consent buttons and reader, and turn the tip on or off.
 * They use the fields that IniBindUI fills, so the binding must be done before a setter is called.
 */
namespace Vantor.Kresta;

public sealed class LogOnUIControllerLogic(LogOnState state) : UIControllerLogic(state)
{
    const string HealthAdvice = "抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。";
    const string ConsentNotice =
        "温馨提示，在使用本游戏前，请您仔细阅读《隐私政策》、《用户服务协议》内的所有条款。如果您同意以上协议内容，请点击“同意”开始使用我们的产品和服务。";

    Node GoGame = null!, GameStore = null!;
    CanvasGroup CGAgreement = null!, CGAgreementBtn = null!, CGAgreementContent = null!, cgTips = null!;
    ScrollView SVAgreementContent = null!;
    Text TxtAgreementContent = null!, txtTips = null!;

    /// <summary>Shows the store's log-on button in place of the start button, or the other way round.</summary>
    public void SetCGGameStoreState(bool show) => (GameStore.IsActive, GoGame.IsActive) = (show, !show);

    /// <summary>
    /// Also resets the inside of the panel: with show true the reader is switched off and the
    /// consent buttons on, so the panel opens on the choice and not on a document.
    /// </summary>
    public void SetCGAgreementState(bool show)
    {
        CGAgreement.ShowPanel(show);
        SetCGAgreementContentState(!show);
    }

    /// <summary>Inside the agreement panel, shows the reader in place of the consent buttons, or the other way round.</summary>
    public void SetCGAgreementContentState(bool show)
    {
        CGAgreementContent.ShowPanel(show);
        CGAgreementBtn.ShowPanel(!show);
    }

    public void SetTxtAgreementContent(string text) => SVAgreementContent.ShowDocument(TxtAgreementContent, text);

    /// <summary>
    /// Null clears the text and hides the tip; an empty string would still count as a tip and show
    /// it blank.
    /// </summary>
    public void SetTips(string? text)
    {
        txtTips.Value = text ?? "";
        UIUtils.SetCGState(cgTips, text is not null);
    }

    protected override void IniBindUI()
    {
        GoGame = Parent.Bind<Node>("GoGame");
        GoGame.BindButton("btnGoGame", GameAction.GoGame);
        GoGame.BindText("btnGoGame/txtGoGame", "开始游戏");

        GameStore = Parent.Bind<Node>("GameStore");
        GameStore.BindButton("btnGameStore", GameAction.GameStore);
        cgTips = GameStore.Bind<CanvasGroup>("Tips");
        txtTips = GameStore.Bind<Text>("Tips/txtTips");

        Parent.BindText("txtPreventTips", HealthAdvice);
        Parent.BindText("TxtCopyrightOwner", "《星垒远征录》由 Kresta 开发者制作");
        Parent.BindText("TxtPublicationNo", "单机游戏 · 无需联网 · 没有付费内容");

        CGAgreement = Parent.Bind<CanvasGroup>("LogOnAgreement");
        CGAgreement.Node.BindText("TxtAgreementTitle", "用户服务协议及隐私政策");
        CGAgreement.Node.BindText("TxtAgreementTips", ConsentNotice);

        // Has to be assigned before the four calls below, since BindConsentButton looks the
        // buttons up under this node.
        CGAgreementBtn = CGAgreement.Node.Bind<CanvasGroup>("AgreementBtn");
        BindConsentButton("Agree", GameAction.Agree, "同意");
        BindConsentButton("Disagree", GameAction.Disagree, "不同意");
        BindConsentButton("LicenseAndAgreement", GameAction.LicenseAndAgreement, "游戏许可及服务协议");
        BindConsentButton("PrivacyPolicy", GameAction.PrivacyPolicy, "隐私政策");

        CGAgreementContent = CGAgreement.Node.Bind<CanvasGroup>("AgreementContent");
        CGAgreementContent.Node.BindButton("BtnCloseAgreement", GameAction.CloseAgreement);
        SVAgreementContent = CGAgreementContent.Node.Bind<ScrollView>("SVAgreementContent");
        TxtAgreementContent = SVAgreementContent.Content.Bind<Text>("TxtAgreementContent");
    }

    /// <summary>
    /// One name gives both paths: "Agree" binds BtnAgree, then TxtAgree beneath that button's own
    /// node.
    /// </summary>
    void BindConsentButton(string name, GameAction action, string label) =>
        CGAgreementBtn.Node.BindButton($"Btn{name}", action).Node.BindText($"Txt{name}", label);
}
