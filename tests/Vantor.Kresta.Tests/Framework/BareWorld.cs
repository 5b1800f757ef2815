namespace Vantor.Kresta.Tests;

/// <summary>A world in which the game has not been started, for testing one service at a time.</summary>
sealed class BareWorld : IDisposable
{
    public BareWorld() => Start();

    public HeadlessHost Host { get; } = new();

    public static BareWorld WithTables()
    {
        var world = new BareWorld();
        world.LoadTables();
        return world;
    }

    public void LoadTables()
    {
        ShippedTables.ThrowIfUnreadable(Host);
        DataMgr.getInstance.Start();
        Host.Step(2);
    }

    /// <summary>A new run on the same files, up to the point where the tables are loaded.</summary>
    public void Restart()
    {
        Stage.Preferences.Flush();
        Start();
        LoadTables();
    }

    public void Dispose() => Host.Dispose();

    void Start()
    {
        Host.Start();
        MainHelper.MonoParent = new Node("Routines").Add<RoutineHost>();
    }

    sealed class RoutineHost : Script;
}
