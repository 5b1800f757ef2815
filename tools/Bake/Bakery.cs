using System.Text.Json;
using Bake.Art;
using Bake.Audio;
using Bake.Templates;

namespace Bake;

/// <summary>Turns the content folder into the data folder.</summary>
static class Bakery
{
    /// <returns>Whether the content was sound. If not, the faults are in the log and the data folder is as it was.</returns>
    public static bool Run(string content, string output, string cacheFolder, TextWriter log)
    {
        using var turn = WaitForTurn(Path.TrimEndingDirectorySeparator(Path.GetFullPath(output)) + ".lock");
        if (Folder.Files(output, "*").Any() && !File.Exists(Path.Combine(output, DataFolder.ManifestName)))
        {
            log.WriteLine($"{output}: error BAKE: this is not a data folder, and baking would delete what it holds");
            return false;
        }

        var (data, cache, faults) = (new DataFolder(), new Cache(cacheFolder), new Faults());
        List<(string Name, XElement At)> named = [];
        IReadOnlySet<string>? sprites = null;
        Parallel.Invoke(
            () => CopyJson(Path.Combine(content, "tables"), "DataTable", data, faults),
            () => CopyJson(Path.Combine(content, "services"), "Services", data, faults),
            () => faults.Guard(() => named = TemplateBaker.Bake(Path.Combine(content, "templates"), data, faults)),
            () => AudioBaker.Bake(Path.Combine(content, "audio"), data, cache, faults),
            () => sprites = AtlasBaker.Bake(Path.Combine(content, "art"), data, cache, faults));

        // In the game, a name that leads nowhere leaves its template unmade. While some art cannot be read, none is called missing.
        foreach (var (name, at) in named.Where(sprite => sprites?.Contains(sprite.Name) == false))
            faults.Add(new ContentException(at, $"there is no sprite '{name}'"));

        foreach (var message in faults.Messages)
            log.WriteLine(message);
        if (faults.Any)
            return false;

        cache.DropUnused();
        log.WriteLine($"Content baked: {cache.Misses} rendered, {data.Save(output)} written");
        return true;
    }

    static void CopyJson(string folder, string target, DataFolder data, Faults faults)
    {
        foreach (var path in Folder.Files(folder, "*.json"))
        {
            faults.Guard(() => JsonSource.Load<JsonElement>(path));
            data.AddFile($"{target}/{Path.GetFileName(path)}", File.ReadAllBytes(path));
        }
    }

    /// <summary>Two builds of one checkout may run at once.</summary>
    static FileStream WaitForTurn(string lockFile)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(lockFile)!);
        var deadline = DateTime.UtcNow.AddMinutes(5);
        while (true)
        {
            try
            {
                return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
