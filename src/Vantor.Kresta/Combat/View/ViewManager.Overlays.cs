namespace Vantor.Kresta;

// A bar or a label belongs to a pooled object, and is filed under the id of its latest life.
public sealed partial class ViewManager
{
    const string HpTemplate = "HPTxt.prefab";
    const string TowerLvTemplate = "TowLvText.prefab";
    const string HpParentPath = "Battle/MonsterHp";

    readonly Overlays DicHp = new();
    readonly Overlays DicTowerlV = new();

    /// <summary>Where the level labels go. The battle screen sets it.</summary>
    public Node? TowerLvParent { get => field is { IsDestroyed: false } ? field : null; set; }

    Node? HPParent => field is { IsDestroyed: false }
        ? field
        : field = Stage.Scene.Roots.Select(root => UIUtils.FindFunc(root, HpParentPath)).FirstOrDefault(found => found is not null);

    /// <summary>The bar of this id, made and hidden if there is none yet.</summary>
    public Node? CreateHP(int id) => DicHp.Create(id, HpTemplate, HPParent)?.Obj;

    public void CopyHp(int id, int id2) => DicHp.Move(id, id2)?.Slider!.Value = 1;

    public void UpdateHPPos(int id, Vector3 pos)
    {
        if (GetViewObj(id) is not { Enable: false })
            DicHp.Find(id)?.ShowAt(pos);
    }

    public void RemoveHp(int id) => DicHp.Find(id)?.Obj.IsActive = false;

    public Node? CreateTowerLv(int id, int lv)
    {
        var label = DicTowerlV.Create(id, TowerLvTemplate, TowerLvParent);
        label?.Text.Value = string.Format(ConstData.TowerLvStr, lv);
        return label?.Obj;
    }

    public void CopyTowerLV(int id, int id2, int lv) => DicTowerlV.Move(id, id2)?.Text.Value = string.Format(ConstData.TowerLvStr, lv);

    public void UpdateTowerLvPos(int id, Vector3 pos) => DicTowerlV.Find(id)?.ShowAt(pos);

    public void RemoveTowerLv(int id) => DicTowerlV.Find(id)?.Obj.IsActive = false;

    /// <summary>Destroys the bar or label of an object that will not come back.</summary>
    public void Forget(int id)
    {
        DicHp.Remove(id);
        DicTowerlV.Remove(id);
    }

    void RereshTowerLv(GameEvent e)
    {
        foreach (var id in DicTowerlV.Ids)
            if (GetViewObj(id) is BaseTower { Enable: true } tower)
                tower.UpdateLvPos();
    }

    void EffectResult(EffectResult result)
    {
        foreach (var id in result.Targets)
        {
            if (DicHp.Find(id) is not { } bar || GetViewObj(id) is not BaseMonster monster)
                continue;
            var fraction = Math.Max(monster.HP / monster.FullHP, 0);
            bar.Slider!.Value = fraction;
            if (bar.Text.IsEnabled)
                bar.Text.Value = $"{Math.Max((long)Math.Ceiling(monster.HP), 0)}";
            if (monster.IsBoss)
                GameEventID.GL_BOSSHP.Send(fraction);
        }
    }
}
