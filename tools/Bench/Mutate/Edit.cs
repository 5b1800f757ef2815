using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vantor.Kresta.Bench;

/// <summary>One change to one table: where it was made, what stood there and what stands there now.</summary>
/// <param name="Bytes">The whole file as it is after the change.</param>
sealed record Edit(string Table, string Row, string Field, string Old, string New, byte[] Bytes)
{
    public Edit(string table, string row, string field, string old, string @new, string text)
        : this(table, row, field, old, @new, Encoding.UTF8.GetBytes(text)) { }

    const int ShownValue = 40;

    public string File => $"{DataMgr.Folder}/{Table}.json";

    public override string ToString() => $"{Table}.json {Row} {Field}: {Old} → {New}";

    public static string Show(JsonNode? value)
    {
        var text = value?.ToJsonString(Tables.Writing) ?? "(none)";
        return text.Length <= ShownValue ? text : $"{text[..(ShownValue - 1)]}…";
    }
}

/// <summary>The shipped tables as text, and the seeded single edits of them.</summary>
sealed partial class Tables
{
    public static readonly JsonSerializerOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    const int Huge = 1_000_000_000;

    readonly (string Name, string Text)[] files;

    /// <summary>Every id that a row has, with the tables that have it.</summary>
    readonly ILookup<int, string> ids;

    /// <summary>Every word that a table holds, by the field that holds it, and all of them.</summary>
    readonly ILookup<string, string> words;

    readonly string[] allWords;

