/*
 * Holds the widgets of the settings screen and changes them on SetState's orders. IniBindUI binds
 * the rows of the frame, then the contact popup and the agreement reader, and closes both so that
 * the screen starts with the frame alone. The other methods set the name, the sound icons and the
 * two panels, and need those bindings.
 */
namespace Vantor.Kresta;

public sealed class SetUIControllerLogic(SetState state) : UIControllerLogic(state)
{
    const string Open = "setting_btn4", Close = "setting_btn3";
    const string ContactAddress = "support@kresta.example";

    Text txtName = null!, txtAgreementContent = null!;
    Image imgBgm = null!, imgSound = null!;
    CanvasGroup cgPopupPanel = null!, cgAgreement = null!;
    ScrollView srAgreementContent = null!;

    public void SetName(string name) => txtName.Value = name;

    /// <summary>
    /// Both icons are set together, whichever switch has changed.
    /// </summary>
    public void UpdateSoundStateIcon(SoundData sound) =>
        (imgBgm.Sprite, imgSound.Sprite) = (GetSoundIcon(sound.BGMState), GetSoundIcon(sound.BGState));

    public void SetPopupPanelState(bool show) => cgPopupPanel.ShowPopup(show);

    public void SetAgreementlState(bool show) => cgAgreement.ShowPopup(show);

    /// <summary>
    /// Puts the chosen text in before the panel is shown, so the reader doesn't open on the
    /// previous document.
    /// </summary>
    public void OpenAgreementlType(int document)
    {
        srAgreementContent.ShowDocument(txtAgreementContent, MultilingualConfig.Documents[document].CN);
        SetAgreementlState(true);
    }

    protected override void IniBindUI()
    {
        var frame = Parent.Bind<Node>("frame");
        frame.BindText("txtTitle", "设置");
        frame.BindButton("btnClose", GameAction.Return);
        txtName = frame.Bind<Text>("item1/txtName");
        // The icon lies under the button, which is why the search starts from the node that
        // BindLabelled returns and not from the frame.
        imgBgm = BindLabelled(frame, "BGM", GameAction.BgSound, "背景音乐").Bind<Image>("imgBgm");
        imgSound = BindLabelled(frame, "Sound", GameAction.SoundEffect, "音效").Bind<Image>("imgSound");
        BindLabelled(frame, "RandomName", GameAction.Random, "随机名字");
        BindLabelled(frame, "CopyID", GameAction.Copy, "复制ID");
        BindLabelled(frame, "Contact", GameAction.Contact, "联系客服");
        BindLabelled(frame, "License", GameAction.License, "游戏许可及服务协议");
        BindLabelled(frame, "Agreement", GameAction.Agreement, "隐私协议");
        BindLabelled(frame, "Quit", GameAction.Quit, "退出登录");

        cgPopupPanel = Parent.Bind<CanvasGroup>("PopupPanel");
        cgPopupPanel.Node.BindButton("btnClosePopup", GameAction.ClosePopup);
        cgPopupPanel.Node.BindText("frame/txtPopupContent", $"联系客服:{ContactAddress}");
        // Uses cgPopupPanel, so it can't move above the binding.
        SetPopupPanelState(false);

        cgAgreement = Parent.Bind<CanvasGroup>("Agreement");
        cgAgreement.Node.BindButton("btnCloseAgreement", GameAction.CloseAgreement);
        srAgreementContent = cgAgreement.Node.Bind<ScrollView>("srAgreementContent");
        txtAgreementContent = srAgreementContent.Content.Bind<Text>("txtAgreementContent");
        SetAgreementlState(false);
    }

    /// <summary>
    /// A stored 0 means the sound is on and gives "setting_btn4"; 1 gives "setting_btn3".
    /// </summary>
    static Sprite? GetSoundIcon(int muted) => UIUtils.GetSprite(muted == 0 ? Open : Close);

    /// <summary>
    /// Label and button are both looked up from the frame: "BGM" binds txtBGM and btnBGM. The
    /// button's node is returned for further lookups beneath it.
    /// </summary>
    static Node BindLabelled(Node frame, string name, GameAction action, string label)
    {
        frame.BindText($"txt{name}", label);
        return frame.BindButton($"btn{name}", action).Node;
    }
}
