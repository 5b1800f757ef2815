namespace Vantor.Kresta;

/// <summary>Gives the target the buffer "settingId".</summary>
public class AddBufferEffectComp : SkillEffectComBase
{
    static readonly Oparam<int> Buffer = Oparam.Id<BufferConfig>(ConstData.Key_SettingID, nameof(BaseMonster));

    /// <summary>Null when the buffer was refused.</summary>
    protected GivenBuffer? CurrentBuffer { get; private set; }

    public override void Ini()
    {
        base.Ini();
        CurrentBuffer = null;
    }

    public override float Effect(in Strike strike)
    {
        if (strike.Target.Buffers is not { } buffers)
            return 0;
        var id = Buffer.Of(strike.Row.Oparams);
        if (buffers.AddBuffer(id, strike.Caster) is { } buffer)
            CurrentBuffer = new(strike.Target.InstanceID, buffer.InstanceID);
        return (int)ConstData.DirBufferMapping[BufferConfigMgr.m_ins.Dic_Datas[id].Type];
    }
}

/// <summary>Gives each monster its buffer once, and ends it when the monster is out of the row's range, in world units.</summary>
public sealed class AddBufferEffectLockComp : AddBufferEffectComp
{
    CommonObj Caster = null!;
    float MissDis;

    public override float Effect(in Strike strike)
    {
        (Caster, Duration, MissDis) = (strike.Caster, strike.Row.duration, strike.Row.Atk_range);
        return strike.Record.Meet(strike.Target.InstanceID) ? base.Effect(strike) : 0;
    }

    public override void Update(float time)
    {
        if (CurrentBuffer?.Holder is not { Enable: true } target || Vector3.Distance(target.Position, Caster.Position) > MissDis)
            Destory();
    }

    public override void Destory()
    {
        base.Destory();
        CurrentBuffer?.End();
    }
}
