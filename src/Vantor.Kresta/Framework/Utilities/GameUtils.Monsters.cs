namespace Vantor.Kresta;

public sealed partial class GameUtils
{
    /// <summary>Changes the wallet by each pair and shows its resource at the position.</summary>
    public static void ResChange(int[][] config, float sign, Vector3 position)
    {
        foreach (var pair in config)
        {
            ResChange(pair, sign);
            ShowDropItemFx(pair[0], position);
        }
    }

    /// <summary>A resource's id is also the id of its drop effect.</summary>
    static readonly RequiredIds<FXPlayConfig> DropPlays =
        new("a drop of each resource plays", [.. Enum.GetValues<GameResType>().Select(type => (int)type)]);

    public static void ShowDropItemFx(int id, Vector3 position) => GameEventManager.PlayEffectAtPos(0, DropPlays[id].Id, position);

    public static void DropperFromMonster(int id, Vector3 position) => ResChange(MonsterConfigMgr.m_ins.Dic_Datas[id].Value, 1, position);

    /// <summary>What an escaped monster takes: a share of each resource that it is after, and at least 1.</summary>
    /// <returns>What the wallet gave up of each, which is less where it held less.</returns>
    public static Dictionary<int, float> DamageByMonster(int id)
    {
        Dictionary<int, float> taken = [];
        if (!GamePlayUtils.IsOverProtectTime())
            return taken;
        var wallet = GameResManager.getInstance;
        foreach (var pair in MonsterConfigMgr.m_ins.Dic_Datas[id].Damage)
        {
            var before = wallet.GetResValue(pair[0]);
            GameEventManager.ResChangeEvent(pair[0], -Math.Max(1, before * pair[1] * 0.01f));
            taken[pair[0]] = taken.GetValueOrDefault(pair[0]) + before - wallet.GetResValue(pair[0]);
        }
        return taken;
    }
}
