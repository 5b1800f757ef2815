using System.Globalization;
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
    readonly HashSet<(string Table, int Id)> unreadable = [];

    protected ContentCheck()
    {
        Game = new TestGame();
        // The game starts without the rows that cannot be read, so that the rules still see the rest.
        var startable = true;
        foreach (var table in ShippedTables.Damaged(Game.Host.DataFolder))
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
                if (rows[fault.Index]?[nameof(TableRow.Id)] is JsonValue id && id.TryGetValue<int>(out var number))
                    unreadable.Add((table.Name, number));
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
    protected static bool IsPair(int[] pair) => pair is [var id, >= 0] && ResConfigMgr.m_ins.Dic_Datas.ContainsKey(id);

    protected static bool ArePairs(int[][] pairs) => pairs.All(IsPair);

    /// <summary>Whether the table holds the id, or did in a row that cannot be read, which is a finding of its own.</summary>
    protected bool Knows<TRow>(Dictionary<int, TRow> table, int id) where TRow : TableRow =>
        table.ContainsKey(id) || unreadable.Contains((typeof(TRow).Name, id));

    protected void Note(string finding) => findings.Add(finding);

    /// <summary>Every row's field must keep the rule.</summary>
    /// <param name="problem">What is wrong with a value that breaks the rule, in words that follow the field and its value.</param>
    protected void Each<TRow, TValue>(IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TValue, bool> rule, string problem)
        where TRow : TableRow =>
        Each(rows, field, value, (_, each) => rule(each), _ => problem);

    /// <summary>Every row's field must keep a rule that may look at the whole row.</summary>
    protected void Each<TRow, TValue>(
        IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TRow, TValue, bool> rule, string problem)
        where TRow : TableRow =>
        Each(rows, field, value, rule, _ => problem);

    /// <summary>
    /// Every row's field must keep the rule, and the words of a breach may name what the row was held to. A rule that throws for
    /// one row is that row's finding, and the other rows are still checked.
    /// </summary>
    protected void Each<TRow, TValue>(
        IEnumerable<TRow> rows, string field, Func<TRow, TValue> value, Func<TRow, TValue, bool> rule, Func<TRow, string> problem)
        where TRow : TableRow
    {
        foreach (var row in rows)
        {
            var shown = "";
            try
            {
                var each = value(row);
                shown = $" {Show(each)}";
                if (!rule(row, each))
                    Note($"{typeof(TRow).Name}.json row {row.Id}: {field}{shown} {problem(row)}");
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
        try
        {
            if (!rule(rows))
                Note($"{typeof(TRow).Name}.json: {problem}");
        }
        catch (Exception error)
        {
            Note($"{typeof(TRow).Name}.json cannot be checked for this: {problem} ({error.GetType().Name}: {error.Message})");
        }
    }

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
