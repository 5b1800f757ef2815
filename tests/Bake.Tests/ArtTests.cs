/*
 * Checks the baking of drawings into atlas pages, from the written files back to single pixels,
 * and the packer by itself. The baking tests draw SVG fragments into a Workshop, call Bake and
 * read its output through Pixel. xUnit creates a new instance of the class for each test, so no
 * test sees another's drawings.
 */
using Bake.Art;
using SkiaSharp;

namespace Bake.Tests;

public sealed class ArtTests : IDisposable
{
    readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// All three files define "paint", and each shape must keep the paint of its own file, even
    /// when "row" pulls it in from another. The plain rect in "row" has no fill of its own and
    /// inherits the one given to file b.
    /// </summary>
    [Fact]
    public void An_id_means_what_it_means_in_the_file_that_wrote_it()
    {
        shop.Draw("parts/shared", """
            <linearGradient id="paint"><stop stop-color="#00f"/></linearGradient>
            <rect id="tile" width="10" height="10" fill="url(#paint)"/>
            """);
        shop.Draw("a", """
            <linearGradient id="paint"><stop stop-color="#f00"/></linearGradient>
            <rect id="10010" data-box="0 0 10 10" width="10" height="10" fill="url(#paint)"/>
            """);
        shop.Draw("b", """
            <linearGradient id="paint"><stop stop-color="#0f0"/></linearGradient>
            <g id="row" data-box="-10 0 30 10"><use href="#tile" x="-10"/><use href="#10010"/><rect x="10" width="10" height="10"/></g>
            """, attributes: """fill="url(#paint)" """);
        shop.Bake();

        // Tiles 10 units wide are sampled 15 pixels apart, which is 1.5 pixels to the unit, so 7,
        // 22 and 37 fall in the middle of the three tiles.
        Assert.Equal([SKColors.Blue, SKColors.Red, SKColors.Lime], [Pixel("row", 7, 7), Pixel("row", 22, 7), Pixel("row", 37, 7)]);
    }

    [Fact]
    public void Pages_are_premultiplied_and_edges_extruded()
    {
        shop.Draw("a", """<rect id="veil" data-box="0 0 10 10" width="10" height="10" fill="#fff" opacity=".4"/>""");
        shop.Bake();

        // White at opacity .4 is 0.4 * 255 = 102 = 0x66 in alpha and, once premultiplied, in each
        // colour too. The sprite covers pixels 0 to 14, so -2 and 16 lie in the extruded border.
        Assert.All([Pixel("veil", -2, -2), Pixel("veil", 7, 7), Pixel("veil", 16, 16)], pixel => Assert.Equal(0x66666666u, (uint)pixel));
        Assert.Equal("""{"veil":"Field","white":"SpriteAtlas"}""", shop.Json("manifest.json")["Sprites"]!.ToJsonString());
    }

    [Fact]
    public void Packing_is_tight_and_overflows_onto_new_pages()
    {
        // The fixed seed gives the same sizes on every run, on which the exact page count below
        // depends.
        var random = new Random(1);
        var sizes = Enumerable.Range(0, 400).Select(_ => new SKSizeI(random.Next(8, 500), random.Next(8, 500))).ToList();

        var pages = Packer.Pack(0, Enumerable.Range(1, 399), i => sizes[i]);

        Assert.Equal(2, pages.Count);
        // The first place on each page is set aside; the others together must hold items 1 to 399,
        // each exactly once.
        Assert.Equal(Enumerable.Range(1, 399), pages.SelectMany(page => page.Places.Skip(1)).Select(place => place.Item).Order());
        Assert.All(pages, page =>
        {
            Assert.InRange(Math.Max(page.Width, page.Height), 1, Packer.MaxSide);
            // An area always intersects itself, so a single match means that it overlaps no other.
            Assert.All(page.Places, place => Assert.Single(page.Places, other => other.Area.IntersectsWith(place.Area)));
            Assert.InRange(page.Places.Sum(place => place.Area.Width * place.Area.Height), 0.85 * page.Width * page.Height, int.MaxValue);
        });
    }

    /// <summary>The bytes as the file holds them.</summary>
    SKColor Pixel(string name, int x, int y)
    {
        var sprite = shop.Json("Assets/Prefab/UI/Atlases/Field.spriteatlas")["Sprites"]!.AsArray()
            .Single(row => (string?)row!["Name"] == name)!;
        using var codec = SKCodec.Create(shop.Output("Assets/Prefab/UI/Atlases/Field-0.png"));
        // Unpremul keeps both the decoder and GetPixel from scaling colour by alpha, so a stored
        // 0x66 comes out as 0x66.
        using var page = SKBitmap.Decode(codec, codec.Info.WithAlphaType(SKAlphaType.Unpremul));
        return page.GetPixel((int)sprite["X"]! + x, (int)sprite["Y"]! + y);
    }
}
