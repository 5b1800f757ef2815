using SkiaSharp;

namespace Vantor.Kresta.Desktop;

/// <summary>Decodes every atlas page in the background from the start, so that no screen waits for its pictures.</summary>
sealed class AtlasPages(string dataFolder) : IDisposable
{
    readonly Dictionary<string, Task<SKBitmap>> pending = Directory.EnumerateDirectories(dataFolder)
        .SelectMany(folder => Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories))
        .ToDictionary(Path.GetFullPath, file => Task.Run(() => Png.Decode(file)));

    /// <summary>A page that is decoded and has not been taken.</summary>
    public string? NextReady()
    {
        foreach (var (file, task) in pending)
            if (task.IsCompletedSuccessfully)
                return file;
        return null;
    }

    /// <summary>Hands the pixels over to the caller, waiting for them if need be.</summary>
    public SKBitmap Take(string file) => pending.Remove(file, out var task) ? task.GetAwaiter().GetResult() : Png.Decode(file);

    /// <summary>Waits for the decoders: a process that ends while they are in native code crashes.</summary>
    public void Dispose() => Task.WhenAll(pending.Values).ContinueWith(_ => pending.Clear()).Wait();
}
