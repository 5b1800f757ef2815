/*
 * Pins down the order in which a script hears of its node's changes, and how the clock counts odd
 * frames. Witness writes each callback into Heard, and the tests compare the joined words after
 * changing nodes and stepping the host.
 */
namespace Vantor.Engine.Tests;

public class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_script_hears_of_each_change_once_and_steps_only_while_it_is_live()
    {
        // The first step finds the node inactive and adds no word. Hiding and showing it later,
        // with no step between, still gives both "disable" and "enable", but no second "start".
        // DestroyAfterFrame lets one more update through.
        var root = Build("""<Node active="false"><Witness/></Node>""");
        var witness = root.GetBelow<Witness>().Single();
        Host.Step();
        root.IsActive = true;
        Host.Step();
        root.IsActive = false;
        root.IsActive = true;
        root.DestroyAfterFrame();
        Host.Step(2);

        Assert.Equal("create enable start update disable enable update disable destroy", string.Join(' ', witness.Heard));
        Assert.Empty(Stage.Scene.Roots);
    }

    [Fact]
    public void A_component_of_an_inactive_node_is_created_only_once_its_whole_tree_stands()
    {
        var witness = Build("""<Witness active="false"><Node/></Witness>""").Get<Witness>()!;

        Assert.Equal(1, witness.ChildrenAtCreation);
    }

    [Fact]
    public void A_script_that_destroys_its_node_as_it_is_hidden_keeps_no_sibling_live_and_ends_once()
    {
        // The third witness is destroyed first, and its OnDisable calls Destroy again from within.
        // The first destroys itself while the root is being hidden, which must not make the walk
        // pass over the second.
        var root = Build("""<Node><Witness leaves="true"/><Witness/><Witness leaves="true"/></Node>""");
        var witnesses = root.GetBelow<Witness>().ToList();
        witnesses[2].Node.Destroy();
        root.IsActive = false;

        Assert.Equal(
            ["create enable disable destroy", "create enable disable", "create enable disable destroy"],
            witnesses.Select(witness => string.Join(' ', witness.Heard)));
    }

    [Fact]
    public void A_stall_counts_as_a_short_frame_and_a_pause_as_none()
    {
        // The 30 second step adds only Clock.LongestFrame, and the ten paused steps add nothing.
        Host.World.Step(30);
        Host.World.SetPaused(true);
        Host.Step(10);

        Assert.Equal(Clock.LongestFrame, Stage.Clock.Time);
    }

    sealed class Witness : Script
    {
        public List<string> Heard { get; } = [];
        public bool Leaves { get; set; }
        public int ChildrenAtCreation { get; private set; }

        protected override void OnCreate()
        {
            Heard.Add("create");
            ChildrenAtCreation = Node.Children.Count;
        }

        protected override void OnEnable() => Heard.Add("enable");

        protected override void OnStart() => Heard.Add("start");

        protected override void OnUpdate() => Heard.Add("update");

        protected override void OnDisable()
        {
            Heard.Add("disable");
            if (Leaves)
                Node.Destroy();
        }

        protected override void OnDestroy() => Heard.Add("destroy");
    }
}
