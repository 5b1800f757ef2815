namespace Bake;

static class Folder
{
    /// <summary>The matching files at any depth, in an order that is the same on every platform. A missing folder is empty.</summary>
    public static IEnumerable<string> Files(string folder, string pattern) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(Path.GetFullPath(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : [];
}
