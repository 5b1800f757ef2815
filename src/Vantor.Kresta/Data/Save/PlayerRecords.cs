namespace Vantor.Kresta;

public sealed class BaseUserInfo
{
    public int UserNameID;
    public int AgreeServiceAgreement;
    public int KillBossCount;
    public string OfflineTime = null!; // Unix seconds of the last exit
    public string UserID = null!;
    public double ProtectTime; // Unix seconds until which an escaped monster takes nothing
}

public sealed class ResData
{
    public int ID;
    public float Value;
}

/// <summary>1 means muted.</summary>
public sealed class SoundData
{
    public int BGMState; // music
    public int BGState; // effects
}

/// <summary>For each guide, the step reached (Sort) and whether it is done (Complete).</summary>
public sealed class NoviceGuideData
{
    public int UnlockTowerSort;
    public int BossCountdownSort;
    public int UnlockTowerComplete;
    public int BossCountdownComplete;
    public int NormalBattleStartSort;
    public int NormalBattleEndSort;
    public int BossBattleSort;
    public int UpgradeTowerSort;
    public int NormalBattleStartComplete;
    public int NormalBattleEndComplete;
    public int BossBattleStartComplete;
    public int UpgradeTowerComplete;
}

public sealed class RankData
{
    public List<AIRankData> AIRankDatas = null!;
}

public sealed class AIRankData
{
    public int NameID;
    public int Score;
    public int Sort; // the place, from 1
    public int User; // 1 for the player's own entry, which has no NameID
}

/// <summary>The names given out so far.</summary>
public sealed class UseNameIDs
{
    public List<int> IDs = null!;
}
