/*
 * Tracks boss kills against a target that rises with each claim. Kill events and UpdateStage set
 * currentStage, CheckStage redraws the chests from it, and ReceiveReward pays and moves the target
 * on. CurrntStage counts the claims made, and SetDotClaimRewardsState tells the rest of the game
 * whether a reward is waiting.
 */
namespace Vantor.Kresta;

/// <summary>The boss-kill achievements: three chests, of which the middle one is the next to be claimed.</summary>
public sealed class ChallengeStageLogic
{
    readonly Subscriptions subscriptions = new();
    readonly ChallengeStageData data = UserDataManager.getInstance.GetChallengeStageData();
    static readonly RequiredFirst<ChallengeStageConfig> Config = new("the boss-kill achievements read");

    readonly ChallengeStageConfig config = Config.Row;
    readonly CanvasGroup cgThis;
    readonly Animator frame;
    readonly Text txtStageCount;
    readonly TreasureChestItemLogic[] itemLogics;
    int currentStage;

    public ChallengeStageLogic(Node parent)
    {
        (cgThis, frame) = (parent.Get<CanvasGroup>()!, parent.Bind<Animator>("frame"));
        parent.BindText("txtTitle", "成就奖励");
        parent.BindText("txtTask", "已挑战关卡:");
        parent.BindButton("btnClose", GameAction.KillBossCountState, false);
        txtStageCount = parent.Bind<Text>("txtStageCount");
        itemLogics = [.. parent.Bind<Node>("TreasureChestGroup").Children.Select(child => new TreasureChestItemLogic(child))];
        // Only the middle chest gets a claim action. The group needs at least three children, as
        // CheckStage uses places 0 to 2.
        itemLogics[1].ReceiveUI();
        subscriptions.On<int>(GameEventID.GL_ROUNDBOSS, CheckChallengeStage);
        UpdateStage();
        SetState(false);
        SetDotClaimRewardsState();
    }

    /// <summary>
    /// Ends the kill subscription, which would otherwise keep updating this panel.
    /// </summary>
    public void Dispose() => subscriptions.Clear();

    public void SetState(bool isShow)
    {
        if (isShow)
        {
            UpdateData();
            frame.Play();
        }
        cgThis.ShowPanel(isShow);
    }

    public void UpdateData()
    {
        UpdateStage();
        CheckStage();
    }

    public void ReceiveReward()
    {
        if (!JudgeIsCanReceive())
        {
            GameEvents.Tip("未达到目标");
            return;
        }
        // Uses the claims made before this one: with a base amount of 10, the first two claims pay
        // 10 each and the third pays 20.
        var (resource, amount) = (config.RewardValue[0], Math.Max(data.CurrntStage, 1) * config.RewardValue[1]);
        GameEvents.ChangeRes(resource, amount);
        GameEventID.U_ShowObtainPanel.Send(new ObtainData { ResID = resource, Count = amount });
        // Must precede the calls below, which compare kills with the new target. With AddCount 5,
        // the second claim moves it from 5 to 10.
        data.TargetStage = config.AddCount * ++data.CurrntStage;
        SetReceiveState();
        CheckStage();
        SetDotClaimRewardsState();
    }

    /// <summary>
    /// With 12 kills and a new target of 10 another chest is already earned, giving 1; a target of
    /// 15 gives 0.
    /// </summary>
    void SetReceiveState() => data.ReceiveState = data.TargetStage < currentStage ? 1 : 0;

    /// <summary>
    /// The zero check keeps a target of 0 from being claimable before the first kill.
    /// </summary>
    bool JudgeIsCanReceive() => currentStage != 0 && currentStage >= data.TargetStage;

    void CheckChallengeStage(int kills)
    {
        // The event carries the total, so it replaces the count.
        currentStage = kills;
        CheckStage();
        SetDotClaimRewardsState();
    }

    void UpdateStage() => currentStage = UserDataManager.getInstance.BaseUserInfo.KillBossCount;

    void CheckStage()
    {
        txtStageCount.Value = $"{currentStage}";
        SetItemTargetCount();
        itemLogics[0].SetItemState(ReceivedStateType.Received);
        // Before the first claim there is no earlier chest to show.
        itemLogics[0].SetState(data.CurrntStage > 0);
        itemLogics[1].SetItemState(JudgeIsCanReceive() ? ReceivedStateType.Unclaimed : ReceivedStateType.NotArrived);
        itemLogics[2].SetItemState(ReceivedStateType.NotArrived);
    }

    void SetItemTargetCount()
    {
        // With AddCount 5 and two claims made, the chests show 5, 10 and 15.
        foreach (var (place, item) in itemLogics.Index())
            item.SetTxtTargetCount(TargetOf(data.CurrntStage - 1 + place));
    }

    /// <summary>The kills that a chest takes, counting chests from 0. The first takes just one.</summary>
    int TargetOf(int chest) => Math.Max(chest * config.AddCount, 1);

    void SetDotClaimRewardsState()
    {
        // LastStage lets each target raise ReceiveState only once, however often this runs at the
        // same kill count.
        if (currentStage == data.TargetStage && data.LastStage < currentStage)
            (data.LastStage, data.ReceiveState) = (currentStage, data.ReceiveState + 1);
        // At the target it is sent each time, or a chest left waiting would have no dot after the next start.
        GameEventID.U_DotClaimRewardsState.Send(currentStage > data.TargetStage ? data.ReceiveState > 0 : JudgeIsCanReceive());
    }
}
