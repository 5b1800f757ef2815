using System.Diagnostics;
using System.Reflection;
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

    bool hasLogic;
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
        // Templates name the logic's components, which are known once it runs.
        if (Launch.Hooks.OnUpdate is null || !renderer.HasDrawn || renderer.UploadAhead())
            return;
        templates ??= new(assets.Manifest.Assets.Keys.Where(path => path.EndsWith(".prefab")));
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < ShareOfFrame && templates.TryDequeue(out var path);)
            assets.Load<Template>(path);
    }

    /// <summary>Also fills the static tables, which belong to no world. Generic code is left out: it is compiled for each use.</summary>
    static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                if (!method.ContainsGenericParameters && method.GetMethodBody() is not null)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
