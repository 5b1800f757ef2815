/*
 * Builds a small SVG document around one element of the library. Extract copies the element and
 * wraps it in its ancestors' inherited styling; the two Copy methods walk the tree and pass each
 * reference to Import. Import copies the target into the definitions, which may in turn import
 * more, and returns the new id. One instance serves one extraction, as its ids and definitions
 * belong to that document.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Bake.Art;

/// <summary>Cuts a sprite out as an SVG document that stands alone: all that it refers to is copied in under fresh ids.</summary>
sealed partial class SpriteDocument
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    static readonly string[] InheritedPrefixes =
        ["fill", "stroke", "color", "font", "text-anchor", "letter-spacing", "paint-order", "clip-rule", "shape-rendering", "style"];

    readonly ArtLibrary library;
    readonly XElement definitions = new(Svg + "defs");
    /// <summary>
    /// Filled when a copy is finished, so that a target with many references is copied only once.
    /// </summary>
    readonly Dictionary<XElement, string> freshIds = [];
    readonly HashSet<XElement> beingCopied = [];

    SpriteDocument(ArtLibrary library) => this.library = library;

    /// <summary>The text of a document that shows <paramref name="view"/> of the sprite's own space.</summary>
    public static string Extract(ArtLibrary library, Sprite sprite, SKRect view)
    {
        var document = new SpriteDocument(library);
        var body = document.Copy(sprite.Element);
        // Goes from the nearest ancestor outwards, so the nearest styling ends up innermost and
        // wins. An ancestor's transform is not carried over, which keeps the view in the sprite's
        // own space.
        foreach (var around in sprite.Element.Ancestors())
            body = new XElement(Svg + "g", around.Attributes().Where(IsInherited).Select(document.Copy), body);

        return new XElement(
            Svg + "svg",
            new XAttribute("width", view.Width),
            new XAttribute("height", view.Height),
            new XAttribute("viewBox", FormattableString.Invariant($"{view.Left} {view.Top} {view.Width} {view.Height}")),
            document.definitions,
            body).ToString(SaveOptions.DisableFormatting);
    }

    static bool IsInherited(XAttribute attribute) =>
        InheritedPrefixes.Any(prefix => attribute.Name.LocalName.StartsWith(prefix, StringComparison.Ordinal));

    XElement Copy(XElement element) => new(
        Svg + element.Name.LocalName,
        element.Attributes().Where(attribute => attribute.Name != "id" && !attribute.IsNamespaceDeclaration).Select(Copy),
        element.Nodes().Select(node => node is XElement child ? Copy(child) : (XNode?)(node as XText)));

    XAttribute Copy(XAttribute attribute) => attribute.Name.LocalName == "href"
        ? new("href", "#" + Import(attribute.Value.TrimStart('#'), attribute.Parent!))
        : new(attribute.Name, Url().Replace(attribute.Value, url => $"url(#{Import(url.Groups[1].Value, attribute.Parent!)})"));

    string Import(string id, XElement from)
    {
        var target = library.Resolve(id, from);
        if (freshIds.TryGetValue(target, out var freshId))
            return freshId;
        // A target that has been started but has no fresh id yet is still being copied further up
        // the call stack, so the reference closes a circle.
        if (!beingCopied.Add(target))
            throw new ContentException(from, $"'{id}' refers to itself");

        // The renderer draws nothing for a use of a use, unless a group stands between them.
        var copy = target.Name.LocalName == "use" ? new XElement(Svg + "g", Copy(target)) : Copy(target);
        // The number is taken after the copy, because nested imports add ids meanwhile: if a
        // gradient refers to another, the inner one becomes d0 and the outer d1.
        freshIds[target] = freshId = $"d{freshIds.Count}";
        copy.SetAttributeValue("id", freshId);
        definitions.Add(copy);
        return freshId;
    }

    [GeneratedRegex("""url\(\s*['"]?#([^)'"\s]+)['"]?\s*\)""")]
    private static partial Regex Url();
}
