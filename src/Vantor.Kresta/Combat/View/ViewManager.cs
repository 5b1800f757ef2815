/*
 * Plays battle effects by looking up FXPlayConfig rows and passing them to EffectManager.
 * RegisterEvents attaches the private event handlers, while the buffer handlers are public and are
 * not subscribed there. Effects that must be found again go into DicViewBufferEffect under a
 * buffer instance id or an owner id, and hiding, resizing, pausing and removal work through that
 * table. DicEffectList is separate: it notes effect ids per object and holds no effect instances.
 * Dispose unsubscribes before it empties the tables.
 */
namespace Vantor.Kresta;

/// <summary>Turns the battle's events into effects, and keeps the bars and labels over its objects.</summary>
public sealed partial class ViewManager : GamePlay.Code.SingletonX<ViewManager>
{
    // Where an FXPlayConfig row is played.
    public const int OnOwner = 0;
    public const int AtPosition = 1;

    readonly Subscriptions subscriptions = new();

    /// <summary>By the id of an owner or a buffer, the first effect that was played for it.</summary>
    readonly Dictionary<int, Effect> DicViewBufferEffect = [];

    /// <summary>By the id of an object, the effect that each owner has put on it.</summary>
    readonly Dictionary<int, List<EffectInf>> DicEffectList = [];

    public static CommonObj? GetViewObj(int id) => GameObjManager.getInstance.GetObj(id);

    /// <summary>Plays an <c>FXPlayConfig</c> row, if there is one.</summary>
    public static Effect? PlayEffect(int fxID, int ownerID, Vector3 pos, Animator? timer = null)
    {
        var row = FXPlayConfigMgr.m_ins.Dic_Datas.GetValueOrDefault(fxID);
        if (row is { BindingTarget: AtPosition })
            return EffectManager.getInstance.PlayEffect(row.Fx, pos, row.Sustain, row.Delay, timer);
        // Ends here for an unknown fxID, for a BindingTarget other than the two constants, and for
        // an owner whose object or node is gone.
        if (row is not { BindingTarget: OnOwner } || GetViewObj(ownerID)?.GameObj is not { } node)
            return null;
        var effect = EffectManager.getInstance.PlayEffect(row.Fx, node, row.Port, row.Sustain, row.Delay, timer);
        // EffectsOf matches on this id, so it lets PauseEffect and PlayEffect find the effect by
        // its owner.
        effect?.OwnerID = ownerID;
        return effect;
    }

    public void RegisterEvents() => subscriptions
        .On<SkillFx>(GameEventID.GL_SkillEffct, SkillFXEvnt)
        .On<EffectResult>(GameEventID.GL_EffectResult, EffectResult)
        .On<EffectAtPosPackage>(GameEventID.GL_PLAYEFFECTATPOS, PlayEffectAtPos)
        .On(GameEventID.GL_TOBATTLESCENCES, RereshTowerLv);

    public void UnRegisterEvents() => subscriptions.Clear();

    public override void Dispose()
    {
        UnRegisterEvents();
        DicViewBufferEffect.Clear();
        DicEffectList.Clear();
        DicHp.Clear();
        DicTowerlV.Clear();
    }

    /// <summary>
    /// A null effect, as PlayEffect returns for a missing row, leaves the id free for a later one.
    /// </summary>
    public void InsertEffectDic(int id, Effect? effect)
    {
        if (effect is not null)
            DicViewBufferEffect.TryAdd(id, effect);
    }

    /// <summary>An owner's first effect on an object is the one that stays noted.</summary>
    public void InsertEffectDic(int logiciobcID, int ownerID, int effectid)
    {
        // The list is made on first use. After (7, 3, 50) and then (7, 3, 60), object 7 still
        // notes effect 50 for owner 3, and IsInEffectDic(7, 60) is false.
        var noted = DicEffectList.GetValueOrDefault(logiciobcID) ?? (DicEffectList[logiciobcID] = []);
        if (!noted.Exists(inf => inf.ownerID == ownerID))
            noted.Add(new(ownerID, effectid));
    }

    public bool IsInEffectDic(int logiciobcID, int effectid) =>
        DicEffectList.GetValueOrDefault(logiciobcID)?.Exists(inf => inf.effectID == effectid) ?? false;

    public void RemoveEffect(int logiciobcID, int ownerID) =>
        DicEffectList.GetValueOrDefault(logiciobcID)?.RemoveAll(inf => inf.ownerID == ownerID);

    /// <summary>Shows a buffer on its holder, until <see cref="BufferRemveEvnt"/>.</summary>
    public void BufferFXEvnt(BufferFx fx) =>
        InsertEffectDic(fx.BufferInstanceID, GetViewObj(fx.OwnerID) is { } owner ? PlayEffect(fx.FXID, fx.OwnerID, owner.Position) : null);

    public void BufferRemveEvnt(BufferFx fx)
    {
        // The entry leaves the table before the effect is destroyed, so a repeated removal of the
        // same buffer does nothing.
        if (DicViewBufferEffect.Remove(fx.BufferInstanceID, out var effect))
            EffectManager.getInstance.DestroyEffect(effect);
    }

    public void SetEffectActive(EffectActivePackage package) => SetEffectActive(package.OwnerID, package.IsActive);

    public void SetEffectActive(int ownerID, bool f) => DicViewBufferEffect.GetValueOrDefault(ownerID)?.SetGameObjActive(f);

    public void SetEffectSize(int ownerID, int size) => DicViewBufferEffect.GetValueOrDefault(ownerID)?.SetGameObjSize(size);

    /// <summary>
    /// Selects by the effect's OwnerID and not by the table's key: with buffers 11 and 12 on owner
    /// 5, both effects stop, whereas SetEffectActive(5, false) looks only under key 5.
    /// </summary>
    public void PauseEffect(int ownerID) => EffectsOf(ownerID).ForEach(effect => effect.StopComp());

    public void PlayEffect(int ownerID) => EffectsOf(ownerID).ForEach(effect => effect.PlayComp());

    static void SkillFXEvnt(SkillFx fx)
    {
        if (GetViewObj(fx.BindID) is not { } bound || !FXPlayConfigMgr.m_ins.Dic_Datas.TryGetValue(fx.FXID, out var row))
            return;
        // A remote attack's effect is tied to its bullet, so the event must carry a BulletEntity;
        // row.BindingTarget is not consulted on this path.
        if (fx.AttackType == EnuAttackType.Type_Remote)
            EffectManager.getInstance.BlindEffect(row.Fx, bound.Position, fx.BulletEntity!, row.Sustain, row.Delay);
        else
            PlayEffect(fx.FXID, fx.BindID, bound.Position);
    }

    void PlayEffectAtPos(EffectAtPosPackage package) =>
        InsertEffectDic(package.OwnerID, PlayEffect(package.EffectID, package.OwnerID, package.Pos));

    /// <summary>
    /// Copies the matches into a new list, so the table may change while a caller walks the result.
    /// </summary>
    List<Effect> EffectsOf(int ownerID) => [.. DicViewBufferEffect.Values.Where(effect => effect.OwnerID == ownerID)];

    readonly record struct EffectInf(int ownerID, int effectID);
}
