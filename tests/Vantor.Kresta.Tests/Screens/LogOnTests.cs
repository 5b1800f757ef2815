/*
 * Checks the agreement at the log-on: both documents can be read from top to end in the same view,
 * and a refusal quits the game without being remembered as consent.
 */
namespace Vantor.Kresta.Tests;

public class LogOnTests
{
    [Fact]
    public void Each_document_opens_at_its_top_and_scrolls_to_its_end()
    {
        using var game = TestGame.AtLogOn();
        var view = game.Find("SVAgreementContent").Get<ScrollView>()!;
        Assert.Empty(game.OverflowingTexts());

        foreach (var (button, id) in new[] { ("BtnLicenseAndAgreement", 0), ("BtnPrivacyPolicy", 1) })
        {
            game.Click(button);
            Assert.Equal(MultilingualConfigMgr.m_ins.Dic_Datas[id].CN, game.Text("TxtAgreementContent"));
            // The text's upper edge meets the viewport's, so the second document does not open
            // where the first was left scrolled.
            Assert.Equal(game.Find("Viewport").ScreenBounds.Max.Y, game.Find("TxtAgreementContent").ScreenBounds.Max.Y, 0.5f);
            Assert.False(game.IsShown("BtnDisagree"));
            Assert.Empty(game.OverflowingTexts());

            game.Drag("SVAgreementContent", to: new(0, 2000));
            // A normalized position of 0 is the lower end of the text.
            Assert.True(view.NormalizedPosition.Y <= 0.001f);
            game.Click("BtnCloseAgreement");
        }
    }

    [Fact]
    public void A_refusal_quits_and_the_next_start_asks_again()
    {
        using var game = TestGame.AtLogOn();
        // Click throws for a button that cannot be pressed, and the game cannot be entered before
        // the agreement is answered.
        Assert.Throws<InvalidOperationException>(() => game.Click("btnGoGame"));

        game.Click("BtnDisagree");
        Assert.Equal(0, game.Host.World.ExitCode);
        game.Quit();
        game.Boot();

        Assert.True(game.IsShown("BtnAgree"));
    }
}
