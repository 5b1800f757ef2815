/*
 * Reads the logic module and its symbols from the data folder, one after the other, and loads them
 * into a fresh ModuleDomain. LoadModule is a coroutine that Launch runs; it invokes the completion
 * only after both reads and the load have succeeded, and the completion then finds the assembly in
 * Module. A failed read or a rejected image goes to StartFailure.Report and ends the coroutine
 * there.
 */
using System.Collections;
using System.Reflection;

namespace Vantor.Kresta;

/// <summary>Loads the game's logic from the data folder, where it can be replaced without the host.</summary>
public static class HotUpdateLoader
{
    public const string ModuleFile = "hotfix_dll/HotFix_Project.dll";
    public const string SymbolFile = "hotfix_dll/HotFix_Project.pdb";

    public static Assembly? Module => Current.Module;

    static Loaded Current => Stage.Shared<Loaded>();

    public static IEnumerator LoadModule(Action? completion)
    {
        var module = FileRead.FromData(ModuleFile);
        yield return module;
        if (Failed(module, ModuleFile))
            yield break;
        var symbols = FileRead.FromData(SymbolFile);
        yield return symbols;
        if (Failed(symbols, SymbolFile))
            yield break;

        var domain = new ModuleDomain();
        try
        {
            // Bytes is set before the load is tried, so Dispose reaches the stream even if the
            // load throws.
            Current.Module = domain.LoadFromStream(Current.Bytes = new(module.Bytes), new MemoryStream(symbols.Bytes));
        }
        catch (Exception error) when (error is BadImageFormatException or FileLoadException)
        {
            StartFailure.Report(ModuleFile, error.Message);
            yield break;
        }
        // Shared before the completion runs the module's code, whose references ModuleDomain looks
        // up in its list.
        HotUpdateDelegateRegistry.RegisterDelegate(domain);
        HotUpdateAdapterRegistry.RegisterCrossBindingAdaptor(domain);
        completion?.Invoke();
    }

    public static void Dispose() => Current.Bytes?.Dispose();

    static bool Failed(FileRead read, string file)
    {
        if (read.Error is null)
            return false;
        Log.Info($"---------------Download Error:{read.Error}");
        StartFailure.Report(file, read.Error);
        return true;
    }

    sealed class Loaded
    {
        public Assembly? Module { get; set; }
        public MemoryStream? Bytes { get; set; }
    }
}
