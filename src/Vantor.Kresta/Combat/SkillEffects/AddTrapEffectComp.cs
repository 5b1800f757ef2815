namespace Vantor.Kresta;

/// <summary>An aura around its caster. Monsters have the buffer "settingId" while they are inside, at most "num" of them.</summary>
public sealed class AddTrapEffectComp : SkillEffectComBase
{
    readonly List<GivenBuffer> DirBuffer = [];
    CommonObj Caster = null!;
    int bufferID;
    int LimitNum;
    float TrapW;

    public override float Effect(in Strike strike)
    {
        var data = strike.Row.Oparams;
        (Caster, Duration, bufferID) = (strike.Caster, strike.Row.duration, data.Int(ConstData.Key_SettingID));
        LimitNum = data.Has(ConstData.Key_Number) ? data.Int(ConstData.Key_Number) : 0;
        // The tables reckon with the cell's edge entering twice.
        TrapW = strike.Radius * GameMapManager.getInstance.GridSize;
        return 0;
    }

    public override void Update(float time)
    {
        var area = new MonstersAround(Caster.Position, TrapW);
        if (bufferID != 0)
            Give(area);
        for (var i = DirBuffer.Count - 1; i >= 0; i--)
        {
            if (DirBuffer[i].IsHeld && Contains(area, DirBuffer[i].HolderID))
                continue;
            DirBuffer[i].End();
            DirBuffer.RemoveAt(i);
        }
        base.Update(time);
    }

    public override void Destory()
    {
        base.Destory();
        foreach (var given in DirBuffer)
            given.End();
        DirBuffer.Clear();
    }

    static bool Contains(in MonstersAround area, int id)
    {
        foreach (var monster in area)
            if (monster?.InstanceID == id)
                return true;
        return false;
    }

    void Give(in MonstersAround area)
    {
        var handled = 0;
        foreach (var monster in area)
        {
            if (monster is not { Enable: true, Buffers: { } buffers })
                continue;
            // What another aura gave in this very frame counts too, or overlapping ones would add up.
            if (!buffers.SkillBufferManager.Holds(bufferID))
            {
                if (buffers.AddBuffer(bufferID, Caster) is not { } buffer)
                    continue;
                DirBuffer.Add(new(monster.InstanceID, buffer.InstanceID));
            }
            if (++handled == LimitNum)
                return;
        }
    }
}
