using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Kresta;

public interface IDataAble
{
    /// <exception cref="JsonException">The text is not such a table.</exception>
    void InitDatas(string json);
}

/// <summary>In any row, a price or reward is a pair {resource id, amount}, or an array of pairs.</summary>
public abstract record TableRow
{
    public int Id;
}

/// <summary>The object in a table's file, whose one key is the table's name.</summary>
public abstract record TableFile<TRow>([property: JsonIgnore] List<TRow>? Rows);

/// <summary>A table's rows, in file order and by id.</summary>
public abstract class Table<TSelf, TRow, TFile> : IDataAble
    where TSelf : Table<TSelf, TRow, TFile>, new()
    where TRow : TableRow
    where TFile : TableFile<TRow>
{
    protected Table() => Stage.Shared<Latest>().Table = (TSelf)this;

    /// <summary>The table as last loaded; null before that.</summary>
    public static TSelf m_ins => Stage.Shared<Latest>().Table!;

    public List<TRow> List_Datas { get; private set; } = [];

    /// <summary>Of two rows with one id, this holds the later.</summary>
    public Dictionary<int, TRow> Dic_Datas { get; private set; } = [];

    /// <summary>Makes these rows the running world's table.</summary>
    public static void Install(params IEnumerable<TRow> rows) => new TSelf().Fill([.. rows]);

    public void InitDatas(string json)
    {
        var rows = GameJson.Read<TFile>(json).Rows ?? throw new JsonException($"The key \"{typeof(TRow).Name}\" is missing.");
        if (rows.IndexOf(null!) is >= 0 and var index)
            throw new JsonException($"Row {index} is null.");
        Fill(rows);
    }

    void Fill(List<TRow> rows)
    {
        (List_Datas, Dic_Datas) = (rows, []);
        foreach (var row in rows)
            Dic_Datas[row.Id] = row;
    }

    sealed class Latest
    {
        public TSelf? Table;
    }
}
