/*
 * Checks how the bakery expands templates, by baking a page and reading back the prefab. The
 * constructor sets up styles, two nested templates and their sprites; each test then writes its
 * own Page.xml and bakes it. Two tests compare the result, with and without the source attributes
 * that name where things were written. The other two assert just that valid content bakes, the
 * counterpart to the faults in BakeryTests.
 */
using System.Xml.Linq;
using Bake.Templates;

namespace Bake.Tests;

public sealed class TemplateTests : IDisposable
{
    readonly Workshop shop = new();

    /// <summary>
    /// The pieces build on each other: title extends label, and Buy is a Use of Button that
    /// replaces its sprite and label. Buy's label refers in turn to its own parameter price.
    /// </summary>
    public TemplateTests()
    {
        shop.Write("templates/styles/text.xml", """
            <Styles>
              <Style name="label" fontSize="26" color="#ffffff" with="CanvasGroup"/>
              <Style name="title" style="label" fontSize="40"/>
              <Style name="red" color="#ff0000"/>
            </Styles>
            """);
        shop.Write("templates/parts/Button.xml", """<Image sprite="green" with="Button" p.label="OK"><Text text="$(label)"/></Image>""");
        shop.Write("templates/parts/Buy.xml", """<Use template="Button" sprite="gold" p.price="1" p.label="Pay $(price)"/>""");
        shop.Draw("kit", """<g id="green" data-box="0 0 1 1"/><g id="gold" data-box="0 0 1 1"/><g id="red" data-box="0 0 1 1"/>""");
    }

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// In the first row, title takes 26 from label and replaces it with 40, and red, being later,
    /// wins the colour. In the second, the Button's text is "Hi!" but the added clip is "Hi",
    /// because the clip's $(label) means the page's parameter. A node made by a Use is named after
    /// its template unless it has a name, and the root after its file.
    /// </summary>
    [Theory]
    [InlineData( // The node beats its styles, the later style the earlier; components add up.
        """<Text style="title red" with="Animator" name="t"><!-- gone --></Text>""",
        """<Text fontSize="40" color="#ff0000" with="CanvasGroup Animator" name="t"/>""")]
    [InlineData( // A Use overrides the root and adds children, which see the caller's parameters.
        """
        <Rect p.label="Hi">
          <Use template="Button" sprite="red" with="Animator" p.label="$(label)!"><Clip name="$(label)" length="1"/></Use>
        </Rect>
        """,
        """
        <Rect name="Page">
          <Image sprite="red" with="Button Animator" name="Button"><Text text="Hi!"/><Clip name="Hi" length="1"/></Image>
        </Rect>
        """)]
    [InlineData( // Roots that are Uses, two deep.
        """<Use template="Buy" p.price="9"/>""",
        """<Image sprite="gold" with="Button" name="Page"><Text text="Pay 9"/></Image>""")]
    [InlineData( // A parameter may name a style.
        """<Text p.look="red" style="$(look)"/>""",
        """<Text color="#ff0000" name="Page"/>""")]
    public void Expands_to_plain_nodes(string source, string expected)
    {
        shop.Write("templates/shop/Page.xml", source);
        shop.Bake();

        var baked = XElement.Load(shop.Output("Assets/Shop/Page.prefab"));
        // Where nodes came from has a test of its own, and would tie each row to line numbers.
        baked.DescendantsAndSelf().Attributes(TemplateExpander.Source).Remove();
        // Compares text, so the order of attributes counts too, while the layout of the expected
        // XML does not.
        Assert.Equal(XElement.Parse(expected).ToString(), baked.ToString());
        // Button and Buy are expanded into the page and must not become prefabs themselves.
        Assert.Equal(["Page.prefab"], Folder.Files(shop.Output(""), "*.prefab").Select(Path.GetFileName));
        Assert.Equal("Assets/Shop", (string?)shop.Json("manifest.json")["Assets"]!["Assets/Shop/Page.prefab"]);
    }

    /// <summary>
    /// The word nope stands where it is a text, a name, a skin or a path, and must not be looked up
    /// as a sprite. An empty sprite passes, and so does white, which no drawing here defines. The
    /// real sprites arrive through a parameter and through a track's keys. Bake asserts the
    /// success.
    /// </summary>
    [Fact]
    public void Only_what_the_game_reads_as_a_sprite_has_to_be_one()
    {
        shop.Write("templates/shop/Page.xml", """
            <Rect p.art="gold">
              <Text text="nope" name="nope"/>
              <Image sprite=""/>
              <Image sprite="white"/>
              <Use template="Button" sprite="$(art)"/>
              <Node with="Figure" skins="nope">
                <Node name="nope"/>
                <Clip name="nope" length="1">
                  <Track path="nope" property="y" keys="0:0"/><Track property="sprite" keys="0:green 1:red"/>
                </Clip>
              </Node>
            </Rect>
            """);
        shop.Bake();
    }

    /// <summary>
    /// Valid references that a strict check could refuse: a clip from the shared clips file,
    /// reached by next, by a parameter and by autoplay, and a track path two nodes deep. The
    /// camera's path leads above the root, so it cannot be resolved within the template.
    /// </summary>
    [Fact]
    public void What_the_game_can_read_and_follow_bakes()
    {
        shop.Write("templates/clips/a.xml", """<Clips><Clip name="Pop" length="1" next="Pop"/></Clips>""");
        shop.Write("templates/shop/Page.xml", """
            <Canvas p.clip="Pop" with="Animator" autoplay="Own" layer="Any" camera="../Camera">
              <Clip name="Own" length="1" next="$(clip)"><Track path="Bar/Fill" property="alpha" keys="0:1"/></Clip>
              <Use template="Button" Image.color="#ff0000" with="GameActionButton"/>
              <Node with="Figure" autoplay="$(clip)" active="false"/>
              <Slider name="Bar" fill="Fill" value="1"><Rect name="Fill"/></Slider>
            </Canvas>
            """);
        shop.Bake();
    }

    [Fact]
    public void Each_node_names_the_file_and_line_that_it_and_its_parameters_were_written_in()
    {
        shop.Write("templates/shop/Page.xml", """
            <Rect>
              <Use template="Buy" p.price="9"/>
            </Rect>
            """);
        shop.Bake();

        var baked = XElement.Load(shop.Output("Assets/Shop/Page.prefab"));
        Assert.Equal(
        [
            "content/templates/shop/Page.xml(1)",
            "content/templates/shop/Page.xml(2)",
            "content/templates/parts/Button.xml(1) text=content/templates/shop/Page.xml(2)",
        ], baked.DescendantsAndSelf().Select(node => (string?)node.Attribute(TemplateExpander.Source)));
    }
}
