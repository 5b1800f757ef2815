namespace Vantor.Kresta;

public class BaseMonster : CommonObj
{
    /// <summary>From the position to the HP bar.</summary>
    Vector3 HpPos;

    public float HP { get; set; }

    /// <summary>What it was spawned with, wave growth included.</summary>
    public float FullHP { get; private set; }

    /// <summary>World units a second.</summary>
    public float SP { get; set; }

    public float PDefense { get; set; }
    public float MDefense { get; set; }
    public bool IsBoss { get; private set; }

    // The factors that buffers put on the two defences and the speed.
    public float Defreducepet { get; set; } = 1;
    public float MDefreducepet { get; set; } = 1;
    public float SPpet { get; set; } = 1;

    public NavCompents? Navigation => GetComp(ComponentType.NavCompent) as NavCompents;

    public override void SetAtri(int id, int instanceid, Vector3 pos, Vector3 forward, Node obj, GameObjType objType)
    {
        base.SetAtri(id, instanceid, pos, forward, obj, objType);
        var row = MonsterConfigMgr.m_ins.Dic_Datas[id];
        (HP, SP, PDefense, MDefense) = (row.Hp, row.Sp, row.PhysicalDefense, row.MagicDefense);
        IsBoss = GamePlayUtils.IsBoss(id);
        HpPos = GameUtils.GetPortPos(ConstData.StrHpPoint, obj) - pos;
        Defreducepet = MDefreducepet = SPpet = 1;
    }

    public override void Ini()
    {
        base.Ini();
        FullHP = HP;
    }

    public override void Update(float time)
    {
        base.Update(time);
        ViewManager.getInstance.UpdateHPPos(InstanceID, Position + HpPos);
    }

    /// <summary>Hides the hit effects that still hang on it.</summary>
    public override void Retrieve()
    {
        foreach (var effect in GameObj?.Find(ConstData.StrAttack)?.Children ?? [])
            effect.IsActive = false;
    }

    public float GetPDefense() => PDefense * Defreducepet;

    public float GetMDefense() => MDefense * MDefreducepet;
}

// The pool keeps classes apart, so monsters whose rows name different ones never take each other's place.
public sealed class Monster1 : BaseMonster;

public sealed class Monster2 : BaseMonster;

public sealed class Monster3 : BaseMonster;

public sealed class MonsterBoss1 : BaseMonster;

public sealed class MonsterSolider : BaseMonster;

public sealed class TigerMonster : BaseMonster;
