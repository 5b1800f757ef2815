/*
 * Builds vectors from comma-separated text or a float array by matching exactly three elements,
 * which null fails as well.
 */
using System.Globalization;

namespace Vantor.Kresta;

/// <summary>Anything but three numbers gives the zero vector.</summary>
public static class Vector3Ex
{
    public static Vector3 GetVec3ByString(string? text) =>
        text?.Trim(' ').Split(',') is [var x, var y, var z] ? new(Parse(x), Parse(y), Parse(z)) : default;

    public static Vector3 GetVec3(float[]? values) => values is [var x, var y, var z] ? new(x, y, z) : default;

    /// <summary>
    /// A part that is not a number throws. The decimal mark is a point in any system language.
    /// </summary>
    static float Parse(string number) => float.Parse(number, CultureInfo.InvariantCulture);
}
