using System.Reflection;
using Vantor.Kresta.Tests.Town;
using static Vantor.Kresta.Tests.Town.TownPlay;

namespace Vantor.Kresta.Tests;

/// <summary>
/// Each text that a table gives to a box of fixed size fits it at the longest that its field allows, in the widest characters of
/// the game's font, on every screen that shows it.
/// </summary>
public sealed class TextFitTests
{
    const char Widest = '国';

    /// <summary>A field of a table, and the screens that show it, each brought up from the town after the one before.</summary>
    sealed record Shown(FieldInfo Field, Func<IEnumerable<TableRow>> Rows, params Action<TestGame>[] Screens);

    static readonly Dictionary<string, Shown> Fields = new()
    {
        ["tower name"] = new(Of<TowerInfoConfig>(nameof(TowerInfoConfig.Name)), () => TowerInfoConfigMgr.m_ins.List_Datas,
            OpenWorkshop, game => game.Click("Card0/frame/btnInfo")),
        ["tower description"] = new(Of<TowerInfoConfig>(nameof(TowerInfoConfig.Discribe)),
            () => TowerInfoConfigMgr.m_ins.List_Datas, OpenWorkshop, game => game.Click("Card0/frame/btnInfo")),
        ["catalogue page"] = new(Of<ATKAttributeConfig>(nameof(ATKAttributeConfig.Name)),
            () => ATKAttributeConfigMgr.m_ins.List_Datas, OpenWorkshop, game => game.Click("btnMagic")),
        ["player name"] = new(Of<RandomNameConfig>(nameof(RandomNameConfig.Name)), () => RandomNameConfigMgr.m_ins.List_Datas,
            _ => { }, game => game.Click("btnSet"), game =>
            {
                game.Click("SetPanel/frame/btnClose");
                game.Click("RankingList/btnClick");
            }),
        ["resource name"] = new(Of<ResConfig>(nameof(ResConfig.Name)), () => ResConfigMgr.m_ins.List_Datas,
            game => game.Click("Shop/btnClick"), BuyGoods4, BuyGoods4, game =>
            {
                game.Click("ShopPanel/frame/btnClose");
                SetOwned(GameResType.Diamond, 0);
                game.Click("StorageWood_2/btnClick");
                game.Click("btnUnLock");
            }),
        ["video task"] = new(Of<ShopADConfig>(nameof(ShopADConfig.TaskDesc)), () => ShopADConfigMgr.m_ins.List_Datas, OpenVideos),
        ["video progress"] = new(Of<ShopADConfig>(nameof(ShopADConfig.TxtCount)), () => ShopADConfigMgr.m_ins.List_Datas, OpenVideos),
    };

    public static TheoryData<string> Names => [.. Fields.Keys];

    /// <summary>
    /// A format's words are parted by its placeholders into even runs, and its numbers are as long as their bounds allow: the shop
    /// asks for the most videos and gives the most gold, and all but one have been watched, the most that the progress shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void The_longest_text_of_a_field_fits_every_box_that_shows_it(string name)
    {
        var (field, rows, screens) = Fields[name];
        var most = field.GetCustomAttribute<LongestAttribute>()!.Most;
        var numbers = field.GetCustomAttribute<FormatAttribute>()?.Count ?? 0;
        var text = string.Concat(Enumerable.Range(0, numbers + 1).Select(run =>
            new string(Widest, most * (run + 1) / (numbers + 1) - most * run / (numbers + 1)) + (run < numbers ? $"{{{run}}}" : "")));
        using var game = TestGame.AfterGuide();
        game.Reopen(() =>
        {
            foreach (var row in rows())
                field.SetValue(row, text);
            var videos = ShopADConfigMgr.m_ins.List_Datas[0];
            videos.SeeCount = (int)Of<ShopADConfig>(nameof(ShopADConfig.SeeCount)).GetCustomAttribute<BoundAttribute>()!.Most;
            videos.CompleteReward[1] = TableBounds.Amount;
            var tomorrow = UIUtils.GetTimeStamp(Stage.Clock.LocalNow.Date.AddDays(1));
            game.Record.ShopAdsData = new() { ReadAdsCount = videos.SeeCount - 1, Tomorrow = tomorrow };
        });

        Assert.Empty(game.OverflowingTexts());
        foreach (var screen in screens)
        {
            screen(game);
            Assert.Empty(game.OverflowingTexts());
        }
    }

    static FieldInfo Of<T>(string name) => typeof(T).GetField(name)!;

    static void OpenWorkshop(TestGame game) => game.Click("Alchemy/btnClick");

    static void OpenVideos(TestGame game)
    {
        game.Click("Shop/btnClick");
        game.Click("btnBuyDiamond");
    }

    /// <summary>Buys the goods that the wallet can pay for once, and then is refused them.</summary>
    static void BuyGoods4(TestGame game)
    {
        if (game.IsShown("ObtainPanel/btnClose"))
            game.Click("ObtainPanel/btnClose");
        else
        {
            var price = ResExchangeConfigMgr.m_ins.List_Datas[4].Const;
            SetOwned((GameResType)price[0], price[1]);
        }
        game.Click("Goods4/btnBuy");
    }
}
