using System.Text.Json;

namespace Vantor.Kresta.Harness;

/// <summary>The rows of the tables in a data folder that the game cannot read, which it would refuse to start on.</summary>
public static class ShippedTables
{
    static readonly Lazy<IReadOnlyList<DamagedTable>> Shipped = new(() => Damaged(HeadlessHost.ShippedDataFolder));

    /// <summary>What is wrong with the tables that the tests ship with; empty when the game can read them all.</summary>
    public static IReadOnlyList<DamagedTable> Damage => Shipped.Value;

    public static IReadOnlyList<DamagedTable> Damaged(string dataFolder) =>
    [
        .. from file in Directory.EnumerateFiles(Path.Combine(dataFolder, DataMgr.Folder), "*.json").Order()
           let name = Path.GetFileNameWithoutExtension(file)
           let text = File.ReadAllText(file)
           let faults = Faults(name, text)
           where faults.Count > 0
           select new DamagedTable(name, text, faults),
    ];

    /// <summary>The record of a table's rows, which has the table's name.</summary>
    public static Type RowType(string table) =>
        typeof(Main).Assembly.GetType($"Vantor.Kresta.{table}") ?? throw new InvalidDataException($"There is no table {table}.");

    static List<TableFault> Faults(string table, string text)
    {
        try
        {
            return TableReader.Read(RowType(table), text).Faults;
        }
        catch (JsonException error)
        {
            return [new(-1, "the file", error.Message)];
        }
    }
}

/// <param name="Text">The file as it is.</param>
/// <param name="Faults">A fault at index −1 is one of the whole file, which is no table at all.</param>
public sealed record DamagedTable(string Name, string Text, List<TableFault> Faults)
{
    public IEnumerable<string> Findings =>
        Faults.Select(fault => fault.Index < 0 ? $"{Name}.json: {fault.Problem}" : $"{Name}.json {fault.Row}: {fault.Problem}");
}
