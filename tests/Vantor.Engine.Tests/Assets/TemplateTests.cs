/*
 * Tests how the engine turns template XML into nodes and how it loads a bundle of templates. The
 * first two tests parse text directly and look at the links between nodes or at the error message.
 * The last one serves files from the host's overrides and steps frames until the request is done.
 */
namespace Vantor.Engine.Tests;

public class TemplateTests : EngineTest
{
    /// <summary>
    /// The slider refers to a bar that is written after it, so links can be made only once the
    /// nodes exist. The bar stretches over the 200 wide back: 3 of 4 gives 150. The second slider's
    /// 9 is held to its maximum of 4 and gives 200, while the first keeps its 150.
    /// </summary>
    [Fact]
    public void Each_instance_is_linked_to_its_own_nodes_also_to_those_written_later()
    {
        var template = Template.Parse("""
            <Rect>
              <Slider fill="../back/bar" value="3" max="4"/>
              <Rect name="back" size="200 10"><Image name="bar" stretch="0"/></Rect>
            </Rect>
            """);
        var (first, second) = (template.Instantiate(), template.Instantiate());

        second.GetBelow<Slider>().Single().Value = 9;

        Assert.Equal([150, 200], new[] { first, second }.Select(root => ((UiRect)root.Find("back/bar")!).Size.X));
    }

    /// <summary>
    /// Each part is wrapped in a node Toy, so the message has to hold the path Toy/part as well as
    /// the mistake. With a source attribute it names the file and line too: the first entry stands
    /// for the whole node, and an entry such as sprite=toys/Kit.xml(9) takes precedence for that
    /// attribute.
    /// </summary>
    [Theory]
    [InlineData("""<Gizmo name="part"/>""", "Gizmo")]
    [InlineData("""<Image name="part" colour="#ffffff"/>""", "colour")]
    [InlineData("""<Image name="part" sprite="nothing"/>""", "nothing")]
    [InlineData("""<Text name="part" align="Middle"/>""", "Middle")]
    [InlineData("""<Node name="part" size="1 1"/>""", "size")]
    [InlineData("""<Slider name="part" fill="nowhere"/>""", "nowhere")]
    [InlineData("""<Image name="part" sprite="nothing" source="toys/Toy.xml(3)"/>""", "toys/Toy.xml(3): ")]
    [InlineData("""<Image name="part" sprite="nothing" source="toys/Toy.xml(3) sprite=toys/Kit.xml(9)"/>""", "toys/Kit.xml(9): ")]
    [InlineData("""<Slider name="part" fill="nowhere" source="toys/Toy.xml(4) fill=toys/Kit.xml(8)"/>""", "toys/Kit.xml(8): ")]
    [InlineData("""<Node name="part"><Clip name="Hop" length="1"/></Node>""", "no animator")]
    [InlineData("""<Animator name="part"><Clip name="Hop" length="1"><Track property="x" keys="0:0 1"/></Clip></Animator>""", "Hop")]
    [InlineData("""<Animator name="part"><Clip name="Hop" length="1"><Track property="x" keys=""/></Clip></Animator>""", "one key")]
    [InlineData("""<Animator name="part"><Clip name="Hop" length="0" loop="true"/></Animator>""", "length")]
    public void A_mistake_is_reported_with_its_place(string part, string mistake)
    {
        var message = Assert.Throws<InvalidDataException>(() => Build($"""<Node name="Toy">{part}</Node>""")).Message;

        Assert.Contains("Toy/part", message);
        Assert.Contains(mistake, message);
    }

    /// <summary>
    /// The manifest lists Ball and Kite for the bundle Toys. A null override makes Kite a missing
    /// file, so the first load fails as a whole although Ball is there. Once Kite exists, the same
    /// bundle can be asked for again.
    /// </summary>
    [Fact]
    public void A_bundle_loads_beside_the_frames_and_names_a_file_that_is_missing()
    {
        (Host.Overrides["Toys/Ball.prefab"], Host.Overrides["Toys/Kite.prefab"]) = ("""<Node name="Ball"/>""", null);
        // Lets Ball.prefab be found below without its folder.
        Stage.Assets.AddSearchPath("Toys");

        Assert.Contains("Kite.prefab", LoadToys().Error);
        Assert.False(Stage.Assets.IsBundleLoaded("Toys"));

        Host.Overrides["Toys/Kite.prefab"] = "<Node/>";
        Assert.Null(LoadToys().Error);
        Assert.Equal("Ball", Stage.Assets.Instantiate("Ball.prefab").Name);

        AssetRequest LoadToys()
        {
            var request = Stage.Assets.LoadBundleAsync("Toys");
            // The request must come back unfinished: loading goes on while frames are stepped, and
            // a caller has to wait for IsDone before it reads the outcome.
            Assert.False(request.IsDone);
            Host.WaitUntil(() => request.IsDone, seconds: 1);
            return request;
        }
    }
}
