namespace Vantor.Engine.Tests;

public class HoldOffTests : EngineTest
{
    static readonly Vector2 On = Vector2.Zero, Along = new(0, 40);

    readonly Recorder target;
    readonly Node screen;

    /// <summary>A widget under the pointer, another elsewhere, a hidden panel and a plain group, each of which can come.</summary>
    public HoldOffTests()
    {
        screen = Build("""
            <Canvas>
              <Image name="target" with="Recorder" size="100 100"/>
              <Image name="other" with="Button" interactable="false" pos="250 0" size="100 100"/>
              <CanvasGroup name="panel" holdsOff="true" interactable="false" blocksPointer="false" pos="0 400" size="100 100"/>
              <CanvasGroup name="group" interactable="false" pos="0 -400" size="100 100"/>
            </Canvas>
            """);
        target = screen.Find("target")!.Get<Recorder>()!;
    }

    public static TheoryData<string, float, bool> Changes => new()
    {
        { "a panel comes elsewhere", 0.25f, true },
        { "a panel comes elsewhere", -0.25f, true },
        { "a panel comes elsewhere", 0.3f, false },
        { "a panel goes elsewhere", 0.25f, true },
        { "a canvas comes", 0.25f, true },
        { "the widget under it comes", 0.25f, true },
        { "the widget under it comes", -0.25f, true },
        { "the widget under it comes", 0.3f, false },
        { "a widget elsewhere comes", 0.05f, false },
        { "a group elsewhere comes", 0.05f, false },
    };

    /// <summary>
    /// A press within a double-click of a layer's coming or going, wherever it is, or of the widget's under it, is refused: one
    /// made a little after, or a little before and dealt out only after. Another widget's coming refuses nothing.
    /// </summary>
    [Theory, MemberData(nameof(Changes))]
    public void A_press_is_refused_within_a_double_click_of_what_came_or_went(string change, float after, bool refused)
    {
        Change(change);
        var came = Host.UtcNow;
        if (after < 0)
            Host.Post(input =>
            {
                input.PostButton(MouseButton.Primary, down: true, On, at: came + TimeSpan.FromSeconds(after));
                input.PostButton(MouseButton.Primary, down: false, On);
            });
        else
        {
            Host.WaitUntil(() => Host.UtcNow - came >= TimeSpan.FromSeconds(after - HeadlessHost.FrameTime / 2));
            Host.Click(On);
        }

        Assert.Equal(refused ? [] : ["down", "up", "click", "exit"], target.Heard);
        Assert.Equal(refused ? [] : ["press", "release"], target.Polled);
    }

    [Fact]
    public void A_refused_gesture_reaches_no_handler_and_no_reader_of_the_input_and_the_next_is_judged_afresh()
    {
        Change("a panel comes elsewhere");
        Host.Drag(On, Along);
        Assert.Empty(target.Heard);
        Assert.Empty(target.Polled);

        Host.Drag(On, Along);
        Assert.Equal(["down", "begin", "up", "click", "drop", "exit"], target.Heard);
        Assert.Equal(["press", "held", "release"], target.Polled);
    }

    /// <summary>
    /// What comes by itself just after the press, while the pointer is held, refuses the rest of the gesture: the handler is
    /// left without a click, its drag ends over nothing, and the game sees the touch no more. What the gesture brings up as it
    /// moves is its own doing, and refuses nothing.
    /// </summary>
    [Fact]
    public void A_layer_that_comes_by_itself_just_after_the_press_takes_the_gesture_back_and_one_that_it_brings_does_not()
    {
        Host.Press(On);
        Host.MoveTo(Along);
        Host.Step();
        Change("a panel comes elsewhere");
        Host.Wait(0.1f);
        Host.Release();
        Assert.Equal(["down", "begin", "exit", "up", "end"], target.Heard);
        Assert.Equal(["press", "held"], target.Polled);

        Host.Wait(0.3f);
        target.Heard.Clear();
        target.Begun = () => Toggle("a panel comes elsewhere");
        Host.Drag(On, Along);
        Assert.Equal(["down", "begin", "up", "click", "drop", "exit"], target.Heard);
    }

    /// <summary>Makes a change, and draws it.</summary>
    void Change(string change)
    {
        if (change == "a panel goes elsewhere")
        {
            Toggle(change);
            PassHoldOff();
        }
        Toggle(change);
        Host.Step();
    }

    void Toggle(string change)
    {
        switch (change)
        {
            case "a panel comes elsewhere" or "a panel goes elsewhere":
                var panel = screen.Find("panel")!.Get<CanvasGroup>()!;
                (panel.Interactable, panel.BlocksPointer) = (!panel.Interactable, !panel.BlocksPointer);
                break;
            case "a canvas comes":
                Template.Parse("<Canvas/>").Instantiate();
                break;
            case "the widget under it comes":
                target.Node.IsActive = false;
                target.Node.IsActive = true;
                break;
            case "a widget elsewhere comes":
                screen.Find("other")!.Get<Button>()!.Interactable = true;
                break;
            case "a group elsewhere comes":
                screen.Find("group")!.Get<CanvasGroup>()!.Interactable = true;
                break;
        }
    }
}

/// <summary>Notes what the UI sends it, and what the input shows the game in each frame.</summary>
public sealed class Recorder : Button, IDragHandler
{
    public List<string> Heard { get; } = [];
    public List<string> Polled { get; } = [];
    public Action? Begun { get; set; }

    public override void OnPointerDown(Pointer pointer) => Heard.Add("down");

    public override void OnPointerUp(Pointer pointer) => Heard.Add("up");

    public override void OnPointerClick(Pointer pointer) => Heard.Add("click");

    public override void OnPointerExit(Pointer pointer) => Heard.Add("exit");

    public void OnDragBegin(Pointer pointer)
    {
        Heard.Add("begin");
        Begun?.Invoke();
    }

    public void OnDrag(Pointer pointer) { }

    public void OnDragEnd(Pointer pointer) => Heard.Add(pointer.Over is null ? "end" : "drop");

    protected override void OnUpdate()
    {
        var input = Stage.Input;
        var polled = input.WasPressed() ? "press" : input.WasReleased() ? "release" : input.Touches.Count > 0 ? "held" : null;
        if (polled is not null && (polled != "held" || Polled is not [.., "held"]))
            Polled.Add(polled);
    }
}
