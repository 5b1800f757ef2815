/*
 * Gives tests a screen whose life can be read back from a journal that several screens may share,
 * which shows the order of events across them. The caller steers it through two hooks: Loaded runs
 * during the load, and Acted takes an action instead of letting it go to the screen below.
 */
namespace Vantor.Kresta.Tests;

/// <summary>A screen that notes what happens to it. It borrows a template, and binds nothing in it.</summary>
sealed class FixtureScreen : BaseGameState
{
    readonly List<string> journal;

    public FixtureScreen(string name, List<string> journal, StatesData.Modes mode = StatesData.Modes.Stack, bool fullScreen = false)
        : base(Main.Instance.GameStateManager, StatesData.GameStates.AlchemyState)
    {
        this.journal = journal;
        Data = new(GameState, mode, name, OverlayUI: false, HomeUI: false, fullScreen, "", "RankingPanel.prefab");
    }

    public Action? Loaded { get; init; }

    /// <summary>Without it, actions are passed down.</summary>
    public Action? Acted { get; set; }

    public int Steps { get; private set; }

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        Note("load", data);
        _ = new Logic(this);
        // Runs last, so that a screen change made by the hook comes after the load is noted and
        // the logic exists.
        Loaded?.Invoke();
    }

    public override void OnUnload()
    {
        base.OnUnload();
        Note("unload");
    }

    public override void OnEnter(BaseGameState? previousState, object? data) => Note("enter", data);

    public override void OnExit(BaseGameState? nextState, object? data) => Note("exit");

    public override void OnAction(GameAction action, object? data)
    {
        // Noted before it is handled, so a screen that passes an action down is listed ahead of
        // those below it.
        Note($"{action}", data);
        if (Acted is null)
            base.OnAction(action, data);
        else
            Acted();
    }

    /// <summary>
    /// Trimming drops the space that null data leaves, giving "B exit" beside "B load 7".
    /// </summary>
    void Note(string what, object? data = null) => journal.Add($"{Tag} {what} {data}".TrimEnd());

    sealed class Logic(FixtureScreen screen) : UIControllerLogic(screen)
    {
        public override void OnUpdate() => screen.Steps++;

        protected override void IniBindUI() { }
    }
}
