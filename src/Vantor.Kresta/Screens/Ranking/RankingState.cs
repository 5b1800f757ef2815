namespace Vantor.Kresta;

/// <summary>Ranks the player by bosses killed, among rivals who exist only in the player's own record.</summary>
public sealed class RankingState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.RankingState)
{
    public const int ListedRows = 100;

    /// <summary>A rival who is this far ahead of the player waits.</summary>
    const int Lead = 10;

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        var record = UserDataManager.getInstance.userGameData;
        var rows = record.RankData.AIRankDatas;
        UpdateRankRandomCount(rows, record.BaseUserInfo.KillBossCount);
        UpdateItemSort(rows, record.BaseUserInfo);
        new RankingUIControllerLogic(this).Show(rows);
    }

    public override void OnAction(GameAction action, object? data)
    {
        if (action != GameAction.Return)
            return;
        BGMSoundType.Click.Play();
        Close();
    }

    static void UpdateRankRandomCount(List<AIRankData> rows, int kills)
    {
        foreach (var row in rows.Where(row => row.Score < kills + Lead))
        {
            row.Score += Stage.Random.Range(0, kills + Lead);
            if (row.Score < kills)
                row.Score *= 2;
        }
    }

    static void UpdateItemSort(List<AIRankData> rows, BaseUserInfo user)
    {
        foreach (var (index, row) in UpdateScoreSort(rows, user).Index())
            (rows[index], row.Sort) = (row, index + 1);
    }

    /// <summary>Best first, with the player at the true boss count; equal scores keep their order.</summary>
    static List<AIRankData> UpdateScoreSort(List<AIRankData> rows, BaseUserInfo user)
    {
        var own = rows.First(row => row.User == 1);
        (own.NameID, own.Score) = (user.UserNameID, user.KillBossCount);
        return [.. rows.OrderByDescending(row => row.Score)];
    }
}

public sealed class RankingData(object? data = null) : ScreenData(nameof(SetData), data);
