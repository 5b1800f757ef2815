/*
 * Turns attribute text into typed values for Blueprint, which reports a FormatException from here
 * as a fault of the template. Read picks the conversion by the target type, after unwrapping a
 * nullable one, and leaves types without a case of their own to Convert.ChangeType. An empty
 * sprite name gives null without a lookup.
 */
using System.Globalization;

namespace Vantor.Engine;

/// <summary>Reads the values of a template's attributes.</summary>
static class Values
{
    /// <summary>
    /// A null separator splits at any white space, and runs of it count as one, so blank text gives
    /// an empty array.
    /// </summary>
    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The invariant culture keeps "1.5" the same number on machines that write decimals with a
    /// comma.
    /// </summary>
    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The count is left to the caller to check: "3 4" gives two numbers, which Read accepts for a
    /// Vector2 or Vector3 but rejects for Margins.
    /// </summary>
    public static float[] Numbers(string text) => Array.ConvertAll(Words(text), Number);

    public static T Read<T>(string text, Func<string, Sprite?> sprite) => (T)Read(text, typeof(T), sprite)!;

    /// <param name="sprite">Finds a sprite by its name.</param>
    public static object? Read(string text, Type type, Func<string, Sprite?> sprite) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        { IsEnum: true } choice => Enum.Parse(choice, text, ignoreCase: true),
        var t when t == typeof(string[]) => Words(text),
        var t when t == typeof(Color) => Color.Parse(text),
        var t when t == typeof(Sprite) => text == "" ? null : sprite(text),
        var t when t == typeof(Vector2) => Numbers(text) switch
        {
            [var both] => new Vector2(both),
            [var x, var y] => new Vector2(x, y),
            _ => throw new FormatException("Expected one or two numbers."),
        },
        var t when t == typeof(Vector3) => Numbers(text) switch
        {
            [var x, var y] => new Vector3(x, y, 0),
            [var x, var y, var z] => new Vector3(x, y, z),
            _ => throw new FormatException("Expected two or three numbers."),
        },
        var t when t == typeof(Margins) => Numbers(text) switch
        {
            [var all] => new Margins(all, all, all, all),
            [var left, var top, var right, var bottom] => new Margins(left, top, right, bottom),
            _ => throw new FormatException("Expected one or four numbers."),
        },
        var plain => Convert.ChangeType(text, plain, CultureInfo.InvariantCulture),
    };
}
