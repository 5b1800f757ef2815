namespace Vantor.Kresta;

/// <summary>Counts down the time in which a new player loses nothing to monsters that escape.</summary>
public sealed class BattleGuyProtectonLogic
{
    static readonly RequiredIds<FXPlayConfig> MarkerEffect = new("the shield over a new player's battlefield plays", 1004);
    static readonly Vector3 MarkerPos = new(-4.58f, -4.15f, 0);

    readonly Node Parent;
    readonly Text TextTime;

    public BattleGuyProtectonLogic(Node parent)
    {
        Parent = parent.Bind<Node>("ProtectTime");
        TextTime = Parent.Bind<Text>("Icon/TimeBackWards");
        if (Check())
            return;
        Update(0);
        TimerManager.getInstance.DoTimer(interval: 1, delay: 0, Update, TimerManager.Forever);
        GameEventManager.PlayEffectAtPos(0, MarkerEffect.Row.Id, MarkerPos);
    }

    public static bool IsOverTime() => GamePlayUtils.IsOverProtectTime();

    /// <summary>Shows the panel for as long as the protection lasts.</summary>
    /// <returns>Whether it is over.</returns>
    public bool Check()
    {
        Parent.IsActive = !IsOverTime();
        return !Parent.IsActive;
    }

    public void Dispose() => TimerManager.getInstance.Remove(Update);

    void Update(float elapsed)
    {
        if (Check())
            return;
        var left = UserDataManager.getInstance.BaseUserInfo.ProtectTime - UIUtils.GetTotalSeconds();
        TextTime.Value = $"新手保护期: {UIUtils.GetTimeFormat(left)}";
    }
}
