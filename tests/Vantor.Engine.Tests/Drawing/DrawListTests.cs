/*
 * Tests the order and grouping in which pictures are drawn, by drawing a frame and reading its
 * batches. Batches writes them as words, so "aa b" is two quads from page a followed by one from
 * page b. The sprites a and b lie on different pages and so cannot share a batch. The last test
 * reads vertices instead, to check the text's places in the glyph cache.
 */
namespace Vantor.Engine.Tests;

public class DrawListTests : EngineTest
{
    /// <summary>
    /// Pictures are 100 wide. With b at 200 the second a does not touch it and can join the first
    /// batch; with b at 50 they overlap, and drawing a early would put it beneath b. A clipped
    /// picture needs a batch of its own. One outside the view or with an alpha of 0 is not drawn at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("""<Image sprite="a"/><Image sprite="b" pos="200 0"/><Image sprite="a"/>""", "aa b")]
    [InlineData("""<Image sprite="a"/><Image sprite="b" pos="50 0"/><Image sprite="a"/>""", "a b a")]
    [InlineData("""<Image sprite="a"/><Clipper size="9 9"><Image sprite="a"/></Clipper><Image sprite="a" pos="200 0"/>""", "aa a")]
    [InlineData("""<Image sprite="a" pos="900 0"/><CanvasGroup alpha="0"><Image sprite="a"/></CanvasGroup><Image sprite="b"/>""", "b")]
    public void Pictures_share_a_batch_only_where_that_cannot_be_seen(string ui, string expected)
    {
        OnCanvas<Image>(ui);

        Assert.Equal(expected, Batches());
    }

    /// <summary>
    /// With Y as the sort axis, the higher sprite is drawn first, so b at 0.1 comes before a. A
    /// higher order outweighs that, and a child is drawn with its parent, after it, wherever it
    /// stands.
    /// </summary>
    [Theory]
    [InlineData("""<Sprite sprite="a"/><Sprite sprite="b" pos="0 0.1"/>""", "b a")]
    [InlineData("""<Sprite sprite="a"/><Sprite sprite="b" pos="0 0.1" order="1"/>""", "a b")]
    [InlineData("""<Sprite sprite="a"><Sprite sprite="b" pos="0 0.1"/></Sprite>""", "a b")]
    public void Sprites_are_drawn_by_order_and_then_from_the_top_down_each_with_its_parts(string scene, string expected)
    {
        Stage.Scene.SortAxis = Vector3.UnitY;
        Build($"<Camera>{scene}</Camera>");

        Assert.Equal(expected, Batches());
    }

    [Fact]
    public void Text_stays_whole_in_the_frame_in_which_the_glyph_cache_fills_up()
    {
        var steady = OnCanvas<Text>("""<Text text="一" fontSize="300"/><Text name="changing" fontSize="300"/>""");
        var changing = steady.Node.Find("../changing")!.Get<Text>()!;

        // A hundred different large letters fill the cache at some point, while the steady letter,
        // which is not among them, has to stay valid in each frame.
        for (var letter = '二'; letter < '二' + 100; letter++)
        {
            changing.Value = $"{letter}";
            var vertices = Host.World.Draw(1).Vertices;
            // A quad has four vertices, so 0 and 4 are the first corners of the steady and the
            // changing letter. Equal coordinates would mean that one had taken the other's place
            // in the cache within the frame.
            Assert.NotEqual(vertices[0].Uv, vertices[4].Uv);
        }
    }

    /// <summary>A word to a batch, in which the page's letter stands once for each quad.</summary>
    string Batches() => string.Join(' ', Host.World.Draw(1).Batches.ToArray()
        .Select(batch => new string(Path.GetFileName(batch.Texture.File)![0], batch.Indices.Length / 6)));
}
