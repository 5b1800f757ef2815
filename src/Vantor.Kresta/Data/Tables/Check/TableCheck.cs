using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>A rule that the tables break, in words for whoever edits them.</summary>
/// <param name="Rules">The group of rules that found it.</param>
/// <param name="Table">The table whose file it names.</param>
public readonly record struct TableFinding(string Rules, string Table, string Text)
{
    public override string ToString() => Text;
}

/// <summary>
/// Holds the loaded tables to the rules that play relies on, so that a fault is named at its file, row and field before play and
/// never fails in it. One fault is one finding: a rule passes over a row that cannot be read, a value is named once whatever rules
/// of its field it breaks, and the rules that compare rows (<see cref="Across"/>, <see cref="Whole"/>) run last and pass over a row
/// that has a finding, since it is a finding of its own. A row's faults that do not follow from one another are told at once: an
/// asset that it names and that is not there (<see cref="Exists"/>) leaves the row to the other rules, and so does a row of another
/// table that it needs, which is told at that table (<see cref="Needs"/>) and passes the row over only for the rules that compare.
/// </summary>
public sealed partial class TableCheck
{
    /// <summary>The groups of rules, in the order that they run.</summary>
    static readonly ImmutableArray<(string Name, Action<TableCheck> Rules)> Groups =
    [
        (nameof(Declared), static check => check.Declared()),
        (nameof(Required), static check => check.Required()),
        (nameof(Towers), static check => check.Towers()),
        (nameof(Team), static check => check.Team()),
        (nameof(Waves), static check => check.Waves()),
        (nameof(Skills), static check => check.Skills()),
        (nameof(Screens), static check => check.Screens()),
        (nameof(Buildings), static check => check.Buildings()),
        (nameof(Walkers), static check => check.Walkers()),
        (nameof(Offers), static check => check.Offers()),
    ];

    /// <summary>The findings that a notice lists; whoever mends them sees the rest on the next start.</summary>
    const int MostShown = 5;

    readonly List<TableFinding> findings = [];

    /// <summary>The rows that the game cannot read, by table and id; a null id is that of a row whose id cannot be read either.</summary>
    readonly HashSet<(string Table, int? Id)> unreadable;

    readonly HashSet<(string Table, int Id)> faultedRows = [];
    readonly HashSet<string> lacking = [];

    /// <summary>The rows that the code reads by their ids and that the loaded tables lack.</summary>
    readonly Lazy<HashSet<(Type Table, int Id)>> requiredLacking = new(() =>
    [
        .. from required in Requirements()
           let table = LoadedTables.Of(required.Table)
           where table is not null
           from lack in required.Lacking(table)
           where lack.Id is not null
           select (required.Table, lack.Id!.Value),
    ]);
    readonly HashSet<(string Table, int Id, string Field)> faultedFields = [];
    readonly Queue<(string Rules, Action Rule)> comparisons = [];
    string rules = "";

    /// <param name="unreadable">The rows of the files that the loaded tables lack because they could not be read.</param>
    public TableCheck(IEnumerable<(string Table, int? Id)>? unreadable = null) => this.unreadable = [.. unreadable ?? []];

    public IReadOnlyList<TableFinding> Findings => findings;

    /// <summary>Ends the start over whatever the rules find, with the place of each, as over a file that cannot be read.</summary>
    /// <returns>Whether the tables keep every rule.</returns>
    public static bool Passes()
    {
        var found = new TableCheck().Run().Findings;
        if (found.Count == 0)
            return true;
        var shown = found.Take(MostShown).Select(finding => finding.Text);
        var more = found.Count > MostShown ? [$"… and {found.Count - MostShown} more."] : Array.Empty<string>();
        StartFailure.Report([.. found.Select(finding => $"{DataMgr.Folder}/{finding.Table}.json").Distinct()],
            string.Join('\n', shown.Concat(more)));
        return false;
    }

    /// <summary>Holds the tables to every rule that the game keeps to.</summary>
    public TableCheck Run()
    {
        foreach (var (name, group) in Groups)
        {
            rules = name;
            group(this);
        }
        Settle();
        return this;
    }

    /// <summary>Holds the tables to more rules under a name of their own, after those that have run.</summary>
    public void Apply(string name, Action more)
    {
        rules = name;
        more();
        Settle();
    }

    /// <summary>Whether the table holds the id, or did in a row that cannot be read, which is a finding of its own.</summary>
    public bool Knows<TRow>(Dictionary<int, TRow> table, int id) where TRow : TableRow =>
        table.ContainsKey(id) || IsUnreadable(typeof(TRow).Name, id);

