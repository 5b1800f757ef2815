/*
 * Holds a straight-alpha colour with the arithmetic for tinting, blending and fading it. Parse
 * reads text through TryParse and throws where that gives null. No operation clamps the channels
 * or the blend factor, so results can leave 0 to 1.
 */
using System.Globalization;

namespace Vantor.Engine;

/// <summary>From 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public static Color Parse(string text) => TryParse(text) ?? throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or a plain name.</summary>
    public static Color? TryParse(ReadOnlySpan<char> text) => text switch
    {
        "white" => White,
        "black" => Black,
        "red" => Red,
        "green" => Green,
        "yellow" => Yellow,
        ['#', .. { Length: 6 or 8 } digits] when uint.TryParse(digits, NumberStyles.HexNumber, null, out var bits) =>
            FromBits(digits.Length == 6 ? bits << 8 | 0xff : bits),
        _ => null,
    };

    public Color Fade(float factor) => this with { A = A * factor };

    /// <summary>
    /// Takes red from the top byte down to alpha in the lowest. For "#ff8000", TryParse shifts in
    /// an opaque alpha to give 0xff8000ff, which becomes 1, 128/255 (about 0.502), 0 and 1.
    /// </summary>
    static Color FromBits(uint rgba) =>
        new((rgba >> 24) / 255f, (rgba >> 16 & 0xff) / 255f, (rgba >> 8 & 0xff) / 255f, (rgba & 0xff) / 255f);
}
