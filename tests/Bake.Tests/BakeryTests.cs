/*
 * Runs the whole bakery on small content folders and checks its log and what it leaves on disk. A
 * table of faults shows that each is told once, at the right file and line, with nothing written.
 * The other tests cover what a repeated bake redoes or removes, and its refusal to touch a folder
 * with foreign files. Each goes through a Workshop, whose Bake also asserts success or failure.
 */
namespace Bake.Tests;

public sealed class BakeryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each row of a theory, so no case
    /// sees another's content, output or cache.
    /// </summary>
    readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Theory]
    [InlineData("templates/shop/A.xml", "<Rect>\n<Text style='nope'/></Rect>", "no style 'nope'")]
    [InlineData("templates/shop/A.xml", "<Rect>\n<Use template='Nope'/></Rect>", "no template 'Nope'")]
    [InlineData("templates/shop/A.xml", "<Rect>\n<Use template='Chip' p.nope='1'/></Rect>", "no parameter 'nope'")]
    [InlineData("templates/shop/A.xml", "<Rect>\n<Text text='$(nope)'/></Rect>", "'nope' has no value")]
    [InlineData("templates/shop/A.xml", "<Rect>\n<Use template='A'/></Rect>", "'A' uses itself")]
    [InlineData("templates/shop/A.xml", "<Rect>\n</Text>", "does not match")]
    [InlineData("templates/nope/A.xml", "\n<Rect/>", "'nope' is not in bundles.json")]
    [InlineData("templates/clips/a.xml", "<Clips><Clip name='Pop' length='1'/>\n<Clip name='Pop' length='1'/></Clips>", "is already in")]
    [InlineData("art/z.svg", "<svg data-atlas='A'><g id='a' data-box='0 0 1 1'>\n<use href='#nope'/></g></svg>", "the id 'nope'")]
    [InlineData("art/z.svg", "<svg data-atlas='A'><g id='a' data-box='0 0 1 1'>\n<use href='#a'/></g></svg>", "'a' refers to itself")]
    [InlineData("art/z.svg", "<svg data-atlas='A'>\n<g id='dot' data-box='0 0 1 1'/></svg>", "'dot' is already in")]
    [InlineData("audio/a.score", "effect a\nlead C4", "no voice 'lead'")]
    [InlineData("tables/A.json", "{\n,}", "invalid")]
    // A sprite that no atlas holds is told where its name is written, whichever way it reaches a node.
    [InlineData("templates/shop/Page.xml", "<Rect>\n<Image sprite='nope'/></Rect>", "no sprite 'nope'")]
    [InlineData("templates/shop/Page.xml", "<Rect>\n<Use template='Chip' p.art='nope'/></Rect>", "no sprite 'nope'")]
    [InlineData("templates/parts/Chip.xml", "<Rect>\n<Sprite Sprite='nope'/></Rect>", "no sprite 'nope'")]
    [InlineData("templates/styles/look.xml", "<Styles>\n<Style name='look' sprite='nope'/></Styles>", "no sprite 'nope'")]
    [InlineData("templates/shop/Page.xml", "<Node>\n<Node with='Particles' Particles.sprite='nope'/></Node>", "no sprite 'nope'")]
    [InlineData("templates/shop/Page.xml", "<Node>\n<Trail sprite='nope'/></Node>", "no sprite 'nope'")]
    [InlineData("templates/shop/Page.xml",
        "<Node with='Animator'>\n<Clip name='Hop' length='1'><Track property='Sprite' keys='0:dot 1:nope'/></Clip></Node>",
        "no sprite 'nope'")]
    [InlineData("templates/clips/a.xml",
        "<Clips>\n<Clip name='Pop' length='1'><Track property='sprite' keys='0:nope'/></Clip></Clips>", "no sprite 'nope'")]
    [InlineData("art/dot.svg", "<svg data-atlas='Field'>\n</g>", "does not match")] // and its sprite is not called missing
    [InlineData("art/dot.svg", "<svg data-atlas='Field'>\n<g id='dot' data-box='0 0 88'/></svg>", "data-box of 'dot'")] // nor here
    // What the game reads as it makes a template is read so here, and told where it was written.
    [InlineData("templates/shop/Page.xml", "<Rect>\n<Image colour='#ffffff'/></Rect>", "colour=\"#ffffff\": No component of the node")]
    [InlineData("templates/styles/look.xml", "<Styles>\n<Style name='look' colour='#ffffff'/></Styles>", "No component of the node")]
    [InlineData("templates/parts/Chip.xml", // where the name is misspelt, though a default gives the value
        "<Image p.art='dot' p.tint='#ffffff' sprite='$(art)'>\n<Image colour='$(tint)'/></Image>", "No component of the node")]
    [InlineData("templates/parts/Chip.xml", // where the value is
        "\n<Image p.art='dot' p.tint='pink' sprite='$(art)'>\n<Image color='$(tint)'/></Image>", "'pink' is not a colour")]
    [InlineData("templates/shop/Page.xml", "<Rect>\n<Gizmo/></Rect>", "there is no component 'Gizmo'")]
    [InlineData("templates/shop/Page.xml", "<Rect>\n<Rect with='Gizmo'/></Rect>", "there is no component 'Gizmo'")]
    [InlineData("templates/shop/Page.xml", "<Rect>\n<Text align='Middle'/></Rect>", "align=\"Middle\"")]
    [InlineData("templates/shop/Page.xml", "<Rect with='Animator'>\n<Clip name='Pop' length='0'/></Rect>", "length above 0")]
    // So is what it follows only once the template stands or plays: the clips that it names and the nodes that it refers to.
    [InlineData("templates/shop/Page.xml", "<Rect>\n<Rect with='Animator' autoplay='Hop'/></Rect>", "autoplay=\"Hop\": There is no such")]
    [InlineData("templates/shop/Page.xml", "<Rect>\n<Use template='Spinner' p.clip='Hop'/></Rect>", "autoplay=\"Hop\": There is no such")]
    [InlineData("templates/shop/Page.xml", "<Rect with='Animator'>\n<Clip name='Pop' length='1' next='Hop'/></Rect>", "next=\"Hop\"")]
    [InlineData("templates/clips/a.xml", "<Clips>\n<Clip name='Pop' length='1' next='Hop'/></Clips>", "next=\"Hop\"")]
    [InlineData("templates/shop/Page.xml",
        "<Rect with='Animator'><Rect name='arm'/>\n<Clip name='Pop' length='1'><Track path='leg' property='x' keys='0:0'/></Clip></Rect>",
        "path=\"leg\"")]
    [InlineData("templates/shop/Page.xml", "<Rect>\n<Slider fill='../bar'/><Rect name='back'/></Rect>", "There is no UiRect")]
    public void A_fault_is_reported_with_its_file_and_line_and_nothing_is_written(string path, string text, string problem)
    {
        // The files up to the drawing form valid content in which each part is reachable: the page
        // uses Chip with the style look, and Chip shows the sprite dot. A fault put into Chip or
        // look therefore reaches a node of the page.
        shop.Write("templates/parts/Chip.xml", "<Image p.art='dot' sprite='$(art)'/>");
        // The clip that plays is a parameter, so a caller can break the reference from outside:
        // with p.clip='Hop' the template itself is sound, and the fault belongs to the line of the
        // Use.
        shop.Write("templates/parts/Spinner.xml",
            "<Rect with='Animator' p.clip='Pop' autoplay='$(clip)'><Clip name='Pop' length='1'/></Rect>");
        shop.Write("templates/styles/look.xml", "<Styles><Style name='look'/></Styles>");
        shop.Write("templates/shop/Page.xml", "<Use template='Chip' style='look'/>");
        shop.Draw("dot", """<g id="dot" data-box="0 0 1 1"/>""");
        // Has to come last, since it may replace one of the files above. A row for Page.xml, for
        // example, drops the use of Chip and look.
        shop.Write(path, text);

        var log = shop.Bake(succeeds: false);

        // Single also rules out follow-on errors: a broken dot.svg takes the sprite dot away, yet
        // the page that shows it must not add a second line to the log.
        Assert.StartsWith($"{shop.Source(path)}(2): error", Assert.Single(log.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Contains(problem, log);
        Assert.DoesNotContain("LineNumber", log); // a reader's count from 0 that would contradict the line above
        // Not even the folder may be created, so a failed bake leaves no partial output behind.
        Assert.False(Directory.Exists(shop.Output("")));
    }

    /// <summary>
    /// The three bakes share the workshop's cache and data folder, so the later ones can tell what
    /// is still up to date. The order matters: bake everything, bake with no change, then change
    /// one drawing and delete one table.
    /// </summary>
    [Fact]
    public void Only_what_changed_is_rendered_and_written_and_what_is_gone_is_removed()
    {
        // The shared circle has no data-box, so it is a part to draw with and not a sprite. Sprite
        // a uses it from another file, while b in that same file does not.
        shop.Draw("parts/shared", """<circle id="dot" r="4"/>""");
        shop.Draw("a", """<use id="a" data-box="-5 -5 10 10" href="#dot"/><circle id="b" data-box="-5 -5 10 10" r="2"/>""");
        shop.Write("tables/Towers.json", "{}");
        shop.Bake();
        Assert.True(File.Exists(shop.Output("DataTable/Towers.json")));
        // The space before the number keeps a count such as 10 from passing as 0.
        Assert.Contains(" 0 rendered, 0 written", shop.Bake());

        // The box of sprite a stays 10 by 10 while its circle shrinks, so its picture changes but
        // its size does not. Sprite b must not be rendered again, although it shares a file and an
        // atlas with a.
        shop.Draw("parts/shared", """<circle id="dot" r="3"/>""");
        File.Delete(shop.Source("tables/Towers.json"));

        Assert.Contains(" 2 rendered, 1 written", shop.Bake()); // The sprite that uses the part, and its page.
        // The output of a deleted source has to go as well; otherwise the game could still load
        // the old table. The removal does not count as written.
        Assert.False(File.Exists(shop.Output("DataTable/Towers.json")));
    }

    /// <summary>
    /// Since a bake deletes output that has no source any more, it must not take over a folder
    /// holding a file it did not make. It has to fail and leave that file in place.
    /// </summary>
    [Fact]
    public void A_folder_that_holds_something_else_is_left_alone()
    {
        Directory.CreateDirectory(shop.Output(""));
        File.WriteAllText(shop.Output("letter.txt"), "");

        shop.Bake(succeeds: false);

        Assert.True(File.Exists(shop.Output("letter.txt")));
    }
}
