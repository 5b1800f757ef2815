using System.Reflection;
using System.Runtime.Loader;
using Vantor.Kresta.Bench;

/// <summary>
/// Puts a <see cref="Probe"/> into the real executable, which has no switch for it. The runtime looks this class up by its name.
/// </summary>
static class StartupHook
{
    public static void Initialize() => AppDomain.CurrentDomain.AssemblyLoad += (_, loaded) =>
    {
        // The logic module is loaded on the game's thread, inside a frame.
        if (loaded.LoadedAssembly.GetName().Name == "Vantor.Kresta")
        {
            var copy = new BesideModule(loaded.LoadedAssembly).LoadFromAssemblyPath(typeof(StartupHook).Assembly.Location);
            var probe = (Script)Activator.CreateInstance(copy.GetType(Environment.GetEnvironmentVariable(Probe.Variable)!)!)!;
            new Node(nameof(Probe)) { IsPersistent = true }.Add(probe);
        }
    };

    /// <summary>Binds the probe to the module that runs, and not to the built-in copy of the game.</summary>
    sealed class BesideModule(Assembly module) : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) => name.Name == module.GetName().Name ? module : null;
    }
}
