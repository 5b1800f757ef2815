/*
 * Asks for battle objects to be created or upgraded by sending events that carry an EventData, and
 * leaves the rest to the listeners. MergeTowerInScence joins the steps: check, removal of the old
 * tower, upgrade event. Charging is left to the caller.
 */
namespace Vantor.Kresta;

public sealed partial class GamePlayUtils
{
    public static void CreateGameObj(int id, Vector3 pos, GameObjType type, bool isDir, bool isrestore) =>
        GameEventID.GL_CreateObj.Send(new EventData(id, pos, type, isDir, isrestore));

    public static void UpgrageGameObj(int id, Vector3 pos, GameObjType type) =>
        GameEventID.GL_UPGRADEOBJ.Send(new EventData(id, pos, type, false, false));

    /// <summary>Whether that tower still stands, at that level, and has a next one. Ask before charging for an upgrade.</summary>
    public static bool CanUpgradeTower(int objID, int cID) =>
        GameObjManager.getInstance.GetObj(objID) is BaseTower { Enable: true } tower && tower.TableID == cID &&
        DefensiveTownerConfigMgr.m_ins.Dic_Datas.ContainsKey(tower.Config.NextID);

    /// <summary>Replaces a tower by its next level, free of charge.</summary>
    public static bool MergeTowerInScence(int objID, int cID, Node? obj)
    {
        // The tower may have gone or changed level since the caller asked: if 102 stands there
        // now, a cID of 101 returns false and nothing is sent.
        if (!CanUpgradeTower(objID, cID))
            return false;
        var tower = (BaseTower)GameObjManager.getInstance.GetObj(objID)!;
        // Listeners must leave the tower's Config and Position intact, since both are read after
        // this event.
        GameEventManager.CreateGameDestoryEvent(objID, isDestory: true);
        UpgradeTower(tower.Config.NextID, tower.Position, obj);
        return true;
    }

    public static bool MergeTowerInScence(CommonObj tower, int cID, Node? obj) => MergeTowerInScence(tower.InstanceID, cID, obj);

    public static void UpgradeTower(int id, Vector3 pos, Node? obj)
    {
        UpgrageGameObj(id, pos, GameObjType.Tower);
        obj?.IsActive = false;
    }

    /// <summary>
    /// Without a tower this projects the world origin, so the result doesn't show that the tower
    /// was missing.
    /// </summary>
    public static Vector3 GetTowerScrPos(UiRect parent, CommonObj? tower) =>
        GetTowerUIPos(parent, GetScreenPos(tower?.Position ?? default));
}
