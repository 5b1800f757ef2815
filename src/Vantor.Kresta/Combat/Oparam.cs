using System.Collections.Immutable;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>
/// One of the free parameters of effect and buffer rows, in which a number may also be written as a text. What a class reads from
/// them is its static fields of this type and those of its bases, so the tables are checked against the very parameters that it
/// reads.
/// </summary>
/// <param name="Kind">What its value is, in plain words.</param>
public abstract record Oparam(string Key, string Kind)
{
    /// <summary>A row may leave it out.</summary>
    public bool Optional { get; init; }

    /// <summary>The parameter with which a row must have this optional one too.</summary>
    public string? NeededWith { get; init; }

    /// <summary>The keys of the group that it belongs to, of which a row has exactly one: the class reads only the first there.</summary>
    public ImmutableArray<string> OneOf { get; init; } = [];

    /// <summary>The rows that its ids name, if they are ids.</summary>
    public Reference? Names { get; init; }

    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Whether a magic hit is asked for, by "atype" 1.</summary>
    public static Oparam<bool> Magic { get; } =
        new(ConstData.Key_Atype, "a whole number", static value => WholeOf(value) == 1) { Optional = true };

    public static Oparam<int> Whole(string key) => new(key, "a whole number", WholeOf);

    /// <summary>The id of a row of <typeparamref name="TRow"/>, of one of these kinds if any are given.</summary>
    public static Oparam<int> Id<TRow>(string key, params ImmutableArray<string> kinds) where TRow : TableRow =>
        Whole(key) with { Names = Reference.To<TRow>(kinds) };

    /// <summary>The id of a row of <typeparamref name="TRow"/>, or 0 for none.</summary>
    public static Oparam<int> IdOrZero<TRow>(string key, params ImmutableArray<string> kinds) where TRow : TableRow =>
        Whole(key) with { Names = Reference.To<TRow>(kinds) with { ZeroIsNone = true } };

    public static Oparam<float> Number(string key) => new(key, "a number", NumberOf);

    /// <summary>A percentage written whole, read as a fraction.</summary>
    public static Oparam<float> Percent(string key) => new(key, "a percentage", static value => NumberOf(value) * 0.01f);

    /// <summary>Ids of rows of <typeparamref name="TRow"/> in one text, "id,id".</summary>
    public static Oparam<int[]> Ids<TRow>(string key) where TRow : TableRow => new(key, "ids, as \"1,2\"",
        static value => Array.ConvertAll(value.ToString().Split(','), id => int.Parse(id, CultureInfo.InvariantCulture)))
    {
        Names = Reference.To<TRow>(),
    };

    /// <summary>Parameters of which a row has exactly one, made optional each.</summary>
    public static ImmutableArray<Oparam<T>> Group<T>(ImmutableArray<string> keys, Func<string, Oparam<T>> make) =>
        [.. keys.Select(key => make(key) with { Optional = true, OneOf = keys })];

    /// <summary>What the classes read, each parameter once.</summary>
    public static ImmutableArray<Oparam> ReadBy(params IEnumerable<Type> readers) =>
    [
        .. readers.SelectMany(Lineage)
            .SelectMany(static type => type.GetFields(Statics))
            .SelectMany(field => Held(field.GetValue(null)))
            .Distinct(),
    ];

    /// <summary>
    /// The first of the parameters that a row lacks or holds of another kind, then a group of which it has none or several, then
    /// a key that none of them reads.
    /// </summary>
    /// <param name="reader">The row's class or type, which reads them.</param>
    public static IEnumerable<Misfit> Misfits(JsonElement data, string reader, ImmutableArray<Oparam> reads) =>
        reads.Select(read => read.Problem(data, reader))
            .Concat(reads.Select(read => read.OneOf).Where(group => !group.IsEmpty).Distinct().Select(group => Of(group, data, reader)))
            .Concat(Keys(data).Where(key => !reads.Any(read => read.Key == key)).Select(key =>
                $"has \"{key}\", which {reader} does not read: it reads {Listed(reads.Select(read => read.Key), "nothing")}"))
            .OfType<string>().Take(1).Select(problem => new Misfit("Oparams", problem));

