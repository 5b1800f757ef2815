/*
 * Keys for the three kinds that EventBus takes: an enum, strings and ints. The kind of a constant
 * picks the overload, and so the key that is looked up; a listener has to be added and fired under
 * the same kind.
 */
namespace Vantor.Event;

/// <summary>
/// With no named members, a value other than zero is made by a cast from int.
/// </summary>
public enum EventKey;

public static class EventConst
{
    /// <summary>
    /// The text is the constant's own name, so a rename changes the key, and a listener added under
    /// the old text written out no longer hears it.
    /// </summary>
    public const string SendGM = nameof(SendGM);
    public const string MallInfo = nameof(MallInfo);
    public const string MallBuy = nameof(MallBuy);
    public const string GetOtherUserInfo = nameof(GetOtherUserInfo);
    public const string NetUserChangeInfo = nameof(NetUserChangeInfo);
    public const string ClientChangeInfo = nameof(ClientChangeInfo);
    public const string NetGetAchievementAward = nameof(NetGetAchievementAward);
    public const string NetCancelMatching = nameof(NetCancelMatching);
    public const string NetMatching = nameof(NetMatching);
    public const string NetMatchingSucceed = nameof(NetMatchingSucceed);
    public const string NetMatchingGameEnd = nameof(NetMatchingGameEnd);
    public const string NetPlayRecord = nameof(NetPlayRecord);
    public const string NetSetPlayRecordSwitch = nameof(NetSetPlayRecordSwitch);
    public const string ClientSurrender = nameof(ClientSurrender);
    public const string NetCheckNickname = nameof(NetCheckNickname);
    public const string ClientShowCards = nameof(ClientShowCards);
    public const string ClientOrangeCardFindRightPosition = nameof(ClientOrangeCardFindRightPosition);
    public const string ClientShowCardEnd = nameof(ClientShowCardEnd);
    public const string ClientShowGoods = nameof(ClientShowGoods);
    public const string ClientOpenTreasureChest = nameof(ClientOpenTreasureChest);
    public const string ClientOpenTreasureChestAndCardJumpToEnd = nameof(ClientOpenTreasureChestAndCardJumpToEnd);
}

public static class CommonEvents
{
    /// <summary>
    /// Stays an int key: the text "-3" would reach other listeners.
    /// </summary>
    public const int NEW_SESSION = -3;
    public const int FRESH_GRID_DOWNLOAD = -20;
}
