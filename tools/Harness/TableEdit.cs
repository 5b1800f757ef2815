using System.Text.Json.Nodes;

namespace Vantor.Kresta.Harness;

/// <summary>A shipped table's file, changed a row at a time, as a test or a bench that breaks one value does.</summary>
public sealed class TableEdit(string table)
{
    readonly JsonNode text =
        JsonNode.Parse(System.IO.File.ReadAllText(Path.Combine(HeadlessHost.ShippedDataFolder, DataMgr.Folder, $"{table}.json")))!;

    /// <summary>The file's path in the data folder, as a stand-in is given for it.</summary>
    public string File => $"{DataMgr.Folder}/{table}.json";

    public JsonArray Rows => text[table]!.AsArray();

    public JsonObject Row(int id) => Rows.Single(row => (int)row![nameof(TableRow.Id)]! == id)!.AsObject();

    /// <summary>Writes a field of a row.</summary>
    /// <param name="field">The field; null takes the row away.</param>
    /// <param name="value">The field's new value as JSON; null takes the key away.</param>
    public TableEdit Set(int id, string? field, string? value)
    {
        var row = Row(id);
        if (field is null)
            Rows.Remove(row);
        else if (value is null)
            row.Remove(field);
        else
            row[field] = JsonNode.Parse(value);
        return this;
    }

    /// <summary>Writes fields of several rows: a JSON object of fields and their values by the row's id.</summary>
    public TableEdit Set(string rows)
    {
        foreach (var (id, fields) in JsonNode.Parse(rows)!.AsObject())
            foreach (var (field, value) in fields!.AsObject())
                Row(int.Parse(id))[field] = value!.DeepClone();
        return this;
    }

    public override string ToString() => text.ToJsonString();

    /// <summary>The file as the game reads it, for a stand-in given as bytes.</summary>
    public byte[] Bytes => System.Text.Encoding.UTF8.GetBytes(ToString());
}
