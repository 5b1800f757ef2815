using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Kresta.Tests;

/// <summary>
/// Gathers what is wrong with the shipped content and fails with all of it. Each finding names the file, the row or line, the
/// field and the rule that it breaks.
/// </summary>
public abstract class ContentCheck : IContentCheck, IDisposable
{
    readonly List<string> findings = [];

    /// <summary>The rows that the game cannot read, by table and id; a null id is that of a row whose id cannot be read either.</summary>
    readonly HashSet<(string Table, int? Id)> unreadable = [];

    protected ContentCheck() : this(new Dictionary<string, string>()) { }

    /// <param name="tables">Stand-ins for the files of some tables, by the table's name, for a test of the check itself.</param>
    protected ContentCheck(IReadOnlyDictionary<string, string> tables)
    {
        Game = new TestGame();
        foreach (var (name, text) in tables)
            Game.Host.Overrides[$"{DataMgr.Folder}/{name}.json"] = text;
        // The game starts without the rows that cannot be read, so that the rules still see the rest.
        var startable = true;
        foreach (var table in ShippedTables.Damaged(Game.Host.DataFolder, file => Encoding.UTF8.GetString(Game.Host.Read(file))))
        {
            Unreadable.AddRange(table.Findings);
            // A file that is no table at all leaves the game nothing to start on, and every check says so.
            if (table.Faults.Exists(fault => fault.Index < 0))
            {
                startable = false;
                continue;
            }
            var rows = JsonNode.Parse(table.Text)![table.Name]!.AsArray();
            foreach (var fault in Enumerable.Reverse(table.Faults))
            {
                var key = (rows[fault.Index] as JsonObject)?[nameof(TableRow.Id)] as JsonValue;
                int? id = key is not null && key.TryGetValue<int>(out var number) ? number : null;
                unreadable.Add((table.Name, id));
                rows.RemoveAt(fault.Index);
            }
            Game.Host.Overrides[$"{DataMgr.Folder}/{table.Name}.json"] = rows.Root.ToJsonString();
        }
        if (!startable)
            throw new InvalidOperationException(string.Join('\n', Unreadable));
        Game.Boot();
        if (Game.Host.World.ExitCode is not null)
            throw new InvalidOperationException(string.Join('\n', [.. Unreadable, .. Game.Host.Messages]));
    }

    protected TestGame Game { get; }

    /// <summary>The rows of the shipped tables that the game cannot read, which it was started without.</summary>
    protected List<string> Unreadable { get; } = [];

    /// <summary>What the rules have found so far.</summary>
    internal IReadOnlyList<string> Findings => findings;

    public void Dispose() => Game.Dispose();

