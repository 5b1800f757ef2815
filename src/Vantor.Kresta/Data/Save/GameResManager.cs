/*
 * Keeps the player's resource totals and changes them in answer to wallet events. Init builds a
 * lookup over the entries of the saved list, so a change made through the lookup is also a change
 * to the record that gets saved. A change event updates the total, then prompts the upgrade checks
 * for wood and rock, and finally announces the new total under the resource's own event.
 */
namespace Vantor.Kresta;

/// <summary>The wallet. It never refuses: whoever spends checks first, and a total stops at 0.</summary>
public sealed class GameResManager : SingletonX<GameResManager>
{
    /// <summary>A row for each resource, which the wallet, the shop and the popups read by its id.</summary>
    public static readonly RequiredIds<ResConfig> Resources =
        new("the wallet reads as a resource's name and icon", [.. Enum.GetValues<GameResType>().Select(type => (int)type)]);

    readonly Subscriptions subscriptions = new();
    List<ResData> resDatas = null!;
    Dictionary<int, ResData> dicGameRes = null!;

    public override void Init()
    {
        // UserDataManager must have loaded its record before this runs.
        resDatas = UserDataManager.getInstance.userGameData.ResDatas;
        // Throws on a repeated id, which SaveCheck rules out for a stored record.
        dicGameRes = resDatas.ToDictionary(entry => entry.ID);
        RegisterEvent();
    }

    public override void Dispose()
    {
        UnRegisterEvent();
        // Empties the lookup only; the entries stay in the player's record.
        dicGameRes.Clear();
    }

    public void RegisterEvent() => subscriptions
        .On<ResValueChange>(GameEventID.G_ResValueChange, ResValueControl)
        .On<IEnumerable<ResValueChange>>(GameEventID.G_MultipleResValueChange, MultipleResValueChange);

    public void UnRegisterEvent() => subscriptions.Clear();

    public float GetResValue(int type) => dicGameRes.TryGetValue(type, out var entry) ? entry.Value : 0;

    public float GetResValue(GameResType type) => GetResValue((int)type);

    /// <summary>
    /// Rounds to the nearest whole number, with halves going to the even one: 2.5 shows as 2 and
    /// 3.5 as 4.
    /// </summary>
    public string GetResValueStr(int type) => $"{Convert.ToInt64(GetResValue(type))}";

    public bool JudgeIsEnoughRes(int id, int value) => GetResValue(id) >= value;

    /// <summary>
    /// The cost is a pair of resource id and amount, so the array needs at least two elements.
    /// </summary>
    public bool JudgeIsEnoughRes(int[] cost) => JudgeIsEnoughRes(cost[0], cost[1]);

    public Sprite? GetResIcon(GameResType type) => UIUtils.GetSprite(Resources[(int)type].Icon);

    public Sprite? GetResIcon(int type) => type == 0 ? null : GetResIcon((GameResType)type);

    void MultipleResValueChange(IEnumerable<ResValueChange> changes)
    {
        foreach (var change in changes)
            ResValueControl(change);
    }

    void ResValueControl(ResValueChange change)
    {
        UpdateResValue(change.ID, change.Value);
        if (change.ID is ConstData.WoodID or ConstData.RockID)
        {
            // Sent after the total is updated, so that a check reading the wallet sees the new
            // amount.
            GameEventID.G_CheckCastleCanUpgrade.Send();
            GameEventID.G_CheckRockCanUpgrade.Send();
            GameEventID.G_CheckWoodCanUpgrade.Send();
        }
        // The event's own object is reused for the announcement, so a sender must not expect its
        // amount to survive.
        change.Value = GetResValue(change.ID);
        Announcement(change.ID)?.Send(change);
    }

    void UpdateResValue(int id, float amount)
    {
        // With 30 in the wallet, a change of -50 leaves 0.
        if (dicGameRes.TryGetValue(id, out var entry))
            entry.Value = Math.Max(0, entry.Value + amount);
        else
            resDatas.Add(dicGameRes[id] = new() { ID = id, Value = amount });
    }

    /// <summary>
    /// An id without an event is still stored in the wallet, but no total is announced for it.
    /// </summary>
    static GameEventID? Announcement(int id) => id switch
    {
        ConstData.GoldID => GameEventID.U_GoldChange,
        ConstData.WoodID => GameEventID.U_WoodChange,
        ConstData.RockID => GameEventID.U_RockChange,
        ConstData.DiamondID => GameEventID.U_DiamondChange,
        _ => null,
    };
}
