using System.Reflection;
using System.Reflection.Emit;

namespace Vantor.Kresta.Desktop.Tests;

public class WarmUpTests
{
    [Fact]
    public void The_pass_over_the_engine_and_the_logic_module_skips_nothing()
    {
        var skipped = new List<string>();

        var passes = new[] { typeof(World).Assembly, LogicModule() }.Select(assembly => WarmUp.Compile(assembly, skipped.Add)).ToList();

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
            line => Assert.StartsWith("The warm-up skips Misread.Broken: ", line),
            line => Assert.Equal("The warm-up has compiled Misread.Unread but skips what it calls: Could not load type 'Unmade' from "
                + "assembly 'Misread, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null'.", line));
        Assert.Equal(new(Methods: 3, Failures: 3), pass);
    }

    /// <summary>The game's assembly as the executable loads it: the copy in the data folder, bound to the host's engine and boot.</summary>
    static Assembly LogicModule()
    {
        var domain = new ModuleDomain();
        domain.Share(typeof(LaunchHooks).Assembly);
        domain.Share(typeof(Script).Assembly);
        return domain.LoadFromAssemblyPath(Path.Combine(new DesktopFiles().DataFolder, HotUpdateLoader.ModuleFile));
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

    /// <summary>
    /// A type with a sound method; one that returns a number that it never pushed, which cannot be compiled; and one that compiles,
    /// as what follows its return is never reached, but there calls a method of a type that was never made, so that what it calls
    /// cannot be read.
    /// </summary>
    static Type Misread()
    {
        var module = AssemblyBuilder.DefineDynamicAssembly(new("Misread"), AssemblyBuilderAccess.RunAndCollect)
            .DefineDynamicModule("Misread");
        var unmade = module.DefineType("Unmade").DefineMethod("Call", MethodAttributes.Public | MethodAttributes.Static);
        unmade.GetILGenerator().Emit(OpCodes.Ret);
        var type = module.DefineType("Misread", TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed);
        var (sound, unread) = (new[] { OpCodes.Ldc_I4_1, OpCodes.Ret }, new[] { OpCodes.Ldc_I4_1, OpCodes.Ret, OpCodes.Call, OpCodes.Ret });
        foreach (var (name, codes) in new[] { ("Sound", sound), ("Broken", [OpCodes.Ret]), ("Unread", unread) })
        {
            var body = type.DefineMethod(name, MethodAttributes.Public | MethodAttributes.Static, typeof(int), []).GetILGenerator();
            foreach (var code in codes)
                if (code == OpCodes.Call)
                    body.Emit(code, unmade);
                else
                    body.Emit(code);
        }
        return type.CreateType();
    }
}
