using System.Collections.Frozen;

namespace Vantor.Kresta;

/// <summary>Finds the classes that tables name.</summary>
public static class TypeFinder
{
    static readonly FrozenDictionary<string, Type> Types =
        typeof(TypeFinder).Assembly.GetTypes().DistinctBy(type => type.Name).ToFrozenDictionary(type => type.Name);

    /// <summary>The classes of a kind that the pool can make, by name.</summary>
    public static FrozenDictionary<string, Type> Makeable<T>() =>
        Types.Values.Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
            .ToFrozenDictionary(type => type.Name);

    public static Type ResolveType(string className) =>
        Types.GetValueOrDefault(className) ?? throw new InvalidDataException($"Cant't find Class by class name:'{className}'");
}
