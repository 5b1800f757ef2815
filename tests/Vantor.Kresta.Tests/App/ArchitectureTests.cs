/*
 * Looks through the static fields of the assemblies that hold World, Launch and Main, and fails
 * when one can change and is not excused. Faults picks the fields, the first Changeable judges the
 * field itself, and the second follows its value through everything that it reaches, giving the
 * first reason found or null. The reasons go into the failure message, so each is worded to be
 * read after the field's name. Sound and Unsound put the rule itself to the test: a field of Sound
 * must give no reason, and a field of Unsound must give one.
 */
using System.Collections;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Vantor.Kresta.Tests;

public class ArchitectureTests
{
    /// <summary>
    /// Heads the failure message, so it has to be changed together with the Changeable methods that
    /// carry it out.
    /// </summary>
    const string Rule = "A static field must be a const, or readonly and holding a value that cannot change: a number, enum, string, "
        + "type, struct of such, immutable or frozen collection of such, read-only JSON options, delegate whose every target is null "
        + "or such, or an object whose every field is readonly and holds such and that has no setter but init (a struct held boxed, "
        + "as an object or an interface, is judged as an object); an array, a list, a closure over a variable or any other object "
        + "that can change fails, whatever the field's declared type.";

    /// <summary>The mutable statics that are right, and why.</summary>
    static readonly Dictionary<string, string> Exceptions = new()
    {
        ["Vantor.Engine.World.current"] = "thread-static: the world that runs on this thread, through which Stage reaches it",
        ["Vantor.Engine.World.slotCount"] =
            "numbers the kinds of thing that Stage.Shared keeps, the same in every world; each world holds its own values",
    };

    /// <summary>What lasts for a run lives in its world, so that worlds side by side, and one after another, share nothing.</summary>
    [Fact]
    public void The_engine_and_the_game_keep_no_state_in_statics()
    {
        // The three types only pick assemblies, and each must come from its own: a repeated
        // assembly would list its faults twice, and ToDictionary throws on a duplicate key. A
        // nested type's plus sign becomes a dot, so keys in Exceptions are written with dots
        // throughout.
        var faults = Faults(new[] { typeof(World), typeof(Launch), typeof(Main) }.SelectMany(type => type.Assembly.GetTypes()))
            .ToDictionary(fault => $"{fault.Field.DeclaringType!.FullName!.Replace('+', '.')}.{fault.Field.Name}", fault => fault.Why);
        // An excuse whose field is gone, renamed or now within the rule fails the test too, so the
        // list cannot outlive its reasons.
        var stale = Exceptions.Keys.Where(field => !faults.ContainsKey(field))
            .Select(field => $"{field}: excused, but no such field breaks the rule");
        var report = faults.Where(fault => !Exceptions.ContainsKey(fault.Key))
            .Select(fault => $"{fault.Key}: {fault.Value}").Concat(stale).ToList();

        Assert.True(report.Count == 0, $"{Rule}\n{string.Join("\n", report)}");
    }

    [Fact]
    public void The_rule_knows_a_value_that_can_change_from_one_that_cannot()
    {
        // Sound goes first and the comparison below is by order and count, so a fault in Sound
        // adds a name at the front, and a field of Unsound that slips through leaves one out.
        var faults = Faults([typeof(Sound), typeof(Unsound)]).Select(fault => fault.Field.Name);

        Assert.Equal(typeof(Unsound).GetFields(Statics).Select(field => field.Name), faults);
    }

    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Without DeclaredOnly a base class's private fields would still be missing, as reflection
    /// does not return them for a derived type; the walk over BaseType below asks each level for
    /// its own.
    /// </summary>
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Types that the compiler makes are left out because they cache lambdas in static fields that
    /// are not readonly. A const is a literal and needs no look at its value.
    /// </summary>
    static IEnumerable<(FieldInfo Field, string Why)> Faults(IEnumerable<Type> types) =>
        from type in types
        where !type.IsDefined(typeof(CompilerGeneratedAttribute))
        from field in type.GetFields(Statics)
        where !field.IsLiteral
        let why = Changeable(field)
        where why is not null
        select (field, why);

