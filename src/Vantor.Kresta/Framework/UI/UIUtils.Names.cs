namespace Vantor.Kresta;

public sealed partial class UIUtils
{
    /// <summary>Draws a name that has not been given out and, when all have, one that nobody bears now.</summary>
    /// <param name="delID">A name to release for later draws, or 0.</param>
    public static int GetRandomNameID(int delID = 0)
    {
        var player = UserDataManager.getInstance;
        var used = player.GetUseNameIDs();
        var pool = RandomNameConfigMgr.m_ins.List_Datas.ConvertAll(row => row.Id);
        var borne = player.userGameData.RankData.AIRankDatas.Select(entry => entry.NameID).Append(player.BaseUserInfo.UserNameID);
        var choice = new[] { pool.Except(used), pool.Except(borne), pool }.First(ids => ids.Any()).ToList();
        var id = choice[Stage.Random.Range(0, choice.Count)];
        if (!used.Contains(id))
            used.Add(id);
        if (delID != 0 && delID != id)
            used.Remove(delID);
        return id;
    }

    public static int GetUserID() => int.Parse($"{Stage.Random.Range(99, 999)}{Stage.Random.Range(999, 9999)}");
}
