using System.Collections;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Vantor.Engine;

/// <param name="Assets">From the path of each asset to its bundle, which is the folder that it lies in.</param>
/// <param name="Sprites">From the name of each sprite to its atlas.</param>
public sealed record Manifest(Dictionary<string, string> Assets, Dictionary<string, string> Sprites);

/// <summary>A load that goes on beside the frames.</summary>
public sealed class AssetRequest : IWait
{
    public bool IsDone { get; internal set; }

    /// <summary>The file that was read last: the one at fault, when there is an error.</summary>
    public string File { get; internal set; } = "";

    public string? Error { get; internal set; }

    public object? Asset { get; internal set; }
}

/// <summary>Templates, atlases and sounds of the data folder, by their path or by a bare name under one of the search paths.</summary>
public sealed class AssetLoader(IFiles files)
{
    const string ManifestFile = "manifest.json";
    const string ClipsFile = "Assets/Clips.clips";
    const string AtlasExtension = ".spriteatlas";

    readonly List<string> searchPaths = [];
    readonly Dictionary<string, object> loaded = [];
    readonly Dictionary<string, SpriteAtlas?> atlases = [];
    readonly Dictionary<string, Clip> clips = [];
    readonly HashSet<string> loadedBundles = [];

    /// <summary>Files of loaded bundles that nothing has asked for yet.</summary>
    readonly Dictionary<string, byte[]> unopened = [];

    Manifest? manifest;

    /// <summary>Asks for the atlas of a sprite that a template names. Unanswered, the loader takes it from the manifest.</summary>
    public event Action<string, Action<SpriteAtlas?>>? AtlasRequested;

    public Manifest Manifest => manifest ??= ParseManifest(Read(ManifestFile));

    /// <summary>A block of plain white, for fills.</summary>
    internal Sprite White => field ??= Sprite("white");

    ILookup<string?, XElement> ClipSources =>
        field ??= XElement.Parse(Encoding.UTF8.GetString(Read(ClipsFile))).Elements().ToLookup(clip => (string?)clip.Attribute("name"));

    Node Owner => field ??= new(nameof(AssetLoader)) { IsPersistent = true };

    public void Initialize() => _ = Manifest;

    public AssetRequest InitializeAsync(Action<AssetRequest>? done = null) =>
        Fetch([ManifestFile], done, _ => manifest = ParseManifest(Read(ManifestFile)));

    public void AddSearchPath(string path)
    {
        if (!searchPaths.Contains(path))
            searchPaths.Add(path);
    }

    /// <summary>A <see cref="Template"/>, <see cref="SpriteAtlas"/> or <see cref="AudioClip"/>; null when there is no such asset.</summary>
    public T? Load<T>(string name) where T : class => Resolve(name) is { } path ? Open(path) as T : null;

    public AssetRequest LoadAsync<T>(string name, Action<AssetRequest>? done = null) where T : class =>
        Fetch([Resolve(name) ?? name], done, request => request.Asset = Load<T>(name));

    public AssetRequest LoadBundleAsync(string bundle, Action<AssetRequest>? done = null) =>
        Fetch([.. Manifest.Assets.Where(asset => asset.Value == bundle).Select(asset => asset.Key)], done, _ => loadedBundles.Add(bundle));

    /// <summary>Whether the manifest has such an asset, which is not read for this.</summary>
    public bool Exists(string name) => Resolve(name) is not null;

    /// <summary>The bundle that the asset of this path or name lies in; null when there is none.</summary>
    public string? BundleOf(string name) => Resolve(name) is { } path ? Manifest.Assets[path] : null;

    public bool IsLoaded(string name) => Resolve(name) is { } path && loaded.ContainsKey(path);

    public bool IsBundleLoaded(string bundle) => loadedBundles.Contains(bundle);

    public Node Instantiate(string template, Node? parent = null) =>
        (Load<Template>(template) ?? throw new InvalidDataException($"There is no template '{template}'.")).Instantiate(parent);

    /// <summary>The sprite of this name in whichever atlas holds it.</summary>
    public Sprite? FindSprite(string name) => Manifest.Sprites.TryGetValue(name, out var atlas) ? Atlas(atlas)?.Find(name) : null;

    internal Sprite Sprite(string name) => FindSprite(name) ?? throw new InvalidDataException($"There is no sprite '{name}'.");

    internal Clip? SharedClip(string name) => clips.GetValueOrDefault(name)
        ?? (ClipSources[name].FirstOrDefault() is { } source ? clips[name] = Clip.Parse(source, TemplateNames.World) : null);

    static Manifest ParseManifest(byte[] json) => JsonSerializer.Deserialize<Manifest>(json)!;

    string? Resolve(string name) =>
        Manifest.Assets.ContainsKey(name) ? name : searchPaths.Select(path => $"{path}/{name}").FirstOrDefault(Manifest.Assets.ContainsKey);

    string FileOf(string path) => Path.GetFullPath(Path.Combine(files.DataFolder, path));

    byte[] Read(string path) => unopened.Remove(path, out var bytes) ? bytes : files.Read(FileOf(path));

    object? Open(string path)
    {
        if (loaded.TryGetValue(path, out var known))
            return known;
        object? asset = Path.GetExtension(path) switch
        {
            ".prefab" => Template.Parse(Encoding.UTF8.GetString(Read(path)), path),
            AtlasExtension => new SpriteAtlas(Read(path), Path.GetDirectoryName(FileOf(path))!),
            ".wav" => new AudioClip(FileOf(path)),
            _ => null,
        };
        return asset is null ? null : loaded[path] = asset;
    }

    SpriteAtlas? Atlas(string name)
    {
        if (atlases.TryGetValue(name, out var atlas))
            return atlas;
        AtlasRequested?.Invoke(name, answer => atlas = answer);
        atlas ??= Load<SpriteAtlas>(Manifest.Assets.Keys.First(path => Path.GetFileName(path) == name + AtlasExtension));
        return atlases[name] = atlas;
    }

    AssetRequest Fetch(string[] paths, Action<AssetRequest>? done, Action<AssetRequest> finish)
    {
        var request = new AssetRequest();
        World.Current.Routines.Start(Owner, Steps());
        return request;

        IEnumerator Steps()
        {
            // All at once, or a bundle would take a frame for each of its files.
            var reads = Array.ConvertAll(paths, path => FileRead.FromData(path));
            yield return null;
            foreach (var (path, read) in paths.Zip(reads))
            {
                request.File = path;
                if (!read.IsDone)
                    yield return read;
                if (read.Error is not null)
                {
                    request.Error = read.Error;
                    break;
                }
                // The host reads sounds and pictures for itself.
                if (Path.GetExtension(path) is not (".wav" or ".png"))
                    unopened[path] = read.Bytes;
            }
            try
            {
                if (request.Error is null)
                    finish(request);
            }
            catch (Exception error) when (error is JsonException or InvalidDataException or System.Xml.XmlException)
            {
                request.Error = error.Message;
            }
            request.IsDone = true;
            done?.Invoke(request);
        }
    }
}
