namespace Vantor.Kresta;

/// <summary>The player's corner. It needs no disposal: the next one's subscription to the name takes the place of this one's.</summary>
public static class HomeInfoLogic
{
    public static void Bind(Node parent)
    {
        parent.BindButton("btnSet", GameAction.Set);
        parent.BindButton("btnMail", GameAction.Mail);
        var txtUserName = parent.Bind<Text>("txtUserName");
        UserDataManager.getInstance.SubscribeUserName(id => txtUserName.Value = RandomNameConfigMgr.m_ins.Dic_Datas[id].Name);
    }
}
