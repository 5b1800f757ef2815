using System.Collections.Immutable;
using System.Reflection;

namespace Vantor.Kresta;

public sealed partial class TableCheck
{
    /// <summary>
    /// Every declaration of rows that the game's code reads by a fixed id, place or name: the static fields that hold one, in
    /// the order of their tables' names.
    /// </summary>
    public static ImmutableArray<IRequiredRows> Requirements() =>
    [
        .. typeof(TableCheck).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => field.FieldType.IsAssignableTo(typeof(IRequiredRows)))
            .Select(field => (IRequiredRows)field.GetValue(null)!)
            .OrderBy(required => required.Table.Name, StringComparer.Ordinal),
    ];

    /// <summary>
    /// The rows that the code reads by a fixed id, place or name, each named at its table. A table that lacks one is not the one
    /// that the rules which count or pick its rows were written for, so they pass over it.
    /// </summary>
    /// <summary>Whether the code reads this row by its id and the table lacks it, which <see cref="Required"/> tells there.</summary>
    bool IsRequiredAndLacking(Type table, int id) => requiredLacking.Value.Contains((table, id));

    public void Required()
    {
        foreach (var required in Requirements())
        {
            var name = required.Table.Name;
            if (LoadedTables.Of(required.Table) is not { } table)
                continue;
            List<string> rows = [];
            foreach (var (id, row) in required.Lacking(table))
            {
                // A row that cannot be read is a finding of its own, and so is any row of a table that lacks some it cannot read.
                if (id is { } known ? IsUnreadable(name, known) : unreadable.Any(each => each.Table == name))
                    continue;
                // A name that a row's field held before a finding of that field, which says what is wrong with it.
                if (required.NameField is { } field && faultedFields.Any(each => each.Table == name && each.Field == field))
                    continue;
                rows.Add(row);
            }
            if (rows.Count == 0)
                continue;
            lacking.Add(name);
            // The rows that one reader wants are one finding, however many of them a table that was cut short lacks.
            Note(name, $"{name}.json lacks {string.Join(", ", rows[..^1])}{(rows.Count > 1 ? " and " : "")}{rows[^1]}, "
                + $"which {required.Reader}");
        }
    }
}
