namespace Vantor.Kresta;

/// <summary>Today's video tasks.</summary>
public sealed class ShopAdsData
{
    public int ReadAdsCount;
    public int State; // 1 once the reward for all of them is collected
    public int AD1;
    public int AD2;
    public int AD3;
    public string? Tomorrow; // the next midnight as the local calendar reads it, in seconds from 1970
}

public sealed class ChallengeStageData
{
    public int CurrntStage;
    public int TargetStage; // the boss kills that the next stage takes
    public int LastStage; // the last stage whose reward has been counted
    public int ReceiveState; // rewards waiting
}

public sealed class UserAdsData
{
    public int ID;
    public int CurrentCount;
    public int State;
    public string? StartTime;
    public int Second;
}

public sealed class DroppedBoxData
{
    public string? CoolingTime;
}
