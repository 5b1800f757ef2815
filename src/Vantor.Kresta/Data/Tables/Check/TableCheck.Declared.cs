using System.Reflection;

namespace Vantor.Kresta;

public sealed partial class TableCheck
{
    /// <summary>
    /// What the records and the classes that read the free parameters declare: the rows that ids name, of the kind that they are
    /// read as, the pairs {resource, amount}, and the rules of a field's value alone (<see cref="FieldRuleAttribute"/>). A
    /// declaration on a kind of field that it cannot be held to is a finding of its own, so that it never passes in silence.
    /// </summary>
    public void Declared()
    {
        foreach (var table in LoadedTables.All.OrderBy(table => table.Row.Name, StringComparer.Ordinal))
        {
            if (table.Row.GetCustomAttribute<IdsFromAttribute>() is { Least: var least })
                Check(table.Rows, nameof(TableRow.Id), row => row.Id,
                    (_, id) => id < least ? $"is below {least}: the game takes an id below {least} for none" : null, comparing: false);
            foreach (var field in table.Row.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (Unsuited(field) is { } declared)
                {
                    Note(table.Row.Name, $"{table.Row.Name}.json: {field.Name} is declared {declared}, "
                        + $"which a field of {field.FieldType.Name} cannot be held to");
                    continue;
                }
                var pairs = field.IsDefined(typeof(PairsAttribute));
                foreach (var rule in field.GetCustomAttributes<FieldRuleAttribute>())
                    Check(table.Rows, field.Name, field.GetValue, (_, value) => rule.Problem(value, pairs), comparing: false,
                        spoils: rule.Spoils);
                foreach (var reference in field.GetCustomAttributes<ReferenceAttribute>().Select(declared => declared.Reference))
                    Check(table.Rows, field.Name, field.GetValue,
                        (_, value) => IdsIn(value).Select(id => Misnamed(reference, id) is { } wrong ? $"names {wrong}" : null)
                            .FirstOrDefault(wrong => wrong is not null),
                        comparing: false);
                if (field.GetCustomAttribute<PairsAttribute>() is { Amount: var amount })
                    Check(table.Rows, field.Name, field.GetValue, (_, value) => value switch
                    {
                        int[] pair when !IsPair(pair) => $"is not a pair {{resource, {amount}}}: {Pair(amount)}",
                        int[][] pairs when !pairs.All(IsPair) => $"is not pairs {{resource, {amount}}}, each {Pair(amount)}",
                        _ => null,
                    }, comparing: false);
            }
            Check(table.Rows.OfType<IHasOparams>().Cast<TableRow>(), "Oparams", row => ((IHasOparams)row).Parameters,
                (row, value) => ((IHasOparams)row).Reads.Where(read => read.Names is not null)
                    .SelectMany(read => read.IdsIn(value).Select(id => Misnamed(read.Names!, id) is { } wrong
                        ? $"names under \"{read.Key}\" {wrong}"
                        : null))
                    .FirstOrDefault(wrong => wrong is not null),
                comparing: false);
        }

        static IEnumerable<int> IdsIn(object? value) => value switch
        {
            int id => [id],
            int[] ids => ids,
            int[][] lists => lists.SelectMany(ids => ids),
            _ => throw new InvalidOperationException($"The ids of {value?.GetType().Name} cannot be read."),
        };

        static string Pair(string amount) => $"of a resource of ResConfig and an {amount} of 0 or more";
    }

    /// <summary>The first declaration on the field that cannot be held to a field of its type, by its name.</summary>
    static string? Unsuited(FieldInfo field)
    {
        var type = field.FieldType;
        var ids = type == typeof(int) || type == typeof(int[]) || type == typeof(int[][]);
        return field.GetCustomAttributes().FirstOrDefault(declared => declared switch
        {
            ReferenceAttribute => !ids,
            PairsAttribute => type != typeof(int[]) && type != typeof(int[][]),
            FieldRuleAttribute rule => !rule.Suits(type),
            _ => false,
        }) is { } wrong ? wrong.GetType().Name.Replace("Attribute", "").Split('`')[0] : null;
    }

    /// <summary>
    /// A pair {resource id, amount} of a resource that exists, and no debt. A resource that the code requires and the table lacks is
    /// told once, at the table, and not at every pair that names it.
    /// </summary>
    bool IsPair(int[] pair) => pair is [var id, >= 0]
        && (Knows(ResConfigMgr.m_ins.Dic_Datas, id) || IsRequiredAndLacking(typeof(ResConfig), id));

    /// <summary>What is wrong with an id that a reference names, worded to follow "names"; null when it names such a row.</summary>
    string? Misnamed(Reference reference, int id)
    {
        var name = reference.Table.Name;
        if (id == 0 && reference.ZeroIsNone)
            return null;
        if (LoadedTables.Of(reference.Table)?.Find(id) is not { } row)
            return IsUnreadable(name, id) || IsRequiredAndLacking(reference.Table, id) ? null : $"{id}, which {name} lacks";
        return reference.Kinds.IsEmpty || reference.Kinds.Contains(row.Kind!)
            ? null
            : $"{id}, a row of {name} whose kind is {row.Kind}, which is read as {string.Join(" or ", reference.Kinds)}";
    }
}
