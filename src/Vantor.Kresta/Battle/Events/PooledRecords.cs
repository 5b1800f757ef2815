namespace Vantor.Kresta;

// Payloads from the pool. The next send fills the same object, so a listener copies what it needs.

public enum EnuSkillFx { Skill_Pre, Skill_Attack, Skill_Attacked }

/// <summary>An effect is played on an object, or follows a bullet.</summary>
public enum EnuAttackType { Type_Melee, Type_Remote }

public enum EFFECTPROPERTY { HP = 1, TRESS }

public enum AttackResType { FLEE, COMMON, CRIT, RECOVER, BUFFER }

public sealed class EventRemoveMonster(int id)
{
    public int InstanceID = id;
    public bool IsDestory; // killed or sold, as against escaped

    public EventRemoveMonster() : this(0) { }
}

public sealed class EffectResult
{
    public List<int> Targets = [];
    public ComponentType EffectType;
    public ComponentType ActionType;
    public EFFECTPROPERTY EffectProperty;
    public AttackResType attackResType;
    public float Result;
    public int Owner;
    public bool IsNoraml;
}

public sealed class SkillFx
{
    public int OwnerID;
    public int BindID; // where it is played
    public int FXID;
    public EnuAttackType AttackType;
    public BulletEntity? BulletEntity;
}

public sealed class BufferFx
{
    public int BufferInstanceID;
    public int FXID;
    public int OwnerID;
}

public sealed class ChangeSpeed
{
    public int OwnerID;
    public float Speed;
}

public sealed class AttackInf
{
    public CommonObj? Target;
    public CommonObj? Caster;
    public SkillResult? SkillResult;
    public int SkLv;
    public bool IsFeverAtri;
}

public sealed class AddTrapAlone
{
    public int EffectID;
    public CommonObj Owner = null!;
    public CommonObj Target = null!;
}

public sealed class Wave
{
    public int WaveIndex;
    public int WaveWall;
}

public sealed class HpUpdate
{
    public int HP;
}

public sealed class TowerSale
{
    public Vector3 Pos; // the lower left corner of the cell
    public bool Show;
    public bool NeedShift; // the cell is in the last column
}

public sealed class WaitTime
{
    public bool IsBoss;
    public int Time;
}

public sealed class EffectAtPosPackage
{
    public int OwnerID;
    public int EffectID;
    public Vector3 Pos;
}
