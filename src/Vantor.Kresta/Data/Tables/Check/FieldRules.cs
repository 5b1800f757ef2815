using System.Collections.Immutable;
using System.Globalization;
using System.Text;

namespace Vantor.Kresta;

/// <summary>
/// The bounds that several tables share, chosen so that no sum or product that the game makes of them overflows a whole number: a
/// storehouse holds <see cref="Amount"/> and grows by as much a level up to <see cref="Level"/>, and a resource's two storehouses
/// hold twice that; a cost or a yield grows by <see cref="Percent"/> of itself a level, so it stays below
/// <see cref="Amount"/> × <see cref="Level"/> too, and a batch added to a full stock below three times that.
/// </summary>
public static class TableBounds
{
    /// <summary>A building's highest level: the castle's, which the lumber yard and the quarry may not pass.</summary>
    public const int Level = 1000;

    /// <summary>An amount of a resource in a row: a price, a yield, a stock, a reward.</summary>
    public const int Amount = 100_000;

    /// <summary>A growth in percent for each level.</summary>
    public const int Percent = 100;

    /// <summary>Seconds of a wait, a cycle or a cool-down: a day.</summary>
    public const int Seconds = 86_400;

    /// <summary>A distance or a radius in cells: the battlefield's width.</summary>
    public const int Cells = 20;
}

/// <summary>A rule about a field's value alone, which the check holds every row to (<see cref="TableCheck.Declared"/>).</summary>
public abstract class FieldRuleAttribute : Attribute
{
    /// <summary>The kinds of field that the rule can be held to; the check refuses it on any other.</summary>
    public abstract bool Suits(Type field);

    /// <summary>What is wrong with the value, worded to follow the field and its value; null when it keeps the rule.</summary>
    /// <param name="pairs">The field holds pairs {resource, amount}, whose amounts alone a bound is about.</param>
    public abstract string? Problem(object? value, bool pairs);

    /// <summary>The rule's reason in a maintainer's words, said after what is wrong.</summary>
    public string Why { get; init; } = "";

    /// <summary>
    /// Whether a value that breaks it leaves the row unfit for the rules that compare it. A rule about an asset that the field
    /// names does not: no other rule leans on what the asset is, so the row's other faults are told with it.
    /// </summary>
    public virtual bool Spoils => true;

    protected string Because(string problem) => Why == "" ? problem : $"{problem}: {Why}";

    /// <summary>The field's text, or each text of its list.</summary>
    protected static string[] Texts(object? value) => value as string[] ?? [(string)value!];
}

/// <summary>
/// Each number of the field, of its list or of its lists, or each amount of its pairs, lies within bounds that the code relies on:
/// at least <see cref="Least"/>, above <see cref="Above"/>, and at most <see cref="Most"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoundAttribute : FieldRuleAttribute
{
    public double Least { get; init; } = double.NegativeInfinity;

    public double Above { get; init; } = double.NegativeInfinity;

    public double Most { get; init; } = double.PositiveInfinity;

    public override bool Suits(Type field) => Numbers(field);

    public override string? Problem(object? value, bool pairs)
    {
        foreach (var number in NumbersIn(value, pairs))
        {
            var wrong = number < Least ? $"below {Shown(Least)}, the least"
                : number <= Above ? $"not above {Shown(Above)}"
                : number > Most ? $"above {Shown(Most)}, the most"
                : null;
            if (wrong is not null)
                return Because(value is int or float ? $"is {wrong}" : $"holds {Shown(number)}, which is {wrong}");
        }
        return null;
    }

    /// <summary>Whether a bound can be held to a field of this type.</summary>
    public static bool Numbers(Type type) =>
        type == typeof(int) || type == typeof(float) || type.IsArray && Numbers(type.GetElementType()!);

    static IEnumerable<double> NumbersIn(object? value, bool pairs) => value switch
    {
        int number => [number],
        float number => [number],
        int[] pair when pairs => pair.Skip(1).Select(number => (double)number),
        int[][] many when pairs => many.SelectMany(pair => pair.Skip(1)).Select(number => (double)number),
        Array list => list.Cast<object?>().SelectMany(each => NumbersIn(each, false)),
        _ => [],
    };

    static string Shown(double number) => number.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The ids of the table's rows are at least <see cref="Least"/>, since the code takes an id below it for none: 0 names no row in a
/// reference, a team slot or a chain of levels, and a wave draws −1 for no monster.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class IdsFromAttribute(int least) : Attribute
{
    public int Least => least;
}

/// <summary>The field's list has at least <see cref="Least"/> entries and at most <see cref="Most"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CountAttribute(int least, int most = int.MaxValue) : FieldRuleAttribute
{
    public override bool Suits(Type field) => field.IsArray;

    public override string? Problem(object? value, bool pairs) => value is Array { Length: var count } && (count < least || count > most)
        ? Because(least == most ? $"does not have {least} entries"
            : most == int.MaxValue ? least == 1 ? "is empty" : $"has fewer than {least} entries"
            : $"does not have from {least} to {most} entries")
        : null;
}

/// <summary>The field's text, or each text of its list, is one of the words that the code compares it with.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class WordsAttribute(params string[] words) : FieldRuleAttribute
{
    public ImmutableArray<string> Words { get; } = [.. words];

    public override bool Suits(Type field) => field == typeof(string) || field == typeof(string[]);

    public override string? Problem(object? value, bool pairs) =>
        Texts(value).FirstOrDefault(word => !Words.Contains(word)) is { } wrong
            ? Because($"{(value is string ? "is" : $"has '{wrong}', which is")} none of the words that the game knows here: "
                + string.Join(", ", Words.Select(word => $"'{word}'")))
            : null;
}

/// <summary>The field's text is the name of a value of <typeparamref name="TEnum"/>, by which the code finds it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WordsAttribute<TEnum>() : WordsAttribute(Enum.GetNames<TEnum>()) where TEnum : struct, Enum;

/// <summary>
/// The field's text is at most <see cref="Most"/> characters long, as many as the box of fixed size that shows it fits at its font
/// size, shrunk as far as it shrinks. A format's placeholders count for nothing: its box is measured with the longest numbers that
/// the code fills them with.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LongestAttribute(int most) : FieldRuleAttribute
{
    public int Most => most;

    public override bool Suits(Type field) => field == typeof(string) || field == typeof(string[]);

    public override string? Problem(object? value, bool pairs) =>
        Texts(value).FirstOrDefault(text => Length(text) > most) is not null
            ? Because($"is longer than {most} characters, the most that its box shows")
            : null;

    /// <summary>The characters of the text but those of its placeholders, such as {0} or {1:N0}.</summary>
    static int Length(string text)
    {
        var words = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var end = text[i] == '{' && i + 1 < text.Length && char.IsAsciiDigit(text[i + 1]) ? text.IndexOf('}', i) : -1;
            if (end > 0)
                i = end;
            else
                words.Append(text[i]);
        }
        return new StringInfo(words.ToString()).LengthInTextElements;
    }
}

