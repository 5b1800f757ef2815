using System.Reflection;
using System.Runtime.Loader;

namespace Vantor.Kresta;

/// <summary>Where the logic module lives. It binds to the host's own copy of whatever is shared with it.</summary>
public sealed class ModuleDomain() : AssemblyLoadContext("Logic module")
{
    readonly List<Assembly> shared = [];

    public void Share(Assembly assembly) => shared.Add(assembly);

    protected override Assembly? Load(AssemblyName name) => shared.Find(assembly => assembly.GetName().Name == name.Name);
}

public static class HotUpdateDelegateRegistry
{
    /// <summary>Shares the hooks through which the host calls the module.</summary>
    public static void RegisterDelegate(ModuleDomain domain) => domain.Share(typeof(LaunchHooks).Assembly);
}

public static class HotUpdateAdapterRegistry
{
    /// <summary>Shares the engine, from whose classes the module's derive.</summary>
    public static void RegisterCrossBindingAdaptor(ModuleDomain domain)
    {
        domain.Share(typeof(Script).Assembly);
        Log.Info("注册完毕");
    }
}
