using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Bake;

/// <summary>The baked files, gathered in memory so that a bake that fails leaves the last good folder as it was.</summary>
sealed class DataFolder
{
    public const string ManifestName = "manifest.json";

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, NewLine = "\n" };

    readonly ConcurrentDictionary<string, byte[]> files = [];
    readonly ConcurrentDictionary<string, string> bundleByAsset = [];
    readonly ConcurrentDictionary<string, string> atlasBySprite = [];

    public static byte[] Json(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Indented);

    public void AddFile(string path, byte[] bytes) => files[path] = bytes;

    public void AddAsset(string bundle, string name, XElement xml) => AddAsset(bundle, name, Encoding.UTF8.GetBytes(xml.ToString()));

    public void AddAsset(string bundle, string name, byte[] bytes)
    {
        AddFile($"{bundle}/{name}", bytes);
        bundleByAsset[$"{bundle}/{name}"] = bundle;
    }

    public void ListSprite(string name, string atlas) => atlasBySprite[name] = atlas;

    /// <summary>Makes the folder hold these files and the manifest, and nothing else. What is right already is not touched.</summary>
    /// <returns>How many files were written.</returns>
    public int Save(string folder)
    {
        AddFile(ManifestName, Json(new { Assets = Sorted(bundleByAsset), Sprites = Sorted(atlasBySprite) }));
        var wanted = files.ToDictionary(file => Path.GetFullPath(Path.Combine(folder, file.Key)), file => file.Value);
        foreach (var stale in Folder.Files(folder, "*").Except(wanted.Keys))
            File.Delete(stale);

        var changed = wanted.Where(file => !File.Exists(file.Key) || !File.ReadAllBytes(file.Key).SequenceEqual(file.Value)).ToList();
        foreach (var (path, bytes) in changed.OrderByDescending(file => Path.GetFileName(file.Key) == ManifestName))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        return changed.Count;
    }

    static SortedDictionary<string, string> Sorted(IDictionary<string, string> map) => new(map, StringComparer.Ordinal);
}
