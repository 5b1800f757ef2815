using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Kresta;

public interface IDataAble
{
    /// <param name="file">The table's file as it was read.</param>
    /// <exception cref="JsonException">The file is not such a table.</exception>
    void InitDatas(ReadOnlyMemory<byte> file);
}

/// <summary>In any row, a price or reward is a pair {resource id, amount}, or an array of pairs.</summary>
public abstract record TableRow
{
    public int Id;

    /// <summary>The kind of row, where a reference to it may ask for one (<see cref="NamesAttribute{TRow}"/>).</summary>
    public virtual string? Kind => null;

    /// <summary>The fields whose values the game cannot use. A row with any cannot be read.</summary>
    public virtual IEnumerable<Misfit> Misfits() => [];
}

/// <summary>A field's value that the game cannot use: a name or number that it does not know, or parameters that it lacks.</summary>
/// <param name="Problem">What is wrong, worded to follow the field's name.</param>
public readonly record struct Misfit(string Field, string Problem)
{
    /// <summary>The value unless it is one of the known, as JSON would write them.</summary>
    public static IEnumerable<Misfit> Unless<T>(string field, T value, IEnumerable<T> known) => known.Contains(value)
        ? []
        : [new(field, $"is {GameJson.Write(value)}, which is none of {string.Join(", ", known.Select(each => GameJson.Write(each)))}")];

    /// <summary>The first of the values that is not one of the known.</summary>
    public static IEnumerable<Misfit> Unless<T>(string field, T[] values, IEnumerable<T> known) =>
        values.SelectMany(value => Unless(field, value, known)).Take(1);

    public override string ToString() => $"{Field} {Problem}";
}

/// <summary>The object in a table's file, whose one key is the table's name.</summary>
public abstract record TableFile<TRow>([property: JsonIgnore] List<TRow>? Rows);

/// <summary>A table as the check sees it, whatever its rows.</summary>
public interface ITable
{
    Type Row { get; }

    IReadOnlyList<TableRow> Rows { get; }

    TableRow? Find(int id);
}

/// <summary>The tables that the running world has loaded or been given, by the record of their rows.</summary>
public static class LoadedTables
{
    public static IEnumerable<ITable> All => Stage.Shared<Registry>().ByRow.Values;

    public static ITable? Of(Type row) => Stage.Shared<Registry>().ByRow.GetValueOrDefault(row);

    internal static void Add(ITable table) => Stage.Shared<Registry>().ByRow[table.Row] = table;

    sealed class Registry
    {
        public readonly Dictionary<Type, ITable> ByRow = [];
    }
}

/// <summary>A table's rows, in file order and by id.</summary>
public abstract class Table<TSelf, TRow> : IDataAble, ITable
    where TSelf : Table<TSelf, TRow>, new()
    where TRow : TableRow
{
    protected Table() => Stage.Shared<Latest>().Table = (TSelf)this;

    /// <summary>The table as last loaded; null before that.</summary>
    public static TSelf m_ins => Stage.Shared<Latest>().Table!;

    public List<TRow> List_Datas { get; private set; } = [];

    /// <summary>A file cannot give two rows one id; of two that a test installs, this holds the later.</summary>
    public Dictionary<int, TRow> Dic_Datas { get; private set; } = [];

    Type ITable.Row => typeof(TRow);

    IReadOnlyList<TableRow> ITable.Rows => List_Datas;

    TableRow? ITable.Find(int id) => Dic_Datas.GetValueOrDefault(id);

    /// <summary>Makes these rows the running world's table.</summary>
    public static void Install(params IEnumerable<TRow> rows) => new TSelf().Fill([.. rows]);

    /// <summary>Every row, or none: a fault names each row that cannot be read.</summary>
    public void InitDatas(ReadOnlyMemory<byte> file)
    {
        var text = TableReader.Read(typeof(TRow), file);
        if (text.Faults.Count > 0)
            throw new JsonException(string.Join('\n', text.Faults));
        Fill([.. text.Rows.Cast<TRow>()]);
    }

    void Fill(List<TRow> rows)
    {
        (List_Datas, Dic_Datas) = (rows, []);
        foreach (var row in rows)
            Dic_Datas[row.Id] = row;
        LoadedTables.Add(this);
    }

    sealed class Latest
    {
        public TSelf? Table;
    }
}
