/*
 * Checks how long amounts of money are shortened, and how much gold a monster that escapes takes
 * from a battle.
 */
namespace Vantor.Kresta.Tests;

public class GameUtilsTests
{
    /// <summary>
    /// The shortened number is rounded, so 15600 gives 16k, and G is the largest unit, so larger
    /// numbers just grow longer.
    /// </summary>
    [Theory]
    [InlineData(-5, "-5")]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(15600, "16k")]
    [InlineData(2_400_000, "2M")]
    [InlineData(3_000_000_000_000, "3000G")]
    public void Large_numbers_are_shortened(long cash, string expected) => Assert.Equal(expected, GameUtils.PrettyCurrency(cash));

    [Theory]
    [InlineData(500, 450)]
    [InlineData(5, 4)]
    [InlineData(0, 0)]
    public void An_escape_takes_its_share_and_at_least_one_of_what_there_is(int gold, int left)
    {
        using var battle = new TestBattle { Gold = gold };
        // Takes 10 percent: 50 of 500, and 1 of 5, where the share is less than one.
        MonsterConfigMgr.Install(new MonsterConfig { Id = 1, Damage = [[ConstData.GoldID, 10]] });

        var taken = GameUtils.DamageByMonster(1);

        Assert.Equal((left, gold - left), (battle.Gold, taken[ConstData.GoldID]));
    }
}
