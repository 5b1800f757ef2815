using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>The buffers of one object, in the order of their arrival.</summary>
public sealed class SkillBufferManager
{
    readonly List<BufferBase> DirBuffer = [];

    /// <summary>The classes that a buffer row may name, by name.</summary>
    public static FrozenDictionary<string, Type> Classes { get; } = TypeFinder.Makeable<BufferBase>();

    /// <summary>What each of the classes reads from the parameters of its rows.</summary>
    public static FrozenDictionary<string, ImmutableArray<Oparam>> Reads { get; } =
        Classes.ToFrozenDictionary(entry => entry.Key, entry => Oparam.ReadBy(entry.Value));

    /// <summary>
    /// How many have been settled: had their rows' rules applied to those before them. The rules for adding do not see the later
    /// ones, which act at once all the same and are settled at the holder's next update.
    /// </summary>
    int settled;

    public IReadOnlyList<BufferBase> Buffers => DirBuffer;

    /// <summary>Adds a buffer, if the rules of its row let it join those of the same kind.</summary>
    public BufferBase? HandleSimilarBuffer(CommonObj obj, int sLv, int bufferId, CommonObj caster)
    {
        var row = BufferConfigMgr.m_ins.Dic_Datas[bufferId];
        return Admits(row, caster.InstanceID, settled) ? AddBuffer(obj, sLv, row, caster) : null;
    }

    /// <summary>Starts a buffer, whatever its row's rules say.</summary>
    public BufferBase AddBuffer(CommonObj obj, int sLv, BufferConfig row, CommonObj caster)
    {
        var buffer = (BufferBase)PoolManager.AcquireObject(Classes[row.Class]);
        DirBuffer.Add(buffer);
        buffer.Ini(obj, sLv, row, caster);
        return buffer;
    }

    public void Upate(float time)
    {
        Settle();
        foreach (var buffer in DirBuffer)
            buffer.Upate(time);
        RemoveBuffer();
        settled = DirBuffer.Count;
    }

    /// <summary>
    /// Holds what has come since the last update to the rules of its rows, in the order of arrival, as if each had come after the
    /// one before it had been seen: a refused one ends, and what a rule does to another that still acts is done.
    /// </summary>
    public void Settle()
    {
        for (; settled < DirBuffer.Count; settled++)
            if (DirBuffer[settled] is { IsInEffect: false } come && !Admits(come.BattleBuffSetting, come.CasterID, settled))
                come.InEffect();
    }

    /// <summary>Drops every buffer without ending it: the holder's factors are set afresh for its next life.</summary>
    public void Destory()
    {
        foreach (var buffer in DirBuffer)
            PoolManager.ReleaseObject(buffer);
        DirBuffer.Clear();
        settled = 0;
    }

    public BufferBase? Find(int instanceID)
    {
        foreach (var buffer in DirBuffer)
            if (buffer.InstanceID == instanceID)
                return buffer;
        return null;
    }

    /// <summary>Whether a buffer of the row is there, even one that has only just come or ended.</summary>
    public bool Holds(int bufferId) => FirstOfRow(bufferId, DirBuffer.Count) is not null;

    public bool iSExitSameBufferID(int id, out int buffID) => (buffID = FirstOfRow(id, settled)?.InstanceID ?? 0) != 0;

    public bool IsBufferType(string type, out BufferBase? buffer) =>
        (buffer = DirBuffer.Take(settled).FirstOrDefault(held => held.Type == type)) is not null;

    public bool IsUnique(int id) => iSExitSameBufferID(id, out _);

    // No kind of buffer bears on these states, so the answer is always the same.
    public bool IsDisAbleMove() => true;
    public bool IsSleep() => true;
    public bool IsNormalSlient() => true;
    public bool IsNOSkill() => true;
    public bool IsNoRecover() => true;

    /// <summary>Ends a buffer, which has it removed at the next update.</summary>
    public void InEffect(int id) => Find(id)?.InEffect();

    public void InEffectByEffectID(int effectID) => DirBuffer.Find(buffer => buffer.BufferID == effectID && !buffer.IsInEffect)?.InEffect();

    /// <summary>1 plus the changes of the buffers that now act on the attribute, and never below 0.</summary>
    public float Factor(string attribute)
    {
        var factor = 1f;
        foreach (var buffer in DirBuffer)
            if (buffer is AlterBuffer { IsInEffect: false } alter && alter.AttriName == attribute)
                factor += alter.ChangeValue;
        return Math.Max(0, factor);
    }

    /// <summary>
    /// Applies a newcomer's rules to the first <paramref name="among"/> buffers, of which only those that still act count, and
    /// says whether it may stay. A replacing one ends every one of its kind; one that grows or lengthens another of its kind, or is
    /// unique, is refused beside one; one that is not twice from the same caster, beside one of its row from its caster.
    /// </summary>
    bool Admits(BufferConfig row, int casterID, int among)
    {
        if (row.SameAttack == ConstData.StrUNSAMEAATTACKER)
            for (var i = 0; i < among; i++)
                if (DirBuffer[i] is { IsInEffect: false } held && held.BufferID == row.Id && held.CasterID == casterID)
                    return false;
        for (var i = 0; i < among; i++)
        {
            if (DirBuffer[i] is not { IsInEffect: false } held || held.Type != row.Type)
                continue;
            switch (row.AddType)
            {
                case ConstData.BuffAddType_REPLACE:
                    held.InEffect();
                    break;
                case ConstData.BuffAddType_OVERLAY:
                    held.OverLay();
                    return false;
                case ConstData.BuffAddType_EXTEND:
                    held.KeepTimeLimit += row.Time;
                    return false;
                case ConstData.BUffAddType_UNIQUE:
                    return false;
            }
        }
        return true;
    }

    /// <summary>Gives the ended buffers back to the pool.</summary>
    void RemoveBuffer()
    {
        for (var i = 0; i < DirBuffer.Count; i++)
        {
            if (DirBuffer[i] is not { IsInEffect: true } ended)
                continue;
            DirBuffer.RemoveAt(i--);
            GameEventManager.RemoveViewBufferEvent(ended.InstanceID);
            PoolManager.ReleaseObject(ended);
        }
    }

    BufferBase? FirstOfRow(int bufferId, int among)
    {
        for (var i = 0; i < among; i++)
            if (DirBuffer[i].BufferID == bufferId)
                return DirBuffer[i];
        return null;
    }
}
