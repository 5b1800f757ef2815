/*
 * Binds the challenge window's title, captions, buttons and code field beneath its "frame" node. A
 * button here carries nothing but a GameAction, so a press takes effect only where that action is
 * handled.
 */
namespace Vantor.Kresta;

public sealed class ChallengeUIControllerLogic(ChallengeState state) : UIControllerLogic(state)
{
    protected override void IniBindUI()
    {
        var frame = Parent.Bind<Node>("frame");
        frame.BindText("txtTitle", "欢迎回来");
        frame.BindButton("btnClose", GameAction.Return);
        frame.BindButton("btnDefine", GameAction.Define).Node.BindText("txtDefine", "确定");
        frame.BindButton("btnInviteFriends", GameAction.InviteFriends).Node.BindText("txtInviteFriends", "邀请好友");
        frame.BindButton("btnRandomMatching", GameAction.RandomMatching).Node.BindText("txtRandomMatching", "随机匹配");
        frame.Bind<InputField>("ifInvitationCode").Placeholder!.Value = "输入战斗邀请码";
    }
}
