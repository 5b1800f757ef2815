/*
 * Decides whether a stored record can be loaded, as the test that UserDataManager passes to the
 * preferences before reading them. It parses the record and then checks the parts that other code
 * relies on without checking again: nested records, ids that must exist in the tables, time stamps
 * and list lengths. Text that cannot be parsed counts as damaged and raises no exception.
 */
using System.Globalization;
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>Tells a save that the game can run on from a damaged one.</summary>
static class SaveCheck
{
    /// <summary>The start of the year 9999, which any time zone can still show.</summary>
    const long LastStamp = 253_370_764_800;

    public static bool IsSound(IReadOnlyDictionary<string, string> stored)
    {
        try
        {
            return stored.TryGetValue(UserDataManager.DataKey, out var json) && IsSound(GameJson.Read<UserGameData>(json));
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The pattern comes first because it proves that user, wallet, ranking and towers are not null
    /// before the later conditions use them. The ranking needs more than RivalCount entries, thus
    /// at least 101 with the player. Team ids of 0 or less are empty slots and are not looked up.
    /// </summary>
    static bool IsSound(UserGameData data) =>
        data is
        {
            BaseUserInfo: { UserID: not null, KillBossCount: >= 0, ProtectTime: >= 0 and <= LastStamp } user,
            MarketData: not null,
            WoodData.Level: >= 0,
            RockData.Level: >= 0,
            CastleData.Level: >= 0,
            ResDatas: { } wallet,
            RankData.AIRankDatas: { Count: > UserDataManager.RivalCount } ranking,
            TowerData: not null,
            TowerUnitData: { TowerUnlockedIDs: not null, TowerTeamIDs: not null, UnLockedGrid: not null } towers,
            SoundData: not null,
            UseNameIDs: null or { IDs: not null },
        }
        && IsName(user.UserNameID)
        && IsStamp(user.OfflineTime)
        && (string.IsNullOrEmpty(data.ShopAdsData?.Tomorrow) || IsStamp(data.ShopAdsData.Tomorrow))
        && wallet.TrueForAll(entry => entry is not null && float.IsFinite(entry.Value))
        && wallet.DistinctBy(entry => entry.ID).Count() == wallet.Count
        && ranking.TrueForAll(entry => entry is not null && (entry.User == 1 || IsName(entry.NameID)))
        && ranking.Exists(entry => entry.User == 1)
        && towers.TowerUnlockedIDs.Concat(towers.TowerTeamIDs.Where(id => id > 0)).All(TowerInfoConfigMgr.m_ins.Dic_Datas.ContainsKey)
        && towers.TowerTeamIDs.Count >= UserDataManager.NewTeam.Row.IDs.Length
        && towers.UnLockedGrid.Count >= TowerGridFeeConfigMgr.m_ins.List_Datas.Count;

    static bool IsName(int id) => RandomNameConfigMgr.m_ins.Dic_Datas.ContainsKey(id);

    /// <summary>
    /// NumberStyles.None accepts digits alone, so null, an empty text, "-5" and " 5" all fail.
    /// </summary>
    static bool IsStamp(string? text) => long.TryParse(text, NumberStyles.None, null, out var seconds) && seconds <= LastStamp;
}
