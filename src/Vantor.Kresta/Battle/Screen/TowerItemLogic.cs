namespace Vantor.Kresta;

/// <summary>One slot of the tower bar: a tower's card, or the mark of an empty place.</summary>
public sealed class TowerItemLogic(Node parent)
{
    readonly Node show = parent.Bind<Node>(ConstData.StrShow), hide = parent.Bind<Node>(ConstData.StrHide);
    readonly Image Icon = parent.Bind<Image>("Show/imgIcon");
    readonly TowerItemInf cost = new(parent.Bind<Image>("Show/txtCost1/imgIcon"), parent.Bind<Text>("Show/txtCost1/Cost"));
    readonly DragTower DragTower = parent.GetAbove<DragTower>() ?? parent.Add<DragTower>();

    /// <param name="id">An id without a row, as 0 is, leaves the slot empty.</param>
    public void Ini(int id)
    {
        var tower = DefensiveTownerConfigMgr.m_ins.Dic_Datas.GetValueOrDefault(id);
        (parent.IsActive, show.IsActive, hide.IsActive) = (true, tower is not null, tower is null);
        if (tower is null)
            return;
        (DragTower.TowerID, DragTower.CreateTowner) = (id, CreateTower);
        Icon.Sprite = UIUtils.GetSprite(tower.Icon.Split('.')[0]);
        cost.Show(tower.PurcheasePrice[0]);
    }

    /// <summary>The price is paid later, when the tower is put down.</summary>
    static void CreateTower(int id, Vector3 pos, Node obj)
    {
        if (GameUtils.IsPurchTowerCostEnough(id))
            GamePlayUtils.CreateGameObj(id, pos, GameObjType.Tower, isDir: true, isrestore: false);
        else
            GameUtils.LackResWarning();
    }

    /// <summary>The widgets of one price.</summary>
    public readonly record struct TowerItemInf(Image Icon, Text Text)
    {
        /// <param name="pair">A resource id and an amount.</param>
        public void Show(int[] pair) => (Icon.Sprite, Text.Value) = (GameResManager.getInstance.GetResIcon(pair[0]), $"{pair[1]}");
    }
}