    static string? Changeable(FieldInfo field)
    {
        // Comes before the value is read, so a field that can be reassigned is reported whatever
        // it holds.
        if (!field.IsInitOnly)
            return "not readonly";
        // A generic class has a field for each use, none of which is read here: only a simple value is safe in all of them.
        if (field.DeclaringType!.ContainsGenericParameters)
            return field.FieldType.IsPrimitive || field.FieldType.IsEnum || field.FieldType == typeof(string) ? null : "in a generic class";
        // Reading the value runs the type's static initializer if it has not run yet. The set is
        // new for each field, so an object shared by two fields is reported for both, and it
        // compares by reference, so equal records still count as separate objects.
        return Changeable(field.GetValue(null), field.FieldType, new(ReferenceEqualityComparer.Instance));
    }

    /// <summary>
    /// Why the value or something that it reaches can change, or null. A struct held as its own type is copied out of a readonly
    /// field, so its own fields cannot be written through it, and only what they refer to counts; one held boxed, as an object or
    /// an interface, is the one box that every reader shares, and is judged as an object. A delegate is judged by its targets.
    /// </summary>
    static string? Changeable(object? value, Type heldAs, HashSet<object> seen)
    {
        // Primitives must end here: an int's only instance field is itself an int, and the walk
        // below would never finish. A Type is accepted as it stands, without looking into the
        // runtime's own fields.
        if (value is null or string or Enum or Type || value.GetType().IsPrimitive)
            return null;
        var type = value.GetType();
        // Both must be structs: a Tally in a field of type object gives false and is judged as an
        // object, while a Wrapper in a field of type Wrapper gives true.
        var inPlace = type.IsValueType && heldAs.IsValueType;
        // An object met before gives null, which also ends cycles. No fault is lost, because a
        // reason found on the first visit ends the whole search. A struct in place is boxed anew
        // at each read, so it has no identity to remember.
        if (!inPlace && !seen.Add(value))
            return null;
        if (type.IsArray)
            return "holds an array";
        // Judged by its flag and before the field walk, which would refuse the options for their
        // setters even when they are locked.
        if (value is JsonSerializerOptions options)
            return options.IsReadOnly ? null : "holds JSON options that are not read-only";
        // A static method, or a lambda that captures nothing, has no target or one of the compiler's with no fields.
        if (value is Delegate calls)
            return First(calls.GetInvocationList().Select(each =>
                Changeable(each.Target, typeof(object), seen) is { } why ? $"calls {each.Method.Name} on a target that {why}" : null));
        // These collections keep arrays inside, which the walk would refuse, so their elements are
        // judged instead. A Builder shares the namespace but can change, so it goes on to the
        // walk.
        if (type is { Namespace: "System.Collections.Immutable" or "System.Collections.Frozen", Name: not "Builder" })
        {
            // For a FrozenDictionary<int, int[]> this is the key and value pair, a struct judged
            // in place, whose value field then fails as an array.
            var element = ElementType(type);
            return First(((IEnumerable)value).Cast<object?>().Select(each => Changeable(each, element, seen)));
        }

        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(Members))
            {
                if (!inPlace && !field.IsInitOnly)
                    return $"holds a {type.Name}, whose {field.Name} is not readonly";
                if (Changeable(field.GetValue(value), field.FieldType, seen) is { } why)
                    return $"holds a {type.Name}, whose {field.Name} {why}";
            }
            // An auto-property with a plain setter has already failed by its backing field; this
            // finds a setter written over fields that are all readonly.
            if (!inPlace && level.GetProperties(Members).FirstOrDefault(IsSettable) is { } property)
                return $"holds a {type.Name}, whose {property.Name} has a setter";
        }
        return null;
    }

    /// <summary>
    /// Stops at the first reason, so what follows it is not visited.
    /// </summary>
    static string? First(IEnumerable<string?> whys) => whys.FirstOrDefault(why => why is not null);

    /// <summary>What a collection holds its elements as: a struct in a list of structs is not boxed, one in a list of objects is.</summary>
    static Type ElementType(Type collection) =>
        collection.GetInterfaces()
            .FirstOrDefault(each => each.IsConstructedGenericType && each.GetGenericTypeDefinition() == typeof(IEnumerable<>))
            ?.GetGenericArguments()[0] ?? typeof(object);

    /// <summary>
    /// An init accessor is a setter whose return parameter carries the IsExternalInit modifier;
    /// nothing else tells the two apart here.
    /// </summary>
    static bool IsSettable(PropertyInfo property) =>
        property.SetMethod is { } set && !set.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

    record Point(int X, int Y);

    /// <summary>
    /// Has no setter, so the verdict rests on T: it passes with ImmutableArray&lt;string&gt; and
    /// fails with int[].
    /// </summary>
    sealed class Holder<T>(T value)
    {
        public T Value { get; } = value;
    }

    sealed class Settable
    {
        public int X { get; set; }
    }

    sealed class Counter
    {
        int count;

        public int Next() => ++count;
    }

    /// <summary>
    /// Inside can be written, which is tolerated in place; what it refers to decides, so a Point
    /// passes and a List&lt;int&gt; fails.
    /// </summary>
    struct Wrapper(object inside)
    {
        public object Inside = inside;
    }

    readonly record struct Pair(int A, string B);

    interface ITally
    {
        int Next();
    }

    /// <summary>
    /// Fails when boxed, as an object, an ITally or the target of a delegate, because count in the
    /// shared box can then go up.
    /// </summary>
    struct Tally : ITally
    {
        int count;

        public int Next() => ++count;
    }

    static class Sound
    {
        public static readonly int Number = 1;
        public static readonly Vector3 Place = new(1, 2, 3);
        public static readonly Wrapper Boxed = new(new Point(1, 2));
        public static readonly Point Record = new(1, 2);
        public static readonly Holder<ImmutableArray<string>> Names = new(["a", "b"]);
        public static readonly IReadOnlyList<int> Table = ImmutableArray.Create(1, 2);
        public static readonly FrozenDictionary<string, Point> Map =
            new Dictionary<string, Point> { ["a"] = new(1, 2) }.ToFrozenDictionary();
        public static readonly Func<int> Answer = () => 42;
        public static readonly Func<int, int> Method = Math.Abs;
        public static readonly Func<string> Bound = new Point(1, 2).ToString;
        public static readonly Func<string> Multicast = (Func<string>)(() => "a") + new Point(1, 2).ToString;
        public static readonly object BoxedPair = new Pair(1, "a");
        public static readonly ImmutableArray<Vector3> Places = [new(1, 2, 3)];
        public static readonly JsonSerializerOptions Json = Frozen(new() { IncludeFields = true });
        public static readonly object? Nothing = null;

        /// <summary>
        /// With the argument true a default resolver is filled in; without a resolver MakeReadOnly
        /// throws.
        /// </summary>
        static JsonSerializerOptions Frozen(JsonSerializerOptions options)
        {
            options.MakeReadOnly(populateMissingResolver: true);
            return options;
        }
    }

    static class Unsound
    {
        public static int Mutable = 1;
        public static readonly int[] Array = [1, 2];
        public static readonly IReadOnlyList<int> List = new List<int> { 1 };
        public static readonly IReadOnlyList<string> Expression = ["a"];
        public static readonly Settable WithSetter = new();
        public static readonly Counter Count = new();
        public static readonly Holder<int[]> Deep = new([1]);
        public static readonly Wrapper InStruct = new(new List<int>());
        public static readonly ImmutableArray<Settable> Elements = [new()];
        public static readonly ImmutableArray<int>.Builder Builder = ImmutableArray.CreateBuilder<int>();
        public static readonly FrozenDictionary<int, int[]> Values = new Dictionary<int, int[]> { [1] = [1] }.ToFrozenDictionary();
        public static readonly object Json = new JsonSerializerOptions();
        public static readonly Func<int> Closure = Counting();
        public static readonly Func<int> Bound = new Counter().Next;
        /// <summary>
        /// The first call is harmless and the second is not, which shows that the whole invocation
        /// list is judged.
        /// </summary>
        public static readonly Func<int> Multicast = (Func<int>)(() => 1) + new Counter().Next;
        public static readonly object BoxedTally = new Tally();
        public static readonly ITally Interface = new Tally();
        public static readonly ImmutableArray<ITally> Tallies = [new Tally()];
        public static readonly Func<int> BoundToStruct = new Tally().Next;

        /// <summary>
        /// The captured n becomes a field of the closure object, not readonly, and that object is
        /// the delegate's target.
        /// </summary>
        static Func<int> Counting()
        {
            var n = 0;
            return () => ++n;
        }
    }
}