    public bool In(JsonElement data) => Has(data, Key);

    /// <summary>The ids that the row's value names, when it is there and names rows.</summary>
    public abstract IEnumerable<int> IdsIn(JsonElement data);

    /// <summary>Whether the value is of its kind: whether reading it succeeds.</summary>
    protected abstract bool Fits(JsonElement value);

    string? Problem(JsonElement data, string reader)
    {
        if (!In(data))
            return !Optional || NeededWith is { } other && Has(data, other)
                ? $"has no \"{Key}\", which {reader} reads{(NeededWith is null ? "" : $" with \"{NeededWith}\"")}"
                : null;
        var value = data.GetProperty(Key);
        return Fits(value) ? null : $"has \"{Key}\":{value.GetRawText()}, where {reader} reads {Kind}";
    }

    static string? Of(ImmutableArray<string> group, JsonElement data, string reader) =>
        group.Count(key => Has(data, key)) switch
        {
            0 => $"has none of {Listed(group, "")}, one of which {reader} reads",
            1 => null,
            _ => $"has {Listed(group.Where(key => Has(data, key)), "")}, of which {reader} reads only one",
        };

    static bool Has(JsonElement data, string key) => data.ValueKind == JsonValueKind.Object && data.TryGetProperty(key, out _);

    static IEnumerable<string> Keys(JsonElement data) =>
        data.ValueKind == JsonValueKind.Object ? data.EnumerateObject().Select(key => key.Name) : [];

    static string Listed(IEnumerable<string> keys, string none) =>
        keys.Any() ? string.Join(", ", keys.Select(key => $"\"{key}\"")) : none;

    static int WholeOf(JsonElement value) => value.ValueKind == JsonValueKind.Number
        ? value.GetInt32()
        : int.Parse(value.ToString(), CultureInfo.InvariantCulture);

    static float NumberOf(JsonElement value) => value.ValueKind == JsonValueKind.Number
        ? value.GetSingle()
        : float.Parse(value.ToString(), CultureInfo.InvariantCulture);

    static IEnumerable<Oparam> Held(object? value) => value switch
    {
        Oparam one => [one],
        IEnumerable<Oparam> many => many,
        _ => [],
    };

    static IEnumerable<Type> Lineage(Type type)
    {
        for (var each = type; each is not null; each = each.BaseType)
            yield return each;
    }
}

/// <summary>A row with free parameters, which the class or kind that it names reads.</summary>
public interface IHasOparams
{
    JsonElement Parameters { get; }

    /// <summary>What its class or kind reads; nothing when the row names none that the game knows.</summary>
    ImmutableArray<Oparam> Reads { get; }
}

/// <summary>A parameter whose value reads as a <typeparamref name="T"/>.</summary>
public sealed record Oparam<T>(string Key, string Kind, Func<JsonElement, T> Read) : Oparam(Key, Kind)
{
    /// <exception cref="InvalidDataException">The row lacks it, which a row read from a table cannot.</exception>
    public T Of(JsonElement data) =>
        In(data) ? Read(data.GetProperty(Key)) : throw new InvalidDataException($"There is no \"{Key}\" in {data}.");

    public T Of(JsonElement data, T otherwise) => In(data) ? Read(data.GetProperty(Key)) : otherwise;

    public override IEnumerable<int> IdsIn(JsonElement data) => Names is null || !In(data)
        ? []
        : Read(data.GetProperty(Key)) switch
        {
            int id => [id],
            int[] ids => ids,
            _ => [],
        };

    protected override bool Fits(JsonElement value)
    {
        try
        {
            Read(value);
            return true;
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidOperationException)
        {
            return false;
        }
    }
}
