/*
 * Fills the reward popup: IniBindUI ties the close button to Return, and SetData looks the
 * resource up by ResID for its name and icon, shows the count and plays the "Obtain" animation.
 */
namespace Vantor.Kresta;

public sealed class ObtainUIControllerLogic(ObtainState state) : UIControllerLogic(state)
{
    public void SetData(ObtainData data)
    {
        var resource = ResConfigMgr.m_ins.Dic_Datas[data.ResID];
        Parent.BindText("frame/bg (1)/txtCount", $"{data.Count}");
        Parent.BindText("frame/txtName", resource.Name);
        Parent.Bind<Image>("frame/bg (1)/imgIcon").Sprite = UIUtils.GetSprite(resource.Icon);
        Parent.Get<Animator>()!.Play("Obtain");
    }

    protected override void IniBindUI()
    {
        Parent.BindButton("btnClose", GameAction.Return);
        Parent.BindText("txtNext", "点击离开");
    }
}