    /// <summary>The row of this id, or null when the table has none.</summary>
    /// <exception cref="LeansOnUnreadable">The row could not be read, or has a finding.</exception>
    public TRow? Find<TRow>(Dictionary<int, TRow> table, int id) where TRow : TableRow =>
        faultedRows.Contains((typeof(TRow).Name, id))
            ? throw new LeansOnUnreadable()
            : table.GetValueOrDefault(id) ?? (IsUnreadable(typeof(TRow).Name, id) ? throw new LeansOnUnreadable() : null);

    /// <summary>The row of this id, which the table must have, and whose absence another rule names.</summary>
    /// <exception cref="LeansOnUnreadable">The row is not there, could not be read, or has a finding.</exception>
    public TRow Row<TRow>(Dictionary<int, TRow> table, int id) where TRow : TableRow =>
        Find(table, id) ?? throw new LeansOnUnreadable();

    /// <summary>
    /// Rows of a table for a rule that counts the table's rows, picks them by their place or looks for a value among them, which
    /// it can do only while every row of the table could be read and has no finding.
    /// </summary>
    /// <exception cref="LeansOnUnreadable">
    /// A row of the table could not be read or has a finding; thrown when the rows are first asked for.
    /// </exception>
    public IEnumerable<TRow> AllRead<TRow>(IEnumerable<TRow> rows) where TRow : TableRow
    {
        if (IsSpoilt(typeof(TRow).Name))
            throw new LeansOnUnreadable();
        foreach (var row in rows)
            yield return row;
    }

    /// <summary>Every row's field must keep a rule about its value alone.</summary>
    /// <param name="problem">What is wrong with a value that breaks the rule, in words that follow the field and its value.</param>
    public void Each<TRow, TValue>(IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TValue, bool> rule, string problem)
        where TRow : TableRow =>
        Check(rows, field, value, (_, each) => rule(each) ? null : problem, comparing: false);

    /// <summary>Every row's field must keep a rule about its value, which may look at the row's id.</summary>
    public void Each<TRow, TValue>(
        IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TRow, TValue, bool> rule, string problem)
        where TRow : TableRow =>
        Check(rows, field, value, (row, each) => rule(row, each) ? null : problem, comparing: false);

    /// <summary>
    /// Every row's field must name an asset or a class that there is. No rule leans on what it names, so its finding leaves the row
    /// to the rules that compare it, and the row's other faults are told with it; only the later rules of its field pass over it.
    /// </summary>
    public void Exists<TRow, TValue>(
        IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TValue, bool> exists, string problem)
        where TRow : TableRow =>
        Check(rows, field, value, (_, each) => exists(each) ? null : problem, comparing: false, spoils: false);

    /// <summary>
    /// Every row needs a row of another table under an id that it gives, which is named at that table. The rules that compare the
    /// row pass over it, but those of its own fields are told with it.
    /// </summary>
    /// <param name="reads">What reads the other row, worded to follow "which", for the row that needs it.</param>
    public void Needs<TRow, TOther>(
        IEnumerable<TRow> rows, string field, Func<TRow, int> id, Dictionary<int, TOther> other, Func<TRow, string> reads)
        where TRow : TableRow where TOther : TableRow
    {
        foreach (var row in rows)
        {
            var table = row.GetType().Name;
            if (faultedFields.Contains((table, row.Id, field)) || Knows(other, id(row)))
                continue;
            faultedRows.Add((table, row.Id));
            Note(typeof(TOther).Name, $"{typeof(TOther).Name}.json lacks row {id(row)}, which {reads(row)}");
        }
    }

    /// <summary>
    /// Every row's field must agree with the rest of its row or with other rows, found through <see cref="Find"/>, <see cref="Row"/>
    /// or <see cref="AllRead"/>. It runs after the rules of single values, and passes over a row that has a finding.
    /// </summary>
    /// <param name="problem">What is wrong, and may name what the row was held to.</param>
    public void Across<TRow, TValue>(
        IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TRow, TValue, bool> rule, Func<TRow, string> problem)
        where TRow : TableRow =>
        comparisons.Enqueue((rules, () => Check(rows, field, value, (row, each) => rule(row, each) ? null : problem(row), true)));

    public void Across<TRow, TValue>(
        IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TRow, TValue, bool> rule, string problem)
        where TRow : TableRow =>
        Across(rows, field, value, rule, _ => problem);

