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
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    static readonly TimeSpan ShareOfFrame = TimeSpan.FromMilliseconds(16);

    static readonly FrozenDictionary<int, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToFrozenDictionary(code => (int)(ushort)code.Value);

    bool hasLogic, hasLogicWarmUp;
    Queue<string>? templates;

    /// <summary>Readies the parsers and the engine on another thread, while the window is being opened.</summary>
    public static void Begin() => Task.Run(() =>
    {
        JsonSerializer.Deserialize<Manifest>("""{"Assets":{"a":"b"}}""");
        XElement.Parse("""<a b="c"/>""");
        Compile(typeof(World).Assembly);
    });

    /// <summary>Does the next bit, between two frames. Nothing is done on this thread that would put off the first screen.</summary>
    public void Step()
    {
        if (!hasLogic && HotUpdateLoader.Module is { } logic)
        {
            hasLogic = true;
            Task.Run(() => Compile(logic));
        }
        if (!hasLogicWarmUp && Launch.Hooks.OnWarmUp is { } warm)
        {
            hasLogicWarmUp = true;
            Task.Run(warm);
        }
        // Templates name the logic's components, which are known once it runs.
        if (Launch.Hooks.OnUpdate is null || !renderer.HasDrawn || renderer.UploadAhead())
            return;
        templates ??= new(assets.Manifest.Assets.Keys.Where(path => path.EndsWith(".prefab")));
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < ShareOfFrame && templates.TryDequeue(out var path);)
            assets.Load<Template>(path);
    }

    /// <summary>
    /// Also fills the static tables, which belong to no world. Generic code is compiled for each use, so it follows what the
    /// assembly's code calls, into the libraries, and compiles each call that is made for its own arguments.
    /// </summary>
    static void Compile(Assembly assembly)
    {
        var callers = new Queue<MethodBase>();
        foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                if (!method.ContainsGenericParameters && method.GetMethodBody() is not null)
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    callers.Enqueue(method);
                }
        }
        var compiled = new HashSet<MethodBase>();
        while (callers.TryDequeue(out var caller))
            foreach (var method in Callees(caller).Where(HasOwnCode))
                if (compiled.Add(method))
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. Arguments(method).Select(type => type.TypeHandle)]);
                    callers.Enqueue(method);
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
