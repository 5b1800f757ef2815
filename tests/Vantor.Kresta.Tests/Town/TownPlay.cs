namespace Vantor.Kresta.Tests.Town;

static class TownPlay
{
    /// <summary>A bare patch of the square.</summary>
    public static readonly Vector2 Ground = new(-40, -200);

    public static int Owned(GameResType resource) => (int)GameResManager.getInstance.GetResValue(resource);

    public static void SetOwned(GameResType resource, int amount) => GameEvents.ChangeRes((int)resource, amount - Owned(resource));

    /// <summary>The payloads of an event from now on.</summary>
    public static List<object?> Listen(GameEventID id)
    {
        List<object?> heard = [];
        new Subscriptions().On(id, e => heard.Add(e.data));
        return heard;
    }

    /// <summary>
    /// Starts a day of the new player's protection, so that the monsters that the field behind the town lets through take nothing
    /// from the wallet, whichever kinds the tables hold.
    /// </summary>
    public static void Protect(UserGameData record) => record.BaseUserInfo.ProtectTime = UIUtils.GetTotalSeconds() + TimeSpan.SecondsPerDay;

    public static SpriteRenderer Look(BuildingType type) => Stage.Scene.Find($"BuildingWorld/{type}")!.Bind<SpriteRenderer>($"{type}");

    /// <summary>Opens the town anew, so that it reads the tables and the record as the test has changed them.</summary>
    public static void Reopen(this TestGame game, Action arrange)
    {
        game.LogOut();
        arrange();
        game.EnterTown();
    }

    public static void Swipe(this TestGame game, float x, float y = 0)
    {
        game.Host.Drag(Ground, Ground + new Vector2(x, y));
        game.Wait(0.5f);
    }

    public static string Tip(this TestGame game) => game.IsShown("txt_tips") ? game.Text("txt_tips") : "";

    /// <summary>Closes the popup on top, whatever its buttons are.</summary>
    public static void Dismiss(this TestGame game)
    {
        game.Screens.ChangeState(null);
        game.Wait(0.4f);
    }
}