    /// <summary>The table as a whole must keep the rule. It runs last, and passes over a table that lacks rows or has a finding.</summary>
    /// <param name="problem">What is wrong with a table that breaks it.</param>
    public void Whole<TRow>(IReadOnlyList<TRow> rows, Func<IReadOnlyList<TRow>, bool> rule, string problem) where TRow : TableRow =>
        comparisons.Enqueue((rules, () =>
        {
            var table = typeof(TRow).Name;
            // Without the rows that it cannot read, the table is not the one that its file holds.
            if (IsSpoilt(table))
                return;
            try
            {
                if (!rule(rows))
                    Note(table, $"{table}.json: {problem}");
            }
            catch (LeansOnUnreadable)
            {
                // The row that it leans on has a finding of its own.
            }
            catch (Exception error)
            {
                Note(table, $"{table}.json cannot be checked for this: {problem} ({error.GetType().Name}: {error.Message})");
            }
        }
    ));

    /// <summary>
    /// Checks each row, and names those that break the rule. A rule that throws for one row is that row's finding, and the other
    /// rows are still checked; one that leans on a row which cannot be read says nothing, since that row is a finding of its own.
    /// </summary>
    /// <param name="problem">What is wrong with the row's value, in words that follow the field and its value; null if nothing.</param>
    /// <param name="comparing">The rule looks at other values than the field's, and passes over a row that has a finding.</param>
    /// <param name="spoils">A finding passes the row over for the rules that compare it, and not only its field for later rules.</param>
    void Check<TRow, TValue>(
        IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TRow, TValue, string?> problem, bool comparing,
        bool spoils = true)
        where TRow : TableRow
    {
        List<TRow> picked;
        try
        {
            picked = [.. rows];
        }
        catch (LeansOnUnreadable)
        {
            return;
        }
        foreach (var row in picked)
        {
            var table = row.GetType().Name;
            if (faultedFields.Contains((table, row.Id, field)) || comparing && faultedRows.Contains((table, row.Id)))
                continue;
            var shown = "";
            try
            {
                var each = value(row);
                shown = $" {Show(each)}";
                if (problem(row, each) is { } wrong)
                    Note(row, field, $"{field}{shown} {wrong}", spoils);
            }
            catch (LeansOnUnreadable)
            {
                // The row that it leans on has a finding of its own.
            }
            catch (Exception error)
            {
                Note(row, field, $"{field}{shown} cannot be checked ({error.GetType().Name}: {error.Message})");
            }
        }
    }

    void Settle()
    {
        while (comparisons.TryDequeue(out var comparison))
        {
            rules = comparison.Rules;
            comparison.Rule();
        }
    }

    void Note(TableRow row, string field, string text, bool spoils = true)
    {
        var table = row.GetType().Name;
        if (spoils)
            faultedRows.Add((table, row.Id));
        faultedFields.Add((table, row.Id, field));
        Note(table, $"{table}.json row {row.Id}: {text}");
    }

    void Note(string table, string text) => findings.Add(new(rules, table, text));

    bool IsUnreadable(string table, int id) => unreadable.Contains((table, id)) || unreadable.Contains((table, null));

    /// <summary>Whether a table lacks a row of its file or one that the code reads, or has a row with a finding.</summary>
    bool IsSpoilt(string table) =>
        lacking.Contains(table) || unreadable.Any(row => row.Table == table) || faultedRows.Any(row => row.Table == table);

    /// <summary>A value as the table writes it.</summary>
    static string Show(object? value) => value switch
    {
        string text => $"'{text}'",
        JsonElement json => json.GetRawText(),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => GameJson.Write(value),
    };

    /// <summary>Whether the code can ask for this sprite by name.</summary>
    static bool IsSprite(string name) => IsSpriteIn(UIUtils.Path, name);

    static bool IsSpriteIn(string atlas, string name) =>
        Stage.Assets.Manifest.Sprites.TryGetValue(name, out var holder) && holder == Path.GetFileNameWithoutExtension(atlas);

    /// <summary>Whether the data folder has such a template. Whether it can be made is the bake's to say.</summary>
    static bool IsTemplate(string name) => name.EndsWith(".prefab", StringComparison.Ordinal) && Stage.Assets.Exists(name);

    static bool IsSound(string name) => name.EndsWith(".wav", StringComparison.Ordinal) && Stage.Assets.Exists(name);

    static IEnumerable<int> Ids<T>() where T : struct, Enum => Enum.GetValues<T>().Select(value => Convert.ToInt32(value));
}

/// <summary>A rule leans on a row that cannot be read or has a finding of its own, so it has nothing to say.</summary>
public sealed class LeansOnUnreadable : Exception;
