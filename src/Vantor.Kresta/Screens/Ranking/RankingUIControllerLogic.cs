/*
 * Shows the sorted rows in a scroll list, with the player's own row apart from it. IniBindUI wraps
 * the list's existing children in item logics; Show fills them and hands the slider a callback
 * that refills an item with another row as the list moves.
 */
namespace Vantor.Kresta;

public sealed class RankingUIControllerLogic(RankingState state) : UIControllerLogic(state)
{
    ScrollView svList = null!;
    RankingItemLogic userRankItem = null!;
    List<RankingItemLogic> itemLogics = null!;

    public void Show(List<AIRankData> rows)
    {
        // First throws if no row has User 1, so the record must hold the player's row.
        userRankItem.UpdateData(rows.First(row => row.User == 1));
        foreach (var (item, row) in itemLogics.Zip(rows))
            item.UpdateData(row);

        // The items are filled before the list moves, since moving hands them other rows.
        var slider = new SmoothSlider { ItemCallback = (item, row) => itemLogics[item].UpdateData(rows[row]) };
        slider.Init(svList, RankingState.ListedRows);
        slider.SetSliderBottom();
    }

    protected override void IniBindUI()
    {
        Parent.BindText("frame/txtTitle", "排行榜");
        Parent.BindButton("frame/btnClose", GameAction.Return);
        Parent.BindText("list/txtList", "击杀BOSS数");
        svList = Parent.Bind<ScrollView>("frame/svList");
        userRankItem = new(Parent.Bind<Node>("frame/UserRankingItem"));
        itemLogics = [.. svList.Content.Children.Select(item => new RankingItemLogic(item))];
    }
}
