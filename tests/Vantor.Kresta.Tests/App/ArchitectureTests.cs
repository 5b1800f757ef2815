using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Kresta.Tests;

public class ArchitectureTests
{
    /// <summary>The mutable statics that are right, and why.</summary>
    static readonly Dictionary<string, string> Exceptions = new()
    {
        ["Vantor.Engine.World.current"] = "thread-static: the world that runs on this thread, through which Stage reaches it",
        ["Vantor.Engine.World.slotCount"] = "numbers the kinds of thing that Stage.Shared keeps, the same in every world; each world holds its own values",
    };

    /// <summary>What lasts for a run lives in its world, so that worlds side by side, and one after another, share nothing.</summary>
    [Fact]
    public void The_engine_and_the_game_keep_no_state_in_statics()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = from assembly in new[] { typeof(World), typeof(Launch), typeof(Main) }.Select(type => type.Assembly)
                     from type in assembly.GetTypes()
                     where !type.IsDefined(typeof(CompilerGeneratedAttribute))
                     from field in type.GetFields(statics)
                     where !field.IsLiteral && (!field.IsInitOnly || IsChangeableCollection(field.FieldType))
                     select $"{type.FullName}.{field.Name}";

        Assert.Empty(fields.Except(Exceptions.Keys));
    }

    /// <summary>A list or a map behind a read-only field is state all the same.</summary>
    static bool IsChangeableCollection(Type type) =>
        type.IsClass && type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent" or "System.Text";
}
