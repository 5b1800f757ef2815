/*
 * Finds a recipe's result by hash, in memory, then on disk, and calls make only when neither has
 * it. DropUnused must follow the last Get, since it deletes the files that this run did not ask
 * for.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Bake;

/// <summary>Keeps costly results on disk under a hash of all that they were made from, this tool included.</summary>
sealed class Cache(string folder)
{
    static readonly Guid ToolVersion = typeof(Cache).Module.ModuleVersionId;

    readonly ConcurrentDictionary<string, Lazy<byte[]>> entries = [];
    int misses;

    public int Misses => misses;

    public byte[] Get(string recipe, Func<byte[]> make)
    {
        var name = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(ToolVersion + recipe)));
        // Threads that race on one path may each create a Lazy, but only the stored one runs Load.
        return entries.GetOrAdd(Path.GetFullPath(Path.Combine(folder, name)), path => new(() => Load(path, make))).Value;
    }

    public void DropUnused()
    {
        foreach (var path in Folder.Files(folder, "*").Except(entries.Keys))
            File.Delete(path);
    }

    byte[] Load(string path, Func<byte[]> make)
    {
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        Interlocked.Increment(ref misses);
        var bytes = make();
        Directory.CreateDirectory(folder);
        // The final name appears only once the bytes are written, so a broken-off write is not
        // later read as a result.
        File.WriteAllBytes(path + ".part", bytes);
        File.Move(path + ".part", path, overwrite: true);
        return bytes;
    }
}