/// <summary>
/// The field's text is a format of <see cref="Count"/> numbers, which the code fills in: it holds each of the placeholders {0} to
/// the last, and no other, since one more fails as the text is shown and one fewer leaves a number out.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FormatAttribute(int count) : FieldRuleAttribute
{
    public int Count => count;

    public override bool Suits(Type field) => field == typeof(string);

    public override string? Problem(object? value, bool pairs)
    {
        var format = (string)value!;
        var marks = Enumerable.Range(0, count).Select(number => $"<{number}>").ToArray<object?>();
        string shown;
        try
        {
            shown = string.Format(CultureInfo.InvariantCulture, format, marks);
        }
        catch (FormatException)
        {
            return Because($"is no format of {Numbers}, from {{0}} to {{{count - 1}}}");
        }
        return marks.FirstOrDefault(mark => !shown.Contains((string)mark!, StringComparison.Ordinal)) is string missing
            ? Because($"leaves out {{{missing[1..^1]}}} of its {Numbers}")
            : null;
    }

    string Numbers => count == 1 ? "one number" : $"{count} numbers";
}

/// <summary>
/// The field names a template of the bundle that holds templates of its kind (<see cref="TemplateKinds"/>), or of any bundle when
/// it gives none: a monster's model is no tower's.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TemplateAttribute(string bundle = "") : FieldRuleAttribute
{
    public string Bundle => bundle;

    /// <summary>An empty text names no template.</summary>
    public bool EmptyIsNone { get; init; }

    public override bool Suits(Type field) => field == typeof(string);

    public override bool Spoils => false;

    public override string? Problem(object? value, bool pairs)
    {
        var name = (string)value!;
        if (name == "" && EmptyIsNone)
            return null;
        if (!name.EndsWith(".prefab", StringComparison.Ordinal) || Stage.Assets.BundleOf(name) is not { } holder)
            return Because(EmptyIsNone ? "is neither empty nor a template" : "is no template");
        return bundle == "" || holder == TemplateKinds.Root + bundle
            ? null
            : Because($"is a template of {holder}, where one of {TemplateKinds.Root + bundle} goes");
    }
}

/// <summary>The bundles that hold the templates which the tables name, each of one kind; the game looks for templates in them.</summary>
public static class TemplateKinds
{
    public const string Root = "Assets/Prefab/";
    public const string Towers = "GameRes/Prefab", Monsters = "GameRes/Monster", Effects = "FX(N)/prefab", Walkers = "NPC";
    public const string Scenes = "UI/CommonScence";
}
