/*
 * Drives the slide between the town and the battlefield with drags of the pointer and reads the
 * result from the camera, which rests at 0 over the town and at -8 over the battlefield. Swipe
 * waits for the slide to settle, while a bare Host.Drag leaves the test in the middle of it.
 */
using static Vantor.Kresta.Tests.Town.TownPlay;

namespace Vantor.Kresta.Tests.Town;

public class SlideTests
{
    static float CameraX => Main.Instance.GameStateManager.HomePageState.SceneCamera!.Node.Position.X;

    /// <summary>
    /// The cases are a long swipe to the right, the same to the left, one too short, and one that
    /// goes further up than across.
    /// </summary>
    [Theory]
    [InlineData(300, 0, -8)]
    [InlineData(-300, 0, 0)]
    [InlineData(120, 0, 0)]
    [InlineData(200, 400, 0)]
    public void Only_a_long_swipe_to_the_right_brings_in_the_battlefield(float x, float y, float restsAt)
    {
        using var game = TestGame.AfterGuide();

        game.Swipe(x, y);

        Assert.Equal(restsAt, CameraX);
        Assert.All(["Castle/btnClick", "Info", "diamond", "btnDroppedBox"], path => Assert.Equal(restsAt == 0, game.IsShown(path)));
    }

    [Theory]
    [InlineData(1, 0, "")]
    [InlineData(0, -8, "打完这场，再回去吧")]
    public void A_battle_holds_the_player_only_until_the_guide_is_over(int guideComplete, float restsAt, string tip)
    {
        using var game = TestGame.AfterGuide();
        game.Swipe(300);
        (game.Record.NoviceGuideData!.UpgradeTowerComplete, GamePlayUtils.getInstance.IsBattle) = (guideComplete, true);

        // Swipe would wait half a second, but the guide's flag has to be set back before the slide
        // settles.
        game.Host.Drag(Ground, Ground - new Vector2(300, 0));
        // Or the guide would open as the battlefield settles.
        game.Record.NoviceGuideData.UpgradeTowerComplete = 1;
        game.Wait(0.5f);

        Assert.Equal((restsAt, tip), (CameraX, game.Tip()));
    }

    [Fact]
    public void A_flick_of_one_frame_hides_the_town_labels_on_the_way()
    {
        using var game = TestGame.AfterGuide();

        // With a single step there are no moves in between, and with no wait the check falls
        // before the slide is over.
        game.Host.Drag(Ground, Ground + new Vector2(300, 0), steps: 1);

        Assert.False(game.IsShown("Castle/btnClick"));
    }

    [Fact]
    public void A_drag_that_a_popup_interrupts_comes_to_rest()
    {
        using var game = TestGame.AfterGuide();
        game.Host.Press(Ground);
        game.Host.MoveTo(Ground + new Vector2(100, 0));

        // The popup opens while the pointer is still down 100 to the right, so the release comes
        // with the popup on top.
        GameEventID.U_ShowObtainPanel.Send(new ObtainData { ResID = 1000, Count = 1 });
        game.Host.Release();
        game.Dismiss();

        Assert.Equal(0, CameraX);
    }

    [Fact]
    public void The_guided_boss_call_takes_the_player_to_the_battlefield()
    {
        using var game = TestGame.AfterGuide();

        game.Top.OnAction(GameAction.GuideCallBoss, null);
        Assert.Equal($"{CastleUpgradeConfigMgr.m_ins.List_Datas[0].GuideBossSecond}", game.Text("txtBossCountdown"));
        game.Wait(0.5f);

        Assert.Equal((-8, -443), (CameraX, game.Find("BossAdvance").AnchoredPosition.Y));
    }
}
