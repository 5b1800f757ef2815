/*
 * Puts the town's content rules to xUnit as facts. Each fact hands Report the name of one group of
 * rules in TableCheck, and two of them also pass an action that compares rows through
 * Tables.Across: one weighs a walker's skin against the skins of its templates, the other follows
 * trades through the shop.
 */
namespace Vantor.Kresta.Tests;

public sealed class TownTableCheck : ContentCheck
{
    public TownTableCheck() { }

    /// <summary>
    /// Kept non-public because xUnit accepts only one public constructor; it lets several checks
    /// share one CheckedContent.
    /// </summary>
    internal TownTableCheck(CheckedContent content) : base(content) { }

    [Fact]
    public void Screens_sounds_and_texts_are_all_there() => Report(nameof(TableCheck.Screens));

    [Fact]
    public void Buildings_have_their_pictures_and_costs() => Report(nameof(TableCheck.Buildings));

    /// <summary>
    /// A skin beyond a walker's is only a look, which stays the template's, and counting them builds the walkers' templates.
    /// </summary>
    [Fact]
    public void Walkers_have_their_figures_and_routes() => Report(nameof(TableCheck.Walkers), () =>
        Tables.Across(NPCConfigMgr.m_ins.List_Datas, nameof(NPCConfig.Skin), row => row.Skin,
            (row, skin) => row.FitNPCType.All(number => SkinsOf(NPCConfig.Template(number)) >= skin),
            "is beyond the skins of a walker of its FitNPCType, NPCBehaviour<type>"));

    /// <summary>A round trip that gains is a fault of balance, which play goes on through.</summary>
    [Fact]
    public void Offers_have_their_pictures_and_no_round_trip_through_the_shop_gains() => Report(nameof(TableCheck.Offers), () =>
    {
        var exchanges = ResExchangeConfigMgr.m_ins.List_Datas;
        Tables.Across(exchanges, nameof(ResExchangeConfig.Goods), row => row.Goods,
            (row, _) => !Gains(row.Const[0], row, 1, ResConfigMgr.m_ins.List_Datas.Count),
            "starts a round of trades through the shop that ends with more than it cost");

        // Follows trades until the starting resource comes back, multiplying what each gives per
        // unit paid: 10 of A for 20 of B, then 10 of B for 6 of A, makes 2 × 0.6 = 1.2, a gain.
        // The count of resources caps the chain, or a loop that misses the start would never end.
        bool Gains(int start, ResExchangeConfig trade, double rate, int tradesLeft)
        {
            rate *= (double)trade.Goods[1] / trade.Const[1];
            return trade.Goods[0] == start
                ? rate > 1
                : tradesLeft > 1
                    && AllRead(exchanges).Any(next => next.Const[0] == trade.Goods[0] && Gains(start, next, rate, tradesLeft - 1));
        }
    });

    static int SkinsOf(string template) =>
        IsTemplate(template) ? Stage.Assets.Instantiate(template).GetBelow<Figure>().Single().Skins.Length : -1;
}
