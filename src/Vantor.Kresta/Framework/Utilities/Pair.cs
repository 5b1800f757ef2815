/*
 * Couples two values in a mutable struct that compares by value.
 */
namespace Vantor.Util;

public record struct Pair<TFirst, TSecond>(TFirst First, TSecond Second)
{
    public override readonly string ToString() => $"[Pair: First={First}, Second={Second}]";
}
