namespace Vantor.Kresta;

/// <summary>Lets an object hold buffers.</summary>
public sealed class SkillBufferComp : SkillBase
{
    public SkillBufferManager SkillBufferManager { get; } = new();

    public override void OnIni()
    {
        base.OnIni();
        SkillBufferManager.Destory();
    }

    public override void OnUpdate(float time) => SkillBufferManager.Upate(time);

    public override void OnDestory() => SkillBufferManager.Destory();

    /// <returns>Null when the row's rules refuse the buffer.</returns>
    public BufferBase? AddBuffer(int bufferId, CommonObj caster, int sLv = 1) =>
        SkillBufferManager.HandleSimilarBuffer(Owner, sLv, bufferId, caster);
}

/// <summary>A buffer as its giver remembers it: by ids, since the buffer and its holder both go back to the pool.</summary>
public readonly record struct GivenBuffer(int HolderID, int BufferID)
{
    public CommonObj? Holder => GameObjManager.getInstance.GetObj(HolderID);
    public bool IsHeld => Holder?.Buffers?.SkillBufferManager.Find(BufferID) is not null;

    public void End() => Holder?.Buffers?.SkillBufferManager.InEffect(BufferID);
}
