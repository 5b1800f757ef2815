using System.Reflection;
using System.Reflection.Emit;

namespace Vantor.Kresta.Desktop.Tests;

public class WarmUpTests
{
    [Fact]
    public void The_pass_over_the_engine_and_the_game_skips_nothing()
    {
        var skipped = new List<string>();

        var passes = new[] { typeof(World), typeof(Main) }.Select(type => WarmUp.Compile(type.Assembly, skipped.Add)).ToList();

        Assert.True(skipped.Count == 0, string.Join("\n", skipped));
        Assert.All(passes, pass => Assert.True(pass is { Methods: > 0, Failures: 0 }, pass.ToString()));
    }

    [Fact]
    public void A_type_or_method_that_fails_is_skipped_with_one_line_and_the_rest_is_compiled()
    {
        var skipped = new List<string>();

        var pass = WarmUp.Compile([typeof(Uninitialised), Misread(), typeof(Ready)], skipped.Add);

        Assert.Collection(skipped,
            line => Assert.Equal($"The warm-up skips {typeof(Uninitialised).FullName}: not today", line),
            line => Assert.StartsWith("The warm-up skips Misread.Broken: ", line));
        Assert.Equal(new(Methods: 2, Failures: 2), pass);
    }

    static class Uninitialised
    {
        static readonly int Value = Fail();

        public static int Read() => Value;

        static int Fail() => throw new InvalidOperationException("not today");
    }

    static class Ready
    {
        public static int Twice(int value) => 2 * value;
    }

    /// <summary>A type with a sound method and one that returns a number that it never pushed, which cannot be compiled.</summary>
    static Type Misread()
    {
        var type = AssemblyBuilder.DefineDynamicAssembly(new("Misread"), AssemblyBuilderAccess.RunAndCollect).DefineDynamicModule("Misread")
            .DefineType("Misread", TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed);
        foreach (var (name, codes) in new[] { ("Sound", new[] { OpCodes.Ldc_I4_1, OpCodes.Ret }), ("Broken", [OpCodes.Ret]) })
        {
            var body = type.DefineMethod(name, MethodAttributes.Public | MethodAttributes.Static, typeof(int), []).GetILGenerator();
            foreach (var code in codes)
                body.Emit(code);
        }
        return type.CreateType();
    }
}
