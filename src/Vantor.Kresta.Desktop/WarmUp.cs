using System.Collections.Frozen;
using System.Diagnostics;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Xml.Linq;

namespace Vantor.Kresta.Desktop;

/// <summary>Does ahead of time what would hold up a screen's first frame: compiling code, parsing templates, uploading pictures.</summary>
sealed class WarmUp(AssetLoader assets, Renderer renderer)
{
    /// <summary>
    /// What a pass over an assembly did: the methods that it compiled, and its failures: the types and methods that it skipped, and
    /// the methods whose calls it could not follow.
    /// </summary>
    internal readonly record struct Compiled(int Methods, int Failures);

    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    static readonly TimeSpan ShareOfFrame = TimeSpan.FromMilliseconds(16);

    static readonly FrozenDictionary<int, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToFrozenDictionary(code => (int)(ushort)code.Value);

    bool hasLogic, hasLogicWarmUp;
    Queue<string>? templates;

    /// <summary>Readies the parsers and the engine on another thread, while the window is being opened.</summary>
    public static void Begin() => InBackground(() =>
    {
        JsonSerializer.Deserialize<Manifest>("""{"Assets":{"a":"b"}}""");
        XElement.Parse("""<a b="c"/>""");
        CompileAndSay(typeof(World).Assembly);
    });

    /// <summary>Does the next bit, between two frames. Nothing is done on this thread that would put off the first screen.</summary>
    public void Step()
    {
        if (!hasLogic && HotUpdateLoader.Module is { } logic)
        {
            hasLogic = true;
            InBackground(() => CompileAndSay(logic));
        }
        if (!hasLogicWarmUp && Launch.Hooks.OnWarmUp is { } warm)
        {
            hasLogicWarmUp = true;
            InBackground(warm);
        }
        // Templates name the logic's components, which are known once it runs.
        if (Launch.Hooks.OnUpdate is null || !renderer.HasDrawn || renderer.UploadAhead())
            return;
        templates ??= new(assets.Manifest.Assets.Keys.Where(path => path.EndsWith(".prefab")));
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < ShareOfFrame && templates.TryDequeue(out var path);)
            assets.Load<Template>(path);
    }

    /// <summary>A pool thread has no world to log through, and a task that fails is otherwise never heard of.</summary>
    static void InBackground(Action part) => Task.Run(() =>
    {
        try
        {
            part();
        }
        catch (Exception error)
        {
            DesktopHost.Write(LogLevel.Fault, $"The warm-up broke off: {error}");
        }
    });

    static void Skipped(string line) => DesktopHost.Write(LogLevel.Warning, line);

    /// <summary>Ends with a line that says so, which the test of the executable waits for before it looks for skips.</summary>
    static void CompileAndSay(Assembly assembly)
    {
        var pass = Compile(assembly, Skipped);
        DesktopHost.Write(
            LogLevel.Info, $"The warm-up has compiled {pass.Methods} methods of {assembly.GetName().Name}, and {pass.Failures} failed.");
    }

    /// <summary>
    /// Also fills the static tables, which belong to no world. Generic code is compiled for each use, so it follows what the
    /// assembly's code calls, into the libraries, and compiles each call that is made for its own arguments. A type or method
    /// that fails is skipped with a line to <paramref name="skipped"/>, and the rest is still done.
    /// </summary>
    internal static Compiled Compile(Assembly assembly, Action<string> skipped)
    {
        try
        {
            return Compile(assembly.GetTypes(), skipped);
        }
        catch (ReflectionTypeLoadException error)
        {
            foreach (var message in error.LoaderExceptions.OfType<Exception>().Select(failure => failure.Message).Distinct())
                skipped($"The warm-up skips types of {assembly.GetName().Name}: {message}");
            var rest = Compile(error.Types.OfType<Type>(), skipped);
            return rest with { Failures = rest.Failures + error.Types.Count(type => type is null) };
        }
    }

    internal static Compiled Compile(IEnumerable<Type> types, Action<string> skipped)
    {
        var (prepared, failures) = (0, 0);
        var callers = new Queue<MethodBase>();
        foreach (var type in types.Where(type => !type.ContainsGenericParameters))
        {
            MethodBase[] methods = [];
            if (!Try(type, () =>
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
                methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
            }))
                continue;
            foreach (var method in methods.Where(method => !method.ContainsGenericParameters))
                Try(method, () =>
                {
                    if (method.GetMethodBody() is null)
                        return;
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    callers.Enqueue(method);
                });
        }
        var compiled = new HashSet<MethodBase>();
        // Each method in the queue has been compiled.
        while (callers.TryDequeue(out var caller))
        {
            prepared++;
            MethodBase[] callees = [];
            if (Try(caller, () => callees = [.. Callees(caller).Where(HasOwnCode)], isCompiled: true))
                foreach (var method in callees.Where(compiled.Add))
                    Try(method, () =>
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. Arguments(method).Select(type => type.TypeHandle)]);
                        callers.Enqueue(method);
                    });
        }
        return new(prepared, failures);

        // A method that is compiled but whose calls cannot be read is not skipped: only what it calls is.
        bool Try(MemberInfo member, Action step, bool isCompiled = false)
        {
            try
            {
                step();
                return true;
            }
            catch (Exception error)
            {
                failures++;
                var name = member is Type type ? type.FullName : $"{member.DeclaringType}.{member.Name}";
                var what = isCompiled ? $"has compiled {name} but skips what it calls" : $"skips {name}";
                skipped($"The warm-up {what}: {error.GetBaseException().Message}");
                return false;
            }
        }
    }

    /// <summary>
    /// Generic code over a value type is made for that type alone. That of the libraries over classes is shared and comes
    /// compiled with them; ours is not.
    /// </summary>
    static bool HasOwnCode(MethodBase method) =>
        Arguments(method) is { Length: > 0 } arguments && !method.ContainsGenericParameters && method.GetMethodBody() is not null &&
        (arguments.Any(HoldsValueType) || !IsLibrary(method.Module.Assembly));

    static bool IsLibrary(Assembly assembly) => assembly.GetName().Name is { } name && (name == "System" || name.StartsWith("System."));

    static bool HoldsValueType(Type type) => type.IsValueType || type.GetGenericArguments().Any(HoldsValueType);

    /// <summary>Those of the declaring type, then those of the method.</summary>
    static Type[] Arguments(MethodBase method) =>
        [.. method.DeclaringType?.GetGenericArguments() ?? [], .. method.IsGenericMethod ? method.GetGenericArguments() : []];

    /// <summary>What a method's body calls, makes or takes the address of, with the method's own generic arguments.</summary>
    static IEnumerable<MethodBase> Callees(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            yield break;
        var (typeArguments, methodArguments) =
            (method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
        for (var at = 0; at < il.Length;)
        {
            var code = OpCodesByValue[il[at] == OpCodes.Prefix1.Value ? il[at] << 8 | il[at + 1] : il[at]];
            at += code.Size;
            if (code.OperandType == OperandType.InlineMethod &&
                method.Module.ResolveMethod(BitConverter.ToInt32(il, at), typeArguments, methodArguments) is { } callee)
                yield return callee;
            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }
}
