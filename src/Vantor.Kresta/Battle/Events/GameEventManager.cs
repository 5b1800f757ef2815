/*
 * Turns plain arguments into battle events. An event method opens a Sending, which borrows a
 * record from the pool, fills the fields, and lets the end of the method send the record and hand
 * it back. The effect-result overloads funnel into one method that makes sure the target is in the
 * list, and the two removal methods share Removal. The tower price methods take another path: they
 * pass price pairs from the config to GameUtils.ResChange through Pay.
 */
namespace Vantor.Kresta;

/// <summary>Raises the battle's events with records from the pool.</summary>
public sealed class GameEventManager : GamePlay.Code.SingletonX<GameEventManager>
{
    public static void UpdateHPEvent(int hp)
    {
        // The send happens at the closing brace, not here, which is why the record can still be
        // filled on the next line.
        using var send = new Sending<HpUpdate>(GameEventID.GL_UPDATEHP, out var e);
        e.HP = hp;
    }

    public static void CreateTrapAloneEvent(int effID, CommonObj owner, CommonObj target)
    {
        using var send = new Sending<AddTrapAlone>(GameEventID.GL_ADDTRAP, out var e);
        (e.EffectID, e.Owner, e.Target) = (effID, owner, target);
    }

    public static void CreateChangeSpeedEvent(int instanceID, float sp)
    {
        using var send = new Sending<ChangeSpeed>(GameEventID.GL_CHANGESPEED, out var e);
        (e.OwnerID, e.Speed) = (instanceID, sp);
    }

    public static void BindViewBufferEvent(int casterID, int fxID, int bufferInstanceid)
    {
        using var send = new Sending<BufferFx>(GameEventID.GL_BufferEffect, out var e);
        (e.OwnerID, e.FXID, e.BufferInstanceID) = (casterID, fxID, bufferInstanceid);
    }

    public static void RemoveViewBufferEvent(int bufferInstanceid)
    {
        // Only the buffer id is filled, so a listener to this event can't rely on FXID or OwnerID,
        // which BindViewBufferEvent does set.
        using var send = new Sending<BufferFx>(GameEventID.GL_RemoveBufferEffect, out var e);
        e.BufferInstanceID = bufferInstanceid;
    }

    public static void BindViewSkillFXEvent(int ownerID, int blindID, int fxID, EnuAttackType attackType, BulletEntity? bulletEntity)
    {
        using var send = new Sending<SkillFx>(GameEventID.GL_SkillEffct, out var e);
        (e.OwnerID, e.BindID, e.FXID, e.AttackType, e.BulletEntity) = (ownerID, blindID, fxID, attackType, bulletEntity);
    }

    public static void CreateGameDestoryEvent(int instanceID, bool isDestory) => Removal(GameEventID.GL_RemoveObj, instanceID, isDestory);

    public static void CreateKillMonsterEvent(int instanceID, bool isDestory) => Removal(GameEventID.GL_KILLMONSTER, instanceID, isDestory);

    /// <summary>Adds the id to the caller's own list unless it is there.</summary>
    public static void CreateEffectResultEvent(int intanceID, List<int>? targets, ComponentType actionType, ComponentType effType,
        EFFECTPROPERTY effProperty, AttackResType attackType, float result, bool isNormal, int ownerInID)
    {
        // A null list becomes a new one that holds just this id. A list of [3] with id 5 goes out
        // as [3, 5], and [5] stays [5].
        targets ??= [];
        if (!targets.Contains(intanceID))
            targets.Add(intanceID);
        // The record takes the list itself, not a copy, so a listener that changes Targets changes
        // the caller's list.
        using var send = new Sending<EffectResult>(GameEventID.GL_EffectResult, out var e);
        (e.Targets, e.ActionType, e.EffectType, e.EffectProperty) = (targets, actionType, effType, effProperty);
        (e.attackResType, e.Result, e.IsNoraml, e.Owner) = (attackType, result, isNormal, ownerInID);
    }

    /// <summary>Always adds the id to the caller's list.</summary>
    public static void CreateEffectResult(int intanceID, List<int>? targets, ComponentType actionType, ComponentType effType,
        EFFECTPROPERTY effProperty, AttackResType attackType, float result, int ownerInID)
    {
        // With [5] and id 5 the list becomes [5, 5], and the Contains check in the next call adds
        // no third. A null list is left for that call to create.
        targets?.Add(intanceID);
        CreateEffectResultEvent(intanceID, targets, actionType, effType, effProperty, attackType, result, isNormal: false, ownerInID);
    }

