namespace Vantor.Kresta;

/// <summary>A set of rules for what spawns, when a wave ends and what an escape costs.</summary>
public abstract class BaseGameModel(GameModelType type)
{
    static readonly RequiredIds<IniGameDataConfig> SettingsRow = new("the battle reads", ConstData.IniGameConfigInex1);

    int HP;

    /// <summary>The battle's fixed values.</summary>
    public static IniGameDataConfig Settings => SettingsRow.Row;

    public GameModelType GameModelType => type;

    /// <summary>The castle's hit points.</summary>
    public int PlayerHP
    {
        get => HP;
        set
        {
            HP = value;
            UpatePlayerHP();
        }
    }

    public void Upgrade(int hp) => PlayerHP = hp;

    public void UpatePlayerHP() => GameEventManager.UpdateHPEvent(HP);

    public abstract void Ini();

    public abstract void Destory();

    /// <summary>A monster has escaped. The battle goes on, also when the castle has nothing left.</summary>
    public virtual void PassMaster()
    {
        PlayerHP = Math.Max(HP - 1, 0);
        if (HP == 0)
            Log.Info("失败了");
    }

    public virtual void WaringBossComming() { }

    public virtual void ToBoss() { }

    public virtual void ToNormal() { }
}
