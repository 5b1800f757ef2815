namespace Vantor.Kresta;

/// <summary>One slot of the tower bar: a tower's card, or the mark of an empty place.</summary>
public sealed class TowerItemLogic(Node parent)
{
    readonly Node show = parent.Bind<Node>(ConstData.StrShow), hide = parent.Bind<Node>(ConstData.StrHide);
    readonly Image Icon = parent.Bind<Image>("Show/imgIcon");

    /// <summary>A card has room for two prices, of which the first is bound.</summary>
    readonly TowerItemInf?[] ArrayTowerSellInf =
        [new(parent.Bind<Image>("Show/txtCost1/imgIcon"), parent.Bind<Text>("Show/txtCost1/Cost")), null];

    public DragTower DragTower { get; } = parent.GetAbove<DragTower>() ?? parent.Add<DragTower>();
    public int ID { get; private set; }

    /// <summary>Told when a merge has changed the card's tower.</summary>
    public ConstData.SetTowerInf? ResetTowner { get; set; }

    /// <param name="id">An id without a row, as 0 is, leaves the slot empty.</param>
    public void Ini(int id)
    {
        var tower = DefensiveTownerConfigMgr.m_ins.Dic_Datas.GetValueOrDefault(id);
        Active();
        (show.IsActive, hide.IsActive) = (tower is not null, tower is null);
        (ID, DragTower.TowerID, DragTower.CreateTowner) = (id, id, CreateTower);
        if (tower is null)
            return;
        SetTowerIcon(UIUtils.GetSprite(tower.Icon.Split('.')[0]));
        SetCost(0, tower.PurcheasePrice[0]);
    }

    public void SetTowerIcon(Sprite? icon) => (parent.IsActive, Icon.Sprite) = (true, icon);

    public void SetCost(int index, int[] pair) => ArrayTowerSellInf.ElementAtOrDefault(index)?.Show(pair);

    public void SetArrayTowerSellInf(int index, Image s, Text t) => ArrayTowerSellInf[index] = new(s, t);

    /// <summary>Makes it the card of the tower's next level. It fits <see cref="DragTower.NextTower"/>.</summary>
    public int NextTowner(int id, Node obj)
    {
        ID = DefensiveTownerConfigMgr.m_ins.Dic_Datas[id].NextID;
        ResetTowner?.Invoke(this);
        return ID;
    }

    public void MergeImm(TowerItemLogic towerItem) => DragTower.Merge(towerItem.DragTower);

    public void Active() => parent.IsActive = true;

    public void Destroy() => parent.IsActive = false;

    public bool IsActive() => parent.IsLive;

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
