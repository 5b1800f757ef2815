using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>What the ids in a field or a parameter name: rows of a table, of these kinds where that matters.</summary>
/// <param name="Kinds">
/// The <see cref="TableRow.Kind"/>s that a named row may have, where the game reads it as one of them whatever its own; any when
/// there are none.
/// </param>
/// <param name="ZeroIsNone">An id of 0 names no row.</param>
public sealed record Reference(Type Table, ImmutableArray<string> Kinds, bool ZeroIsNone = false)
{
    public static Reference To<TRow>(params ImmutableArray<string> kinds) where TRow : TableRow => new(typeof(TRow), kinds);
}

/// <summary>Declares what the ids in a field name.</summary>
public abstract class ReferenceAttribute : Attribute
{
    public abstract Reference Reference { get; }
}

/// <summary>Each id in the field, a whole number or a list of them, names a row of <typeparamref name="TRow"/>.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class NamesAttribute<TRow> : ReferenceAttribute where TRow : TableRow
{
    /// <summary>The kinds that a named row may have; any, when there are none.</summary>
    public string[] Kinds { get; init; } = [];

    public bool ZeroIsNone { get; init; }

    public override Reference Reference => new(typeof(TRow), [.. Kinds], ZeroIsNone);
}

/// <summary>
/// The field is a pair {resource id, amount}, or a list of pairs: each names a row of <see cref="ResConfig"/>, and no amount is
/// below 0.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PairsAttribute(string amount = "amount") : Attribute
{
    /// <summary>What the second number is, in plain words.</summary>
    public string Amount => amount;
}
