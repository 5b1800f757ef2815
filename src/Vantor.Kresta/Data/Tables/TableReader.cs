using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Vantor.Kresta;

/// <summary>What is wrong with one row of a table's file, worded for whoever edits the file.</summary>
/// <param name="Index">The row's place in the file, from 0.</param>
/// <param name="Row">"row" and its id, or, when that cannot be read, its index.</param>
public readonly record struct TableFault(int Index, string Row, string Problem)
{
    public override string ToString() => $"{char.ToUpperInvariant(Row[0])}{Row[1..]}: {Problem}";
}

/// <summary>The rows of a table's file that could be read, and what is wrong with each of the others.</summary>
public sealed record TableText(List<TableRow> Rows, List<TableFault> Faults);

/// <summary>Reads a table's file row by row, so that a value of the wrong kind names its row and field and spoils no other row.</summary>
public static class TableReader
{
    const int LongestValue = 60;

    /// <summary>What the reader asks of a table's file beyond JSON: that no object holds a key twice.</summary>
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <param name="file">The file as it was read, which is UTF-8 text without a byte-order mark.</param>
    /// <exception cref="JsonException">
    /// The file is no table of these rows at all: it is in another encoding, begins with a byte-order mark, is not JSON, holds a key
    /// twice in one object, or lacks the table's key.
    /// </exception>
    public static TableText Read(Type row, ReadOnlyMemory<byte> file)
    {
        using var document = Parse(file);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null)
            throw new JsonException("The text is null.");
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(row.Name, out var array))
            throw new JsonException($"The key \"{row.Name}\" is missing.");
        if (array.ValueKind != JsonValueKind.Array)
            throw new JsonException($"\"{row.Name}\" is {array.ValueKind.ToString().ToLowerInvariant()}, where a list of rows goes.");

        var text = new TableText([], []);
        List<string> fields = [.. row.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name)];
        var ids = new HashSet<int>();
        var index = 0;
        foreach (var element in array.EnumerateArray())
        {
            var problem = Problem(row, element, out var read) ?? Keys(row, fields, element);
            // Of two rows with one id, the later is the fault, whether or not the earlier could be read.
            if (IdOf(element) is { } id && !ids.Add(id))
                problem ??= $"Id {id} is the id of an earlier row too.";
            if (problem is not null)
                text.Faults.Add(new(index, NameOf(element, index), problem));
            else
                text.Rows.Add(read!);
            index++;
        }
        return text;
    }

    /// <summary>
    /// Parses the file in one pass. Only when that fails does it walk the text again, to say where, with the line as an editor
    /// counts it and the row.
    /// </summary>
    /// <exception cref="JsonException">The file is not UTF-8 JSON of keys each written once in its object.</exception>
    static JsonDocument Parse(ReadOnlyMemory<byte> file)
    {
        var bytes = file.Span;
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
            throw new JsonException("Line 1: the file begins with a byte-order mark, which a table does not have: save it as UTF-8 "
                + "without one.");
        if (!Utf8.IsValid(bytes))
        {
            Utf8.ToUtf16(bytes, new char[bytes.Length], out var valid, out _, replaceInvalidSequences: false);
            throw new JsonException($"{Place(bytes, valid, Walk(bytes, until: valid).Row)}: the text is not UTF-8, as a table's is, "
                + "and its names would show garbled: the file may have been saved in another encoding.");
        }
        try
        {
            return JsonDocument.Parse(file, Strict);
        }
        catch (JsonException error)
        {
            var stop = Walk(bytes);
            // Broken JSON is told where the parser gave up; a key written twice, which it does not place, where the walk found it.
            return error.LineNumber is { } line
                ? throw new JsonException($"Line {line + 1}{stop.Row}: {WithoutPlace(error.Message)}", error)
                : throw new JsonException($"{Place(bytes, stop.At, stop.Row)}: the key \"{stop.Key}\" comes twice in one object, "
                    + "and the game would read only the later: write each key once.", error);
        }
    }

    /// <summary>A place in the text, as "Line 3, in row 1001".</summary>
    static string Place(ReadOnlySpan<byte> bytes, long at, string? row) => $"Line {bytes[..(int)at].Count((byte)'\n') + 1}{row}";

    /// <summary>Where a walk over the text stopped.</summary>
    /// <param name="Row">", in" a row or ", after" one, by its id where that has been read; null before the first row.</param>
    /// <param name="Key">The key written a second time in one object, if the walk stopped at one.</param>
    /// <param name="At">The byte at which the key begins.</param>
    readonly record struct Stop(string? Row, string? Key = null, long At = 0);

    /// <summary>
    /// Walks the text to its first key written twice in one object, or to where it breaks, or, when it is to stop at a byte, as far
    /// as that byte.
    /// </summary>
    static Stop Walk(ReadOnlySpan<byte> json, long until = long.MaxValue)
    {
        const int RowDepth = 2; // {"Table": [ {row} ]}
        var reader = new Utf8JsonReader(json);
        var (index, row, inside) = (-1, "", false);
        // The keys so far of each object that is open, by its depth; a list between two objects holds a place that none uses.
        List<HashSet<string>> keys = [];
        try
        {
            while (reader.Read() && reader.TokenStartIndex < until)
            {
                var depth = reader.CurrentDepth;
                if (reader.TokenType == JsonTokenType.StartObject)
                {
                    if (depth == RowDepth)
                        (index, row, inside) = (index + 1, $"the row at index {index + 1}", true);
                    keys.RemoveRange(Math.Min(depth, keys.Count), Math.Max(keys.Count - depth, 0));
                    while (keys.Count <= depth)
                        keys.Add([]);
                }
                else if (depth == RowDepth && reader.TokenType == JsonTokenType.EndObject)
                    inside = false;
                else if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    if (until == long.MaxValue && !keys[depth - 1].Add(reader.GetString()!))
                        return new(Row(), reader.GetString(), reader.TokenStartIndex);
                    if (depth == RowDepth + 1 && reader.ValueTextEquals(nameof(TableRow.Id)) && reader.Read()
                        && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var id))
                        row = $"row {id}";
                }
            }
        }
        catch (JsonException)
        {
            // Broken where the parser said; the row is all that the walk adds.
        }
        return new(Row());

        string? Row() => index < 0 ? null : $", {(inside ? "in" : "after")} {row}";
    }

    /// <summary>
    /// The message without the reader's own note of the place, which counts lines from 0 and bytes in place of characters.
    /// </summary>
    static string WithoutPlace(string message) =>
        message.IndexOf(" LineNumber: ", StringComparison.Ordinal) is >= 0 and var place ? message[..place] : message;

    static string NameOf(JsonElement row, int index) => IdOf(row) is { } id ? $"row {id}" : $"the row at index {index}";

    static int? IdOf(JsonElement row) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(nameof(TableRow.Id), out var id)
            && id.ValueKind == JsonValueKind.Number && id.TryGetInt32(out var number)
                ? number
                : null;

    /// <summary>Unless the row's keys are exactly the fields of its record: a key that none reads, or a field left out.</summary>
    static string? Keys(Type type, List<string> fields, JsonElement element)
    {
        var keys = element.EnumerateObject().Select(key => key.Name).ToList();
        string[] parts =
        [
            .. Listed(keys.Where(key => !fields.Contains(key)), "unknown"),
            .. Listed(fields.Where(field => !keys.Contains(field)), "missing"),
        ];
        return parts.Length == 0 ? null : $"{string.Join(", and ", parts)}: each row has exactly the fields of {type.Name}.";

        static IEnumerable<string> Listed(IEnumerable<string> names, string what) => names.ToList() is { Count: > 0 } list
            ? [$"{string.Join(", ", list)} {(list.Count == 1 ? "is" : "are")} {what}"]
            : [];
    }

    static string? Problem(Type type, JsonElement element, out TableRow? row)
    {
        row = null;
        if (element.ValueKind != JsonValueKind.Object)
            return $"it is {Shown(element)}, where a row goes.";
        try
        {
            row = (TableRow)GameJson.Read(element, type);
        }
        catch (JsonException error)
        {
            var field = FieldOf(error.Path);
            var written = field is not null && element.TryGetProperty(field, out var value) ? Shown(value) : "missing";
            return field is not null && type.GetField(field) is { } declared
                ? $"{field} is {written}, where {Kind(declared.FieldType)} goes."
                : error.Message;
        }
        return row.Misfits().FirstOrDefault() is { Field: not null } misfit ? $"{misfit}." : Garbled(element);
    }

    /// <summary>
    /// Unless every text of the row is free of control characters but line breaks and tabs, which no text means to hold. A file
    /// that was saved in one encoding, read in another and saved again is still good UTF-8, but its Chinese comes back as such.
    /// </summary>
    static string? Garbled(JsonElement row)
    {
        foreach (var field in row.EnumerateObject())
            if (ControlIn(field.Value) is { } control)
                return $"{field.Name} holds the control character U+{(int)control:X4}, as a file that was read in another "
                    + "encoding and saved again does.";
        return null;

        static char? ControlIn(JsonElement value) => value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!.FirstOrDefault(IsStray) is var found and not '\0' ? found : null,
            JsonValueKind.Array => value.EnumerateArray().Select(ControlIn).FirstOrDefault(found => found is not null),
            JsonValueKind.Object => value.EnumerateObject().Select(each => ControlIn(each.Value))
                .FirstOrDefault(found => found is not null),
            _ => null,
        };

        static bool IsStray(char each) => char.IsControl(each) && each is not ('\n' or '\r' or '\t');
    }

    /// <summary>The field of the row that a reader's path such as "$.Cost[1][0]" leads into.</summary>
    static string? FieldOf(string? path) =>
        path is ['$', '.', .. var rest] ? rest.Split('.', '[')[0] : null;

    static string Shown(JsonElement value)
    {
        var text = value.GetRawText();
        return text.Length <= LongestValue ? text : text[..LongestValue] + "…";
    }

    /// <summary>The kind of a field's values, in plain words.</summary>
    static string Kind(Type type, bool many = false) => type switch
    {
        _ when type == typeof(int) => many ? "whole numbers" : "a whole number",
        _ when type == typeof(float) => many ? "numbers" : "a number",
        _ when type == typeof(bool) => many ? "truths" : "true or false",
        _ when type == typeof(string) => many ? "texts" : "a text",
        _ when type == typeof(JsonElement) => many ? "JSON values" : "any JSON value",
        { IsArray: true } => (many ? "lists of " : "a list of ") + Kind(type.GetElementType()!, many: true),
        _ => type.Name,
    };
}
