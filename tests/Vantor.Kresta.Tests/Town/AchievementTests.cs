/*
 * Follows the chests earned by beating round bosses, from the kill event to the claim. The tests
 * send GL_ROUNDBOSS by hand, then watch the diamonds, the chest labels and the claim dot, whose
 * states Listen gathers in order.
 */
using static Vantor.Kresta.Tests.Town.TownPlay;

namespace Vantor.Kresta.Tests.Town;

public class AchievementTests
{
    [Fact]
    public void Chests_are_claimed_in_turn_for_growing_rewards()
    {
        using var game = TestGame.AfterGuide(_ =>
            ChallengeStageConfigMgr.Install(new ChallengeStageConfig { AddCount = 5, RewardValue = [1003, 10] }));
        var dots = Listen(GameEventID.U_DotClaimRewardsState);
        game.Swipe(300);
        game.Click("btnShowKillAchieve");
        Assert.Equal(("第1关", false, false), (game.Text("Next/txtTargetCount"), game.IsShown("Next/btnClick"), game.IsShown("Last")));

        for (var kills = 1; kills <= 10; kills++)
            GameEventID.GL_ROUNDBOSS.Send(kills);
        // With a step of 5 the chests stand at rounds 1, 5 and 10, so ten kills open three of
        // them. The third pays double, 20.
        foreach (var reward in (int[])[10, 10, 20])
        {
            Assert.Equal(true, dots[^1]);
            var before = Owned(GameResType.Diamond);
            game.Click("Next/btnClick");
            Assert.Equal(before + reward, Owned(GameResType.Diamond));
            game.Dismiss();
        }

        Assert.Equal(false, dots[^1]);
        Assert.Equal(["第10关", "第15关", "第20关"], ((string[])["Last", "Next", "Later"]).Select(chest => game.Text($"{chest}/txtTargetCount")));
        Assert.Empty(game.OverflowingTexts());
        // The next chest needs round 15 and only 10 are done, so a claim sent straight to the
        // screen is turned down.
        game.Top.OnAction(GameAction.TreasureChest, null);
        Assert.Equal("未达到目标", game.Tip());
        game.Click("ChallengeStage/frame/btnClose");
        Assert.False(game.IsShown("ChallengeStage"));
    }

    [Fact]
    public void A_chest_left_waiting_raises_the_dot_again_at_the_next_start()
    {
        using var game = TestGame.AfterGuide();
        GameEventID.GL_ROUNDBOSS.Send(1);
        // Listening starts after the kill, so the one entry expected comes from the restart.
        var dots = Listen(GameEventID.U_DotClaimRewardsState);

        game.Reopen(() => { });

        Assert.Equal([true], dots);
    }
}
