namespace Vantor.Kresta;

/// <summary>The model of every battle: ordinary waves, and a boss whenever the town calls one.</summary>
public sealed class PVELikeSGModel() : WaveGameModel(GameModelType.PVELikeSG)
{
    /// <summary>The monsters of this wave that died or escaped, by id so that none is counted twice.</summary>
    readonly HashSet<int> dead = [];

    /// <summary>The bosses killed in all of the player's battles.</summary>
    public int BossIndex { get; private set; }

    public override int GetBossIndex => BossIndex;
    public int DeadCount => dead.Count;

    readonly Dictionary<int, float> losses = [];

    /// <summary>What this wave's escapes have taken from the wallet, by resource.</summary>
    public IReadOnlyDictionary<int, float> Losses => losses;
    public int KillCount { get; private set; }
    public bool IsWaveStart { get; private set; }

    /// <summary>The field has been cleared for a boss, and no wave has begun since.</summary>
    public bool IsBossAnnounced { get; private set; }

    /// <summary>A boss has been called, and is not yet killed nor escaped. A new battle starts without it.</summary>
    public bool IsBossFight { get; private set; }

    /// <summary>A novice's wave has ended, and the next is held back for the guide.</summary>
    public bool IsWaitingForGuide { get; private set; }

    public override void NextWave()
    {
        (IsWaveStart, IsBossAnnounced, KillCount) = (true, false, 0);
        dead.Clear();
        losses.Clear();
        base.NextWave();
    }

    /// <summary>Adds what an escape has taken, by resource, to this wave's losses.</summary>
    public void CountLoss(IReadOnlyDictionary<int, float> taken)
    {
        foreach (var (id, amount) in taken)
            losses[id] = losses.GetValueOrDefault(id) + amount;
    }

    public void DelayNextWave()
    {
        IsWaitingForGuide = false;
        var isBoss = MonsterGroup.ToNextCreateType();
        if (isBoss)
            GameEventID.GL_BATTLEBOSSSTART.Send();
        Pause(isBoss ? 0 : Settings.WaitWavetTime);
        PlayGainEffect();
    }

    public override void WaringBossComming()
    {
        (IsBossAnnounced, IsWaitingForGuide, IsBossFight) = (true, false, false);
        MonsterGroup.Destory();
        DestoryTimer();
        ShowWaitTime(0);
        MonsterGroup.DoCtreateBossID(RandomMonsters);
        GameEventID.GL_SHOWBOSS.Send(true);
        GameEventID.GL_BOSSINFMESS.Send(MonsterGroup.GetBossId);
    }

    public override void ToBoss()
    {
        MonsterGroup.NextCreateType = GamePlayUtils.BossType;
        IsBossFight = true;
    }

    public override void ToNormal() => MonsterGroup.NextCreateType = GamePlayUtils.OrdinaryType;

    protected override void Begin()
    {
        IsWaveStart = IsBossAnnounced = IsWaitingForGuide = IsBossFight = false;
        losses.Clear();
        BossIndex = UserDataManager.getInstance.BaseUserInfo.KillBossCount;
        GameEventID.GL_ROUNDBOSS.Send(BossIndex);
        Subscriptions
            .On<EventRemoveMonster>(GameEventID.GL_RemoveObj, KillMonsterEvent)
            .On(GameEventID.GL_CONTINUEGAME, ContinueGameEvent)
            .On(GameEventID.GL_FIRSTTOWERBUILDED, GamePlay);
        // A novice's first wave waits for the first tower.
        if (GamePlayUtils.IsUpagradeTowerComplete())
            NextWave();
    }

    void GamePlay(GameEvent e)
    {
        if (!IsWaveStart && !IsBossAnnounced)
            NextWave();
    }

    void ContinueGameEvent(GameEvent e) => DelayNextWave();

    void KillMonsterEvent(EventRemoveMonster removal)
    {
        if (GameObjManager.getInstance.GetObj(removal.InstanceID) is not BaseMonster monster || !dead.Add(monster.InstanceID))
            return;
        if (monster.IsBoss)
            IsBossFight = false;
        if (removal.IsDestory)
        {
            KillCount++;
            if (monster.IsBoss)
                GameEventID.GL_ROUNDBOSS.Send(++BossIndex);
            GamePlayUtils.PlayBattleVoice((int)GameSoundConfig.DropCoin);
        }
        if (DeadCount == MonsterGroup.GetMonsterRepeat())
            EndWave(monster);
    }

    /// <summary>After a novice's first wave it is the guide that goes on, and after a boss the result panel.</summary>
    void EndWave(BaseMonster last)
    {
        if (last.IsBoss)
            return;
        // A tower that was selected for the guide, but not upgraded before the game was closed, must be selected again.
        if (!GamePlayUtils.IsNormalBattleEndGuideComplete() || !GamePlayUtils.IsUpagradeTowerComplete())
        {
            IsWaitingForGuide = true;
            GameEventID.GL_NORMALBATTLEEND.Send();
            return;
        }
        DelayNextWave();
        if (GamePlayUtils.IsOverProtectTime() && DeadCount != KillCount)
            GameEventID.GL_NORMALFAIL.Send(new LostWave(DeadCount - KillCount, new Dictionary<int, float>(losses)));
    }

    void PlayGainEffect()
    {
        if (KillCount == 0 || !GamePlayUtils.getInstance.IsBattle ||
            MonsterConfigMgr.m_ins.Dic_Datas.GetValueOrDefault(MonsterGroup.MonsterID) is not { Type: not GamePlayUtils.BossType } row)
        {
            return;
        }
        foreach (var pair in row.Value)
        {
            if (pair[0] == ConstData.DiamondID)
                GameEventID.GL_GainDiamond.Send(new IconFlyEffectData { StartPos = new(10), GameResType = GameResType.Diamond });
            else if (pair[0] == ConstData.GoldID)
                GameEventID.GL_CainGold.Send(new IconFlyEffectData { GameResType = GameResType.Gold });
        }
    }
}
