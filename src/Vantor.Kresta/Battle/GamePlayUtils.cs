namespace Vantor.Kresta;

/// <summary>What the battle and the screens around it ask of each other.</summary>
public sealed partial class GamePlayUtils : SingletonX<GamePlayUtils>
{
    public const int OrdinaryType = 1;
    public const int BossType = 2;

    /// <summary>The battle camera, which the battle screen sets.</summary>
    public Camera MainCamera { get; set; } = null!;

    /// <summary>Whether the battlefield is the view that is shown.</summary>
    public bool IsBattle { get; set; }

    static NoviceGuideData Guide => UserDataManager.getInstance.GetNoviceGuideData();

    public static float CountRate(float baseValue, int lv) => GameUtils.CountRate(baseValue, lv);

    public static bool IsTowerInBattle() => UserDataManager.getInstance.userGameData.TowerUnitData.TowerTeamIDs.Any(id => id > 0);

    public static bool HasTower() => OperateBuildingManager.getInstance.MapTowerInf.Count > 0;

    public static bool CanBuyTower() =>
        UserDataManager.getInstance.userGameData.TowerUnitData.TowerTeamIDs.Any(id => id > 0 && GameUtils.IsPurchTowerCostEnough(id));

    /// <summary>A novice sees the first battle out, unless there is no tower to fight it with and no gold for one.</summary>
    public static bool IsHeldInBattle() => getInstance.IsBattle && !IsUpagradeTowerAndToCastleComplete() && (HasTower() || CanBuyTower());

    public static bool IsBoss(int id) => MonsterConfigMgr.m_ins.Dic_Datas[id].Type == BossType;

    /// <summary>Whether a boss is on its way to the gate, or about to come out.</summary>
    public static bool IsBossFight() => ModelPlayManager.getInstance.CurrentGameModel is PVELikeSGModel { IsBossFight: true };

    /// <summary>Until this holds, a new player loses nothing to monsters that escape.</summary>
    public static bool IsOverProtectTime() => UserDataManager.getInstance.BaseUserInfo.ProtectTime < UIUtils.GetTotalSeconds();

    /// <summary>The battle is not heard from the town.</summary>
    public static void PlayBattleVoice(int id)
    {
        if (getInstance.IsBattle)
            GameEventID.G_PlayBGM.Send(id);
    }

    public static void PlayFlyIcon(IconFlyEffectData data) => GameEventID.U_IconFly.Send(data);

    public static Vector2 GetScreenPos(Vector3 world) => getInstance.MainCamera.WorldToScreen(world);

    public static Vector3 GetTowerUIPos(UiRect parent, Vector2 screen) => GameUtils.ScreenPointToUILocalPoint(parent, screen).WithZ();

    /// <summary>Where a UI object is in the space of another rectangle, which may be on another canvas.</summary>
    public static Vector3 GetUIScrPos(UiRect parent, Node uiParent) =>
        GetTowerUIPos(parent, uiParent.GetAbove<Canvas>()!.Node.ToLocal(uiParent.Position).XY());

    public static bool IsGuideComplete() => Guide.BossCountdownComplete == 1;

    public static bool IsBossCutDownGuideComplete() => IsGuideComplete();

    public static bool IsToCastleCallBossGudeComplete() => IsGuideComplete();

    public static bool IsNormalBattleStartGuideComplete() => Guide.NormalBattleStartComplete == 1;

    public static bool IsNormalBattleEndGuideComplete() => Guide.NormalBattleEndComplete == 1;

    public static bool IsNormalBattleGuideEndComplete() => IsNormalBattleEndGuideComplete();

    public static void SetNormalBattleEndGuide(int s) => Guide.NormalBattleEndComplete = s;

    public static bool IsBossBattleGuideEndComplete() => Guide.BossBattleStartComplete == 1;

    public static void SetBossBattleComplete(int s) => Guide.BossBattleStartComplete = s;

    public static bool IsUpagradeTowerAndToCastleComplete() => Guide.UpgradeTowerComplete == 1;

    public static bool IsUpagradeTowerComplete() => Guide.UpgradeTowerSort > 0;

    public static bool IsUnlockTowerGuideComplete() => Guide.UnlockTowerComplete == 1;

    public override void Dispose() { }
}
