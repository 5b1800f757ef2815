/*
 * Reads what the bake needs to know of a sprite from the data attributes of an SVG element, and
 * rejects a missing id, an empty box or malformed numbers with a fault at that element.
 */
using System.Globalization;
using SkiaSharp;

namespace Bake.Art;

/// <summary>An SVG element that is baked into a picture of its own. Box and slice are in design pixels.</summary>
sealed record Sprite(string Name, XElement Element, SKRect Box, float[]? Slice, float Density, string? Atlas)
{
    const float DefaultDensity = 1.5f;

    public static Sprite Read(XElement element)
    {
        var name = (string?)element.Attribute("id") ?? throw new ContentException(element, "an element with a data-box needs an id");
        var box = Numbers("data-box", 4)!;
        if (box[2] <= 0 || box[3] <= 0)
            throw new ContentException(element, $"the box of '{name}' is empty");

        return new Sprite(
            name,
            element,
            SKRect.Create(box[0], box[1], box[2], box[3]),
            Numbers("data-slice", 4),
            Numbers("data-scale", 1)?[0] ?? DefaultDensity,
            Nearest("data-atlas"));

        // The search starts at the element and goes outwards, so its own attribute wins over one
        // on a group around it.
        string? Nearest(string attribute) => element.AncestorsAndSelf().Attributes(attribute).FirstOrDefault()?.Value;

        float[]? Numbers(string attribute, int count)
        {
            // A word that is no number becomes NaN, so that it fails the same check as a wrong
            // count or an infinity. An absent attribute gives null instead of a fault.
            var numbers = Nearest(attribute)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
                .ToArray();
            return numbers is null || (numbers.Length == count && numbers.All(float.IsFinite))
                ? numbers
                : throw new ContentException(element, $"{attribute} of '{name}' takes {count} number(s)");
        }
    }
}
