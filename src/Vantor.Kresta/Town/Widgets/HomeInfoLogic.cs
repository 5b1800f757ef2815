namespace Vantor.Kresta;

/// <summary>The player's corner. It needs no disposal: the next one's subscription to the name takes the place of this one's.</summary>
public sealed class HomeInfoLogic(Node parent)
{
    readonly Text txtUserName = parent.Bind<Text>("txtUserName");

    public void InitData()
    {
        parent.BindButton("btnSet", GameAction.Set);
        parent.BindButton("btnMail", GameAction.Mail);
        UserDataManager.getInstance.SubscribeUserName(NameChanged);
    }

    void NameChanged(int id) => txtUserName.Value = RandomNameConfigMgr.m_ins.Dic_Datas[id].Name;
}
