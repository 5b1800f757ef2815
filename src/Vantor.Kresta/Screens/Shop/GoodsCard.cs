namespace Vantor.Kresta;

/// <summary>The face that the cards of both pages share: a picture, an amount and the resource's name.</summary>
static class GoodsCard
{
    public static void Show(Node card, string picture, string sprite, string amount, int[] goods)
    {
        var image = card.Bind<Image>(picture);
        image.Sprite = UIUtils.GetSprite(sprite);
        image.SetNativeSize();
        card.BindText(amount, $"{goods[1]}");
        card.BindText("txtName", ResConfigMgr.m_ins.Dic_Datas[goods[0]].Name);
    }
}
