/*
 * Binds the texts and the icon that a card and the detail popup have in common, and writes a tower
 * into them. The constructor sets Frame, from which subclasses bind their own parts, and Fill must
 * be called again whenever the tower changes. Fill joins two tables by the tower's id, so each
 * tower needs a row in both.
 */
using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>What a card and the detail popup both show of a tower: its icon, name, attributes and the price of unlocking it.</summary>
public abstract class TowerSheet
{
    /// <summary>
    /// Same order as the values in Fill: the third name, attack distance, belongs to
    /// row.ATKDistance. Changing one list means changing the other.
    /// </summary>
    static readonly ImmutableArray<string> AttributeNames = ["物理攻击", "魔法攻击", "攻击距离", "攻击速度"];

    readonly Text txtName;
    readonly List<Text> txtAttributeValues;

    protected TowerSheet(Node parent)
    {
        Frame = parent.Bind<Node>("frame");
        Frame.BindText("txtTitle", "需要技能点:");
        ImgTowerIcon = Frame.Bind<Image>("imgTowerIcon");
        txtName = Frame.Bind<Text>("txtName");
        TxtNeed = Frame.Bind<Text>("txtNeed");
        TxtNeedDiamond = Frame.Bind<Text>("txtNeedDiamond");
        txtAttributeValues = Frame.BindChildren<Text>("AttributeValueTxts");
        foreach (var (label, name) in Frame.BindChildren<Text>("AttributeTxts").Zip(AttributeNames))
            label.Value = name;
    }

    protected Node Frame { get; }
    protected Image ImgTowerIcon { get; }
    protected Text TxtNeed { get; }
    protected Text TxtNeedDiamond { get; }

    protected void Fill(TowerInfoConfig tower)
    {
        ImgTowerIcon.Sprite = UIUtils.GetSprite($"{tower.Id}");
        (txtName.Value, TxtNeed.Value, TxtNeedDiamond.Value) = (tower.Name, $"{tower.NeedNum}", $"{tower.NeedDiamond}");
        var row = TowerAttributeConfigMgr.m_ins.Dic_Datas[tower.Id];
        foreach (var (text, value) in txtAttributeValues.Zip([row.Physics, row.Magic, row.ATKDistance, row.ATKSpeed]))
            text.Value = $"{value}";
    }
}