    protected static IEnumerable<string> Sources(string folder, string pattern)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Kresta.slnx")))
            root = root.Parent!;
        return Directory.EnumerateFiles(Path.Combine(root.FullName, folder), pattern, SearchOption.AllDirectories);
    }

    /// <summary>Whether there is such a template. One that cannot be made is a finding of the template rule.</summary>
    protected static bool IsTemplate(string name)
    {
        try
        {
            return Stage.Assets.Load<Template>(name) is not null;
        }
        catch (InvalidDataException)
        {
            return true;
        }
    }

    /// <summary>Whether the code can ask for this sprite by name.</summary>
    protected static bool IsSprite(string name) => IsSpriteIn(UIUtils.Path, name);

    protected static bool IsSpriteIn(string atlas, string name) => Stage.Assets.Load<SpriteAtlas>(atlas)!.Find(name) is not null;

    protected static bool IsClass<T>(string name) =>
        typeof(Main).Assembly.GetTypes().Any(type => type.Name == name && type.IsAssignableTo(typeof(T)));

    /// <summary>A pair {resource id, amount} of a resource that exists.</summary>
    protected bool IsPair(int[] pair) => pair is [var id, >= 0] && Knows(ResConfigMgr.m_ins.Dic_Datas, id);

    protected bool ArePairs(int[][] pairs) => pairs.All(IsPair);

    /// <summary>Whether the table holds the id, or did in a row that cannot be read, which is a finding of its own.</summary>
    protected bool Knows<TRow>(Dictionary<int, TRow> table, int id) where TRow : TableRow =>
        table.ContainsKey(id) || IsUnreadable<TRow>(id);

    /// <summary>The row of this id, or null when the table has none.</summary>
    /// <exception cref="LeansOnUnreadable">The row could not be read.</exception>
    protected TRow? Find<TRow>(Dictionary<int, TRow> table, int id) where TRow : TableRow =>
        table.GetValueOrDefault(id) ?? (IsUnreadable<TRow>(id) ? throw new LeansOnUnreadable() : null);

    /// <summary>The row of this id, which the table must have.</summary>
    /// <exception cref="LeansOnUnreadable">The row could not be read.</exception>
    protected TRow Row<TRow>(Dictionary<int, TRow> table, int id) where TRow : TableRow => Find(table, id) ?? table[id];

    /// <summary>
    /// Rows of a table for a rule that counts the table's rows, picks them by their place or looks for a value among them, which
    /// it can do only while every row of the table could be read.
    /// </summary>
    /// <exception cref="LeansOnUnreadable">A row of the table could not be read; thrown when the rows are first asked for.</exception>
    protected IEnumerable<TRow> AllRead<TRow>(IEnumerable<TRow> rows) where TRow : TableRow
    {
        if (LacksRows<TRow>())
            throw new LeansOnUnreadable();
        foreach (var row in rows)
            yield return row;
    }

    bool IsUnreadable<TRow>(int id) => unreadable.Contains((typeof(TRow).Name, id)) || unreadable.Contains((typeof(TRow).Name, null));

    bool LacksRows<TRow>() => unreadable.Any(row => row.Table == typeof(TRow).Name);

    protected void Note(string finding) => findings.Add(finding);

    /// <summary>Every row's field must keep the rule.</summary>
    /// <param name="problem">What is wrong with a value that breaks the rule, in words that follow the field and its value.</param>
    protected void Each<TRow, TValue>(
        IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TValue, bool> rule, string problem)
        where TRow : TableRow =>
        Each(rows, field, value, (_, each) => rule(each), _ => problem);

    /// <summary>Every row's field must keep a rule that may look at the whole row.</summary>
    protected void Each<TRow, TValue>(
        IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TRow, TValue, bool> rule, string problem)
        where TRow : TableRow =>
        Each(rows, field, value, rule, _ => problem);

    /// <summary>
    /// Every row's field must keep the rule, and the words of a breach may name what the row was held to. A rule that throws for
    /// one row is that row's finding, and the other rows are still checked. A rule that leans on a row which cannot be read says
    /// nothing, since that row is a finding of its own.
    /// </summary>
    protected void Each<TRow, TValue>(
        IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TRow, TValue, bool> rule, Func<TRow, string> problem)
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
            var shown = "";
            try
            {
                var each = value(row);
                shown = $" {Show(each)}";
                if (!rule(row, each))
                    Note($"{typeof(TRow).Name}.json row {row.Id}: {field}{shown} {problem(row)}");
            }
            catch (LeansOnUnreadable)
            {
                // The row that it leans on has a finding of its own.
            }
            catch (Exception error)
            {
                Note($"{typeof(TRow).Name}.json row {row.Id}: {field}{shown} cannot be checked ({error.GetType().Name}: {error.Message})");
            }
        }
    }

    /// <summary>The table as a whole must keep the rule.</summary>
    /// <param name="problem">What is wrong with a table that breaks it.</param>
    protected void Whole<TRow>(IReadOnlyList<TRow> rows, Func<IReadOnlyList<TRow>, bool> rule, string problem)
    {
        // Without the rows that it cannot read, the table is not the one that its file holds.
        if (LacksRows<TRow>())
            return;
        try
        {
            if (!rule(rows))
                Note($"{typeof(TRow).Name}.json: {problem}");
        }
        catch (LeansOnUnreadable)
        {
            // The row that it leans on has a finding of its own.
        }
        catch (Exception error)
        {
            Note($"{typeof(TRow).Name}.json cannot be checked for this: {problem} ({error.GetType().Name}: {error.Message})");
        }
    }

    /// <summary>A rule leans on a row that the game cannot read, which is a finding of its own, so the rule has nothing to say.</summary>
    protected sealed class LeansOnUnreadable : Exception;

    protected void Report() => Assert.True(findings.Count == 0, string.Join('\n', findings));

    /// <summary>A value as the table writes it.</summary>
    static string Show(object? value) => value switch
    {
        string text => $"'{text}'",
        JsonElement json => json.GetRawText(),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => JsonSerializer.Serialize(value),
    };
}
