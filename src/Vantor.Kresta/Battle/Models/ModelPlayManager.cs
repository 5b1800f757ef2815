/*
 * Routes battle events to whichever model is current. Ini subscribes the handlers and starts the
 * PVELikeSG model; SetGameModel ends the old model before it begins the new one. The model objects
 * are made once and started again for later battles, so each has to reset its state in its own
 * Ini. Without a current model the handlers make no model calls.
 */
namespace Vantor.Kresta;

/// <summary>Keeps the game models, and turns escapes, kills and boss calls into calls on the current one.</summary>
public sealed class ModelPlayManager : SingletonX<ModelPlayManager>
{
    readonly Subscriptions subscriptions = new();

    readonly Dictionary<GameModelType, BaseGameModel> DicGameModel =
        new BaseGameModel[] { new HookGameModel(), new PVEGameModel(), new SGameHookModel(), new SGamePVEModel(), new PVELikeSGModel() }
            .ToDictionary(model => model.GameModelType);

    public BaseGameModel? CurrentGameModel { get; private set; }
    public GameModelType GameMode => CurrentGameModel?.GameModelType ?? GameModelType.None;
    /// <summary>
    /// Reads 1 under the other models, and when there is none.
    /// </summary>
    public int WaveIndex => (CurrentGameModel as PVELikeSGModel)?.WaveIndex ?? 1;
    public int BossIndex => (CurrentGameModel as PVELikeSGModel)?.BossIndex ?? 1;

    public void Ini()
    {
        subscriptions
            .On<EventPass>(GameEventID.GL_MonsetPass, CallMonsterPass)
            .On<HpUpdate>(GameEventID.GL_ADDHP, AddPlayerHp)
            .On(GameEventID.G_CallBossComplete, BattleStart)
            .On<EventRemoveMonster>(GameEventID.GL_KILLMONSTER, KillBossEvent)
            .On(GameEventID.G_BossCountdown, WarningBossComming);
        GameModleStart();
    }

    public void GameModleStart() => SetGameModel(GameModelType.PVELikeSG);

    public void SetGameModel(GameModelType type)
    {
        DestoryGameModle();
        // A type without an entry leaves no current model, and GameMode then gives None.
        CurrentGameModel = DicGameModel.GetValueOrDefault(type);
        CurrentGameModel?.Ini();
    }

    public void DestoryGameModle()
    {
        CurrentGameModel?.Destory();
        CurrentGameModel = null;
    }

    public override void Dispose()
    {
        DestoryGameModle();
        subscriptions.Clear();
    }

    void CallMonsterPass(EventPass pass)
    {
        // First, so that a wave which ends on this escape can tell what it took.
        var taken = GameUtils.DamageByMonster(pass.TableID);
        (CurrentGameModel as PVELikeSGModel)?.CountLoss(taken);
        // PVELikeSGModel counts the monster as gone on this event, which can end the wave and
        // report the losses counted above.
        GameEventID.GL_RemoveObj.Send(new EventRemoveMonster(pass.InstanceID));
        CurrentGameModel?.PassMaster();
    }

    /// <summary>
    /// Replaces the castle's hit points with the event's value; nothing is added to the old ones.
    /// </summary>
    void AddPlayerHp(HpUpdate update) => CurrentGameModel?.Upgrade(update.HP);

    void KillBossEvent(EventRemoveMonster kill)
    {
        if (GameObjManager.getInstance.GetObj(kill.InstanceID) is not BaseMonster monster)
            return;
        GameUtils.DropperFromMonster(monster.TableID, monster.Position);
        if (monster.IsBoss)
            CurrentGameModel?.ToNormal();
    }

    void WarningBossComming(GameEvent e)
    {
        GameObjManager.getInstance.ClearMonsters();
        CurrentGameModel?.WaringBossComming();
    }

    void BattleStart(GameEvent e)
    {
        // A boss that comes without its countdown still finds the field cleared.
        if (CurrentGameModel is PVELikeSGModel { IsBossAnnounced: false })
            WarningBossComming(e);
        CurrentGameModel?.ToBoss();
        // Sent after ToBoss, because PVELikeSGModel answers with DelayNextWave, which asks the
        // group whether a boss is next and then waits 0 seconds.
        GameEventID.GL_CONTINUEGAME.Send();
    }
}
