using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>
/// Rows that the code reads by a fixed id, place or name. Each is declared once, in a static field beside what reads it, which
/// reads the row through it; the start finds every declaration and requires its rows (<see cref="TableCheck.Required"/>), so that
/// a row that is not there stops the start with its table in place of failing in play.
/// </summary>
public interface IRequiredRows
{
    Type Table { get; }

    /// <summary>What reads the rows, worded to follow "which".</summary>
    string Reader { get; }

    /// <summary>The rows that the table lacks, each worded to follow "lacks", with its id where it is read by one.</summary>
    IEnumerable<(int? Id, string Row)> Lacking(ITable table);

    /// <summary>The field that holds the name by which the rows are found, if they are found by one.</summary>
    string? NameField { get; }
}

/// <summary>What the declarations share: the loaded table, and the fault of reading a row that it lacks.</summary>
public abstract class RequiredRows<TRow>(string reader) : IRequiredRows where TRow : TableRow
{
    public Type Table => typeof(TRow);

    public string Reader { get; } = reader;

    public abstract IEnumerable<(int? Id, string Row)> Lacking(ITable table);

    public virtual string? NameField => null;

    /// <exception cref="InvalidOperationException">The table has not been loaded.</exception>
    protected static ITable Loaded =>
        LoadedTables.Of(typeof(TRow)) ?? throw new InvalidOperationException($"{typeof(TRow).Name} has not been loaded.");

    /// <summary>What the start would have said of a row that is not there, should a test have installed a table without it.</summary>
    protected KeyNotFoundException Missing(string row) => new($"{typeof(TRow).Name} lacks {row}, which {Reader}.");
}

/// <summary>Rows of <typeparamref name="TRow"/> that the code reads by these ids.</summary>
public sealed class RequiredIds<TRow>(string reader, params ImmutableArray<int> ids) : RequiredRows<TRow>(reader)
    where TRow : TableRow
{
    public ImmutableArray<int> Ids { get; } = ids;

    /// <summary>The one row that is declared.</summary>
    public TRow Row => Ids is [var id] ? this[id] : throw new InvalidOperationException($"{Ids.Length} rows are declared, not one.");

    /// <exception cref="ArgumentOutOfRangeException">The id is not declared, so the start does not require its row.</exception>
    public TRow this[int id] => !Ids.Contains(id)
        ? throw new ArgumentOutOfRangeException(nameof(id), id, $"No row {id} of {typeof(TRow).Name} is declared.")
        : (TRow?)Loaded.Find(id) ?? throw Missing($"row {id}");

    public override IEnumerable<(int? Id, string Row)> Lacking(ITable table) =>
        Ids.Where(id => table.Find(id) is null).Select(id => ((int?)id, $"row {id}"));
}

/// <summary>The first row of <typeparamref name="TRow"/>, the only one that the code reads.</summary>
public sealed class RequiredFirst<TRow>(string reader) : RequiredRows<TRow>(reader) where TRow : TableRow
{
    public TRow Row => Loaded.Rows is [TRow first, ..] ? first : throw Missing("a first row");

    public override IEnumerable<(int? Id, string Row)> Lacking(ITable table) => table.Rows.Count == 0 ? [(null, "a first row")] : [];
}

/// <summary>Rows of <typeparamref name="TRow"/> that the code finds by the name in one of their fields.</summary>
/// <param name="field">The field that holds the name.</param>
public sealed class RequiredNames<TRow>(string field, Func<TRow, string> name, string reader, params ImmutableArray<string> names)
    : RequiredRows<TRow>(reader)
    where TRow : TableRow
{
    readonly string nameField = field;
    readonly Func<TRow, string> nameOf = name;

    public ImmutableArray<string> Names { get; } = names;

    public override string NameField => nameField;

    /// <summary>The first row of the name, or null when a test has installed a table without it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The name is not declared, so the start does not require its row.</exception>
    public TRow? Find(string wanted) => !Names.Contains(wanted)
        ? throw new ArgumentOutOfRangeException(nameof(wanted), wanted, $"No {nameField} '{wanted}' of {typeof(TRow).Name} is declared.")
        : Loaded.Rows.OfType<TRow>().FirstOrDefault(row => nameOf(row) == wanted);

    public override IEnumerable<(int? Id, string Row)> Lacking(ITable table) =>
        Names.Where(wanted => !table.Rows.OfType<TRow>().Any(row => nameOf(row) == wanted))
            .Select(wanted => ((int?)null, $"a row whose {nameField} is '{wanted}'"));
}
