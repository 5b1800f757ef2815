/*
 * Drives the settings screen by clicks and checks the saved record, the recorded sounds, the
 * clipboard and the active screens. Each test starts its own game after the guide. Those about
 * lasting settings restart the game and open the panel again, so that they see what was stored and
 * not what was left in memory.
 */
namespace Vantor.Kresta.Tests;

public class SettingsTests
{
    [Fact]
    public void The_switches_take_effect_at_once_and_outlast_a_restart()
    {
        using var game = TestGame.AfterGuide();
        game.Click("btnSet");
        game.Click("btnBGM");
        // A state of 1 means off; BGMState belongs to the music and BGState to the other sounds.
        Assert.Equal((1, 0), (game.Record.SoundData.BGMState, game.Record.SoundData.BGState));

        // Earlier clicks have left sounds in the list, which must go before the silence of the
        // next click can be checked.
        game.Host.Sounds.Clear();
        game.Click("btnSound");
        Assert.Empty(game.Host.Sounds);
        // Music goes back on while sound stays off, so the two icons must differ after the
        // restart.
        game.Click("btnBGM");
        game.Restart();
        game.Click("btnSet");

        Assert.Same(UIUtils.GetSprite("setting_btn4"), game.Find("imgBgm").Get<Image>()!.Sprite);
        Assert.Same(UIUtils.GetSprite("setting_btn3"), game.Find("imgSound").Get<Image>()!.Sprite);
    }

    [Fact]
    public void Music_switched_off_at_the_start_plays_the_towns_tune_when_switched_on()
    {
        using var game = TestGame.AfterGuide();
        game.Record.SoundData.BGMState = 1;
        game.Restart();
        game.Click("btnSet");

        game.Host.Sounds.Clear();
        game.Click("btnBGM");

        // The exact list requires the tune to start once, and before the sound of the click.
        Assert.Equal(["town", "click"], game.Host.Sounds);
    }

    [Fact]
    public void The_name_is_redrawn_the_id_copied_and_each_popup_opens_and_closes()
    {
        using var game = TestGame.AfterGuide();
        game.Click("btnSet");
        var name = game.Text("item1/txtName");

        game.Click("btnRandomName");
        Assert.NotEqual(name, game.Text("item1/txtName"));
        game.Click("btnCopyID");
        Assert.Equal(game.Record.BaseUserInfo.UserID, game.Host.Clipboard);

        foreach (var (button, id) in new[] { ("btnLicense", MultilingualConfig.Licence), ("btnAgreement", MultilingualConfig.Privacy) })
        {
            game.Click(button);
            Assert.Equal(MultilingualConfigMgr.m_ins.Dic_Datas[id].CN, game.Text("txtAgreementContent"));
            game.Click("btnCloseAgreement");
        }
        game.Click("btnContact");
        // Texts are measured while the contact popup is still open.
        Assert.Empty(game.OverflowingTexts());
        game.Click("btnClosePopup");
        game.Click("SetPanel/frame/btnClose");
        Assert.Same(game.Screens.HomePageState, game.Top);
    }

    [Fact]
    public void The_tip_of_the_copy_covers_no_button_as_it_rises()
    {
        using var game = TestGame.AfterGuide();
        game.Click("btnSet");
        game.Click("btnCopyID");
        // The waits add up, so the tip is checked as it appears and again 1.05 seconds later.
        foreach (var wait in new[] { 0, 1.05f })
        {
            game.Wait(wait);
            var tip = game.Find("place/BubbleTips").ScreenBounds;
            foreach (var button in new[] { "btnRandomName", "btnCopyID" })
                Assert.False(tip.Overlaps(game.Find(button).ScreenBounds), button);
        }
    }

    [Fact]
    public void A_log_out_saves_and_the_player_can_come_straight_back()
    {
        using var game = TestGame.AfterGuide();
        game.Record.TowerUnitData.TowerSkillPoint = 7;
        // Three hours pass before the log-out, and the return must still show the home page with
        // no other state active.
        game.Host.UtcNow += TimeSpan.FromHours(3);
        game.Click("btnSet");

        game.Click("btnQuit");
        Assert.Equal([game.Screens.LogOnState], game.Screens.ActiveStates);
        // Reading the stored text proves that the log-out itself saved, since the record in memory
        // would hold 7 anyway.
        Assert.Equal(7, GameJson.Read<UserGameData>(Stage.Preferences.Get(UserDataManager.DataKey)!).TowerUnitData.TowerSkillPoint);

        game.EnterTown();
        Assert.Equal([game.Screens.HomePageState], game.Screens.ActiveStates);
    }
}
