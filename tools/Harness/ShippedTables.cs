using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Kresta.Harness;

/// <summary>
/// The rows of the tables in a data folder that the game cannot read, and the rules of play that the rest break, either of which
/// it would refuse to start on.
/// </summary>
public static class ShippedTables
{
    static readonly Lazy<IReadOnlyList<DamagedTable>> Shipped = new(() => Damaged(HeadlessHost.ShippedDataFolder));
    static readonly Lazy<IReadOnlyList<TableFinding>> ShippedRefusals = new(() => Refusals(HeadlessHost.ShippedDataFolder));

    /// <summary>What is wrong with the tables that the tests ship with; empty when the game can read them all.</summary>
    public static IReadOnlyList<DamagedTable> Damage => Shipped.Value;

    /// <summary>The rules of play that the shipped tables break, where they can be read; empty when they keep them all.</summary>
    public static IReadOnlyList<TableFinding> Refused => ShippedRefusals.Value;

    public static IReadOnlyList<DamagedTable> Damaged(string dataFolder) => Damaged(dataFolder, File.ReadAllBytes);

    /// <summary>Each table that the game reads at start whose file is missing, or has rows that it cannot read, or is no table.</summary>
    /// <param name="read">Gives a table's file by its path, which may be a stand-in for what the folder holds.</param>
    public static IReadOnlyList<DamagedTable> Damaged(string dataFolder, Func<string, byte[]> read) =>
    [
        .. from table in DataMgr.Tables
           let file = Read(Path.Combine(dataFolder, DataMgr.Folder, table.File), read)
           let faults = file is null ? [new(-1, "the file", "is missing, and the game reads it at start.")] : Faults(table.Name, file)
           where faults.Count > 0
           select new DamagedTable(table.Name, file is null ? "" : Encoding.UTF8.GetString(file), faults),
    ];

    /// <summary>The files among the tables that the game never reads.</summary>
    public static IEnumerable<string> Strays(string dataFolder) =>
        from file in Files(dataFolder)
        let name = Path.GetFileName(file)
        where !DataMgr.Tables.Any(table => table.File == name)
        select $"{name}: names no table, so the game never reads it";

    /// <summary>
    /// Keeps a test from playing on shipped tables that the game cannot read or would not start on, unless it stands in for each of
    /// them. The rules of play are known of the shipped data folder alone; of another, only the rows that cannot be read.
    /// </summary>
    /// <param name="checksTables">The game holds its tables to the rules of play at start, as it does but in the content check.</param>
    /// <exception cref="UnreadableContentException">It would.</exception>
    public static void ThrowIfUnreadable(HeadlessHost? host = null, bool checksTables = true)
    {
        var shipped = host is null || host.DataFolder == HeadlessHost.ShippedDataFolder;
        var damage = shipped ? Damage : Damaged(host!.DataFolder);
        if (damage.FirstOrDefault(table => !StandsIn(host, table.Name)) is { } first)
            throw new UnreadableContentException($"The game cannot read {first.Name}.json; the content check says where.");
        var refusals = shipped && checksTables ? Refused.Select(finding => finding.Table) : [];
        if (refusals.FirstOrDefault(name => !StandsIn(host, name)) is { } refused)
            throw new UnreadableContentException($"The game would not start on {refused}.json; the content check says where.");
    }

    /// <summary>
    /// Has the host stand in for each table of its data folder that has rows which the game cannot read, with the rows that it
    /// can, so that the game starts on the rest.
    /// </summary>
    /// <returns>The rows left out, by table and id (null where the id cannot be read either), and what is wrong with each.</returns>
    /// <exception cref="InvalidDataException">A file is no table at all, which leaves the game nothing to start on.</exception>
    public static LeftOut LeaveOutUnreadable(HeadlessHost host)
    {
        var left = new LeftOut([], []);
        var startable = true;
        foreach (var table in Damaged(host.DataFolder, host.Read))
        {
            left.Findings.AddRange(table.Findings);
            if (table.Faults.Exists(fault => fault.Index < 0))
            {
                startable = false;
                continue;
            }
            var rows = JsonNode.Parse(table.Text)![table.Name]!.AsArray();
            foreach (var fault in Enumerable.Reverse(table.Faults))
            {
                var key = (rows[fault.Index] as JsonObject)?[nameof(TableRow.Id)] as JsonValue;
                left.Rows.Add((table.Name, key is not null && key.TryGetValue<int>(out var id) ? id : null));
                rows.RemoveAt(fault.Index);
            }
            host.Overrides[$"{DataMgr.Folder}/{table.Name}.json"] = rows.Root.ToJsonString();
        }
        return startable ? left : throw new InvalidDataException(string.Join('\n', left.Findings));
    }

    /// <summary>The record of a table's rows, which has the table's name.</summary>
    public static Type RowType(string table) =>
        typeof(Main).Assembly.GetType($"Vantor.Kresta.{table}") is { } type && type.IsAssignableTo(typeof(TableRow))
            ? type
            : throw new InvalidDataException($"There is no table {table}.");

    static IEnumerable<string> Files(string dataFolder) =>
        Directory.EnumerateFiles(Path.Combine(dataFolder, DataMgr.Folder), "*.json").Order();

    static bool StandsIn(HeadlessHost? host, string table) => host?.Overrides.ContainsKey($"{DataMgr.Folder}/{table}.json") == true;

    /// <summary>What the game's start check finds in the tables of a data folder, left without the rows that cannot be read.</summary>
    /// <remarks>It loads them in a world of its own, on a thread of its own, so that it leaves the caller's world alone.</remarks>
    static IReadOnlyList<TableFinding> Refusals(string dataFolder)
    {
        IReadOnlyList<TableFinding> found = [];
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                found = CheckedOn(dataFolder);
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        thread.Start();
        thread.Join();
        return failure is null ? found : throw new InvalidOperationException($"The tables of {dataFolder} could not be checked.", failure);
    }

    static IReadOnlyList<TableFinding> CheckedOn(string dataFolder)
    {
        using var host = new HeadlessHost { DataFolder = dataFolder };
        LeftOut left;
        try
        {
            left = LeaveOutUnreadable(host);
        }
        catch (InvalidDataException)
        {
            // A file that is no table is the reader's to tell.
            return [];
        }
        host.Start();
        MainHelper.MonoParent = new Node("Routines").Add<Routines>();
        var loaded = false;
        DataMgr.getInstance.Loadsuccess = () => loaded = true;
        DataMgr.getInstance.Start();
        host.WaitUntil(() => loaded || host.World.ExitCode is not null, seconds: 10);
        if (!loaded)
            return [];
        Main.IniAssetsSearchPath();
        return new TableCheck(left.Rows).Run().Findings;
    }

    /// <returns>The file, or null when there is none.</returns>
    static byte[]? Read(string path, Func<string, byte[]> read)
    {
        try
        {
            return read(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    static List<TableFault> Faults(string table, byte[] file)
    {
        try
        {
            return TableReader.Read(RowType(table), file).Faults;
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

/// <summary>The rows of a data folder's tables that the host leaves out, and what is wrong with each.</summary>
public sealed record LeftOut(List<(string Table, int? Id)> Rows, List<string> Findings);

sealed class Routines : Script;

/// <summary>
/// A test would play on shipped tables that the game cannot read or would not start on. It is skipped, and the content check says
/// where.
/// </summary>
public sealed class UnreadableContentException(string message) : Exception(message);
