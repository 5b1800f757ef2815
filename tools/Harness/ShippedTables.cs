using System.Text.Json;

namespace Vantor.Kresta.Harness;

/// <summary>The rows of the tables in a data folder that the game cannot read, which it would refuse to start on.</summary>
public static class ShippedTables
{
    static readonly Lazy<IReadOnlyList<DamagedTable>> Shipped = new(() => Damaged(HeadlessHost.ShippedDataFolder));

    /// <summary>What is wrong with the tables that the tests ship with; empty when the game can read them all.</summary>
    public static IReadOnlyList<DamagedTable> Damage => Shipped.Value;

    public static IReadOnlyList<DamagedTable> Damaged(string dataFolder) => Damaged(dataFolder, File.ReadAllText);

    /// <param name="read">Gives the text of a table's file by its path, which may be a stand-in for what the folder holds.</param>
    public static IReadOnlyList<DamagedTable> Damaged(string dataFolder, Func<string, string> read) =>
    [
        .. from file in Files(dataFolder)
           let name = Path.GetFileNameWithoutExtension(file)
           where IsTable(name)
           let text = read(file)
           let faults = Faults(name, text)
           where faults.Count > 0
           select new DamagedTable(name, text, faults),
    ];

    /// <summary>The files among the tables that name no table, which the game never reads.</summary>
    public static IEnumerable<string> Strays(string dataFolder) =>
        from file in Files(dataFolder)
        let name = Path.GetFileName(file)
        where !IsTable(Path.GetFileNameWithoutExtension(name))
        select $"{name}: names no table, so the game never reads it";

    /// <summary>Keeps a test from playing on shipped tables that the game cannot read, unless it stands in for each of them.</summary>
    /// <exception cref="UnreadableContentException">It would.</exception>
    public static void ThrowIfUnreadable(HeadlessHost? host = null)
    {
        var damage = host is null || host.DataFolder == HeadlessHost.ShippedDataFolder ? Damage : Damaged(host.DataFolder);
        if (damage.FirstOrDefault(table => host?.Overrides.ContainsKey($"{DataMgr.Folder}/{table.Name}.json") != true) is { } first)
            throw new UnreadableContentException($"The game cannot read {first.Name}.json; the content check says where.");
    }

    public static bool IsTable(string name) => TableOf(name) is not null;

    /// <summary>The record of a table's rows, which has the table's name.</summary>
    public static Type RowType(string table) => TableOf(table) ?? throw new InvalidDataException($"There is no table {table}.");

    static Type? TableOf(string name) =>
        typeof(Main).Assembly.GetType($"Vantor.Kresta.{name}") is { } type && type.IsAssignableTo(typeof(TableRow)) ? type : null;

    static IEnumerable<string> Files(string dataFolder) =>
        Directory.EnumerateFiles(Path.Combine(dataFolder, DataMgr.Folder), "*.json").Order();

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

/// <summary>A test would play on shipped tables that the game cannot read. It is skipped, and the content check says where.</summary>
public sealed class UnreadableContentException(string message) : Exception(message);