    public Tables(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, DataMgr.Folder);
        files = [.. DataMgr.Tables.Select(table => (table.Name, System.IO.File.ReadAllText(Path.Combine(folder, table.File))))];
        var rows = files.SelectMany(file => Rows(file.Name, JsonNode.Parse(file.Text)!).Select(row => (file.Name, Row: row))).ToList();
        ids = rows.Where(each => each.Row[nameof(TableRow.Id)] is JsonValue)
            .ToLookup(each => (int)each.Row[nameof(TableRow.Id)]!, each => each.Name);
        var leaves = rows.SelectMany(each => Leaves(each.Row, "")).Where(leaf => leaf.Value is JsonValue { } value &&
            value.GetValueKind() == JsonValueKind.String).ToList();
        words = leaves.ToLookup(leaf => Last(leaf.Path), leaf => (string)leaf.Value!);
        allWords = [.. leaves.Select(leaf => (string)leaf.Value!).Distinct()];
    }

    /// <summary>The edit that a seed makes: the same seed, the same edit.</summary>
    public Edit Make(int seed)
    {
        var dice = new Random(seed);
        var (table, text) = files[dice.Next(files.Length)];
        var root = JsonNode.Parse(text)!;
        var rows = Rows(table, root);
        var index = dice.Next(rows.Count);
        var row = rows[index];
        var name = row[nameof(TableRow.Id)] is JsonValue id ? $"row {id.ToJsonString()}" : $"row at {index}";
        switch (dice.Next(10))
        {
            case 0:
                return ReEncoded(table, text, dice);
            case 1:
                RowList(table, root).Remove(row);
                return new(table, name, "(the row)", Edit.Show(row), "(none)", root.ToJsonString(Writing));
            case 2:
                return RepeatedKey(table, root, row, name, dice);
        }

        var leaves = Leaves(row, "").Where(leaf => leaf.Value is not null).ToList();
        var (path, value) = leaves[dice.Next(leaves.Count)];
        var old = Edit.Show(value);
        var changed = Changed(value, Last(path), dice);
        if (changed is null)
        {
            // The key itself goes, or the element of its list.
            if (value!.Parent is JsonObject holder)
                holder.Remove(value.GetPropertyName());
            else if (value.Parent is JsonArray list)
                list.RemoveAt(value.GetElementIndex());
            return new(table, name, path, old, "(none)", root.ToJsonString(Writing));
        }
        value!.ReplaceWith(changed);
        return new(table, name, path, old, Edit.Show(changed), root.ToJsonString(Writing));
    }

    /// <summary>
    /// A number to 0, −1, a huge value or an id near it that no row has, or to the id of a row of another table; a truth to its
    /// opposite.
    /// </summary>
    /// <returns>Null where the key is to go.</returns>
    JsonNode? Changed(JsonNode? value, string field, Random dice)
    {
        if (dice.Next(8) == 0)
            return null;
        switch (value)
        {
            case JsonArray list when list.Count == 0 || dice.Next(2) == 0:
                return list.Count == 0 ? new JsonArray(JsonValue.Create(0)) : new JsonArray();
            case JsonArray list:
                var longer = list.DeepClone().AsArray();
                for (var more = dice.Next(1, 4); more > 0; more--)
                    longer.Add(list[dice.Next(list.Count)]?.DeepClone());
                return longer;
            case JsonObject:
                return new JsonObject();
            case JsonValue word when word.GetValueKind() == JsonValueKind.String:
                var same = words[field].Distinct().ToArray();
                return dice.Next(4) switch
                {
                    0 => string.Concat(Enumerable.Repeat((string)word!, 12)),
                    1 or 2 when same.Length > 1 => same[dice.Next(same.Length)],
                    _ => allWords[dice.Next(allWords.Length)],
                };
            case JsonValue truth when truth.GetValueKind() is JsonValueKind.True or JsonValueKind.False:
                return !(bool)truth;
            case JsonValue number when number.GetValueKind() == JsonValueKind.Number:
                var n = (double)number;
                var isId = n == Math.Floor(n) && ids.Contains((int)n);
                return dice.Next(isId ? 6 : 4) switch
                {
                    0 => 0,
                    1 => -1,
                    2 => n == Math.Floor(n) ? Huge : 1e9,
                    3 => Nearby((int)n, dice),
                    _ => OfAnotherTable((int)n, dice),
                };
            default:
                return JsonValue.Create(0);
        }
    }

    int Nearby(int n, Random dice)
    {
        var step = dice.Next(2) == 0 ? 1 : -1;
        var near = n + step;
        while (ids.Contains(near))
            near += step;
        return near;
    }

    int OfAnotherTable(int id, Random dice)
    {
        var others = ids.Where(each => !each.Intersect(ids[id]).Any()).ToArray();
        return others.Length == 0 ? Nearby(id, dice) : others[dice.Next(others.Length)].Key;
    }

    /// <summary>Written with a byte-order mark, in UTF-16, or read in one code page and written in another, as an editor may.</summary>
    static Edit ReEncoded(string table, string text, Random dice)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        var (encoding, bytes) = dice.Next(3) switch
        {
            0 => ("UTF-8 with a byte-order mark", [.. Encoding.UTF8.Preamble, .. utf8]),
            1 => ("UTF-16 with a byte-order mark", [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(text)]),
            _ => ("UTF-8 read as Latin-1 and written as UTF-8", Encoding.UTF8.GetBytes(Encoding.Latin1.GetString(utf8))),
        };
        return new(table, "(the file)", "(its encoding)", "UTF-8", encoding, bytes);
    }

    /// <summary>A key of a row given a second time, with another value, after the first.</summary>
    Edit RepeatedKey(string table, JsonNode root, JsonObject row, string name, Random dice)
    {
        var (key, value) = row.ElementAt(dice.Next(row.Count));
        var again = Changed(value, key, dice) ?? value?.DeepClone();
        const string mark = "\"(the repeated row)\"";
        row.ReplaceWith(JsonValue.Create("(the repeated row)"));
        var own = row.ToJsonString(Writing);
        var repeated = $"{own[..^1]},{JsonSerializer.Serialize(key)}:{again?.ToJsonString(Writing) ?? "null"}}}";
        return new(table, name, $"{key} (again)", Edit.Show(value), Edit.Show(again), root.ToJsonString(Writing).Replace(mark, repeated));
    }

    static List<JsonObject> Rows(string table, JsonNode root) => [.. root[table]!.AsArray().OfType<JsonObject>()];

    static JsonArray RowList(string table, JsonNode root) => root[table]!.AsArray();

    /// <summary>Each value of a row, and each within its lists and objects, by its path from the row.</summary>
    static IEnumerable<(string Path, JsonNode? Value)> Leaves(JsonNode? node, string path)
    {
        if (path.Length > 0)
            yield return (path, node);
        var children = node switch
        {
            JsonObject fields => fields.Select(field => ($"{path}{(path.Length > 0 ? "." : "")}{field.Key}", field.Value)),
            JsonArray list => list.Select((each, i) => ($"{path}[{i}]", each)),
            _ => [],
        };
        foreach (var (childPath, child) in children)
            foreach (var leaf in Leaves(child, childPath))
                yield return leaf;
    }

    /// <summary>The name of the key that holds a value, that of its list for an element.</summary>
    static string Last(string path) => Indices().Replace(path, "").Split('.')[^1];

    [GeneratedRegex(@"(\[\d+\])+$")]
    private static partial Regex Indices();
}
