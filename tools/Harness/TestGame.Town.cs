namespace Vantor.Kresta.Harness;

public sealed partial class TestGame
{
    /// <summary>Goes from the town to the log-on screen through the settings.</summary>
    public void LogOut()
    {
        Click("Info/btnSet");
        Click("btnQuit");
    }
}