    public static void CreateEffectResultEvent(int instanceID, ComponentType com, EFFECTPROPERTY effectPert, float res) =>
        CreateEffectResult(instanceID, null, ComponentType.None, com, effectPert, AttackResType.COMMON, res, 0);

    public static void CreateHpChangeEvent(CommonObj target, CommonObj caster, SkillResult skillResult, int skillLv, bool isFever)
    {
        using var send = new Sending<AttackInf>(GameEventID.GL_HPCHANGCOLLECT, out var e);
        (e.Target, e.Caster, e.SkillResult, e.SkLv, e.IsFeverAtri) = (target, caster, skillResult, skillLv, isFever);
    }

    public static void UpdateWaveEvent(int wave, int all)
    {
        using var send = new Sending<Wave>(GameEventID.GL_NEXTWAVE, out var e);
        (e.WaveIndex, e.WaveWall) = (wave, all);
    }

    public static void ShowTowerSaleEvent(Vector3 pos, bool show, bool needShift)
    {
        using var send = new Sending<TowerSale>(GameEventID.GL_SHOWTOWERSALE, out var e);
        (e.Pos, e.Show, e.NeedShift) = (pos, show, needShift);
    }

    public static void ShowWaitTimeEvent(int time, bool isBoss)
    {
        using var send = new Sending<WaitTime>(GameEventID.GL_WAITTIME, out var e);
        (e.Time, e.IsBoss) = (time, isBoss);
    }

    public static void PlayEffectAtPos(int owerid, int effectid, Vector3 pos)
    {
        using var send = new Sending<EffectAtPosPackage>(GameEventID.GL_PLAYEFFECTATPOS, out var e);
        (e.OwnerID, e.EffectID, e.Pos) = (owerid, effectid, pos);
    }

    public static void ResChangeEvent(int id, float value)
    {
        using var send = new Sending<ResValueChange>(GameEventID.G_ResValueChange, out var e);
        (e.ID, e.Value) = (id, value);
    }

    /// <summary>
    /// The price methods return nothing, so a caller that must know whether the player can pay has
    /// to ask beforehand.
    /// </summary>
    public static void PurchTowerEvent(int id) => Pay(DefensiveTownerConfigMgr.m_ins.Dic_Datas[id].PurcheasePrice, -1);

    public static void SaleTowerEvnt(int id) => Pay(DefensiveTownerConfigMgr.m_ins.Dic_Datas[id].SellPrice, 1);

    public static void UpdateTowerEvnt(int id) => Pay(DefensiveTownerConfigMgr.m_ins.Dic_Datas[id].LvCost, -1);

    /// <summary>
    /// The sign gives the direction, -1 to charge and 1 to refund, and goes with each pair of the
    /// price in turn. An empty price changes nothing.
    /// </summary>
    static void Pay(int[][] pairs, float sign)
    {
        foreach (var pair in pairs)
            GameUtils.ResChange(pair, sign);
    }

    /// <summary>
    /// Both events carry the same record type, so a listener tells a removal from a kill by the
    /// event id it subscribed to.
    /// </summary>
    static void Removal(GameEventID id, int instanceID, bool isDestory)
    {
        using var send = new Sending<EventRemoveMonster>(id, out var e);
        (e.InstanceID, e.IsDestory) = (instanceID, isDestory);
    }

    /// <summary>Lends a record to be filled. At the end of the scope the record is sent and goes back to the pool.</summary>
    readonly ref struct Sending<T> where T : class, new()
    {
        readonly GameEventID id;
        readonly T record;

        /// <summary>
        /// The out parameter and the field get the same object, so what the caller writes into it
        /// is what Dispose sends.
        /// </summary>
        public Sending(GameEventID id, out T record) => (this.id, this.record) = (id, record = PoolManager.AcquireObject<T>());

        public void Dispose()
        {
            // The send comes before the release, because a record already back in the pool could
            // be lent again and refilled while listeners still read it.
            id.Send(record);
            PoolManager.ReleaseObject(record);
        }
    }
}
