namespace Vantor.Kresta;

/// <summary>An aura around its caster. Monsters have the buffer "settingId" while they are inside, at most "num" of them.</summary>
public sealed class AddTrapEffectComp : AuraEffectComp
{
    static readonly Oparam<int> Buffer = Oparam.IdOrZero<BufferConfig>(ConstData.Key_SettingID, nameof(BaseMonster));
    static readonly Oparam<int> Limit = Oparam.Whole(ConstData.Key_Number) with { Optional = true };

    readonly List<GivenBuffer> DirBuffer = [];
    int bufferID;
    int LimitNum;

    public override float Effect(in Strike strike)
    {
        base.Effect(strike);
        var data = strike.Row.Oparams;
        (bufferID, LimitNum) = (Buffer.Of(data), Limit.Of(data, 0));
        TrapW *= GameMapManager.getInstance.GridSize; // the tables reckon with the cell's edge entering twice
        return 0;
    }

    public override void Destory()
    {
        base.Destory();
        ClearTrap();
    }

    /// <summary>Ends every buffer that it has given.</summary>
    public void ClearTrap()
    {
        foreach (var given in DirBuffer)
            given.End();
        DirBuffer.Clear();
    }

    protected override void HandleTrap(in MonstersAround area)
    {
        if (bufferID != 0)
            Give(area);
        for (var i = DirBuffer.Count - 1; i >= 0; i--)
        {
            if (DirBuffer[i].IsHeld && Contains(area, DirBuffer[i].HolderID))
                continue;
            DirBuffer[i].End();
            DirBuffer.RemoveAt(i);
        }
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
