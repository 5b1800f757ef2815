namespace Bake.Art;

/// <summary>All the SVG files of a project: their sprites, and what an id means in each.</summary>
sealed class ArtLibrary
{
    readonly Dictionary<XDocument, ILookup<string, XElement>> idsByFile = [];
    readonly ILookup<string, XElement> parts;
    readonly Dictionary<string, Sprite> spritesByName = [];

    public ArtLibrary(string folder, Faults faults, IEnumerable<string>? extraFiles = null)
    {
        var paths = Folder.Files(folder, "*.svg").Union(extraFiles ?? []).ToList();
        var files = faults.Map(paths, XmlSource.Load);
        IsWhole = files.Count == paths.Count;
        var partsFolder = Path.GetFullPath(Path.Combine(folder, "parts")) + Path.DirectorySeparatorChar;
        parts = ById(files.Where(file => XmlSource.PathOf(file).StartsWith(partsFolder, StringComparison.Ordinal)));

        foreach (var file in files)
        {
            idsByFile[file.Document!] = ById([file]);
            foreach (var element in file.Descendants().Where(element => element.Attribute("data-box") is not null))
                faults.Guard(() => Add(Read(element)));
        }
    }

    public List<Sprite> Sprites { get; } = [];

    /// <summary>The names of the sprites whose own markup cannot be read. They are known, though they cannot be drawn.</summary>
    public List<string> Unreadable { get; } = [];

    /// <summary>Whether every file could be read, so that <see cref="Sprites"/> holds all the sprites that there are.</summary>
    public bool IsWhole { get; }

    /// <summary>Looks in the file of the element that asks, then in the shared parts, then among the sprites.</summary>
    public XElement Resolve(string id, XElement from)
    {
        var own = idsByFile[from.Document!];
        return (own.Contains(id) ? own : parts)[id].ToArray() switch
        {
            [var only] => only,
            [var first, var second, ..] => throw new ContentException(second, $"the id '{id}' is already in {XmlSource.PathOf(first)}"),
            [] => spritesByName.GetValueOrDefault(id)?.Element ?? throw new ContentException(from, $"nothing has the id '{id}'"),
        };
    }

    Sprite Read(XElement element)
    {
        try
        {
            return Sprite.Read(element);
        }
        catch (ContentException) when ((string?)element.Attribute("id") is { } name)
        {
            Unreadable.Add(name);
            throw;
        }
    }

    void Add(Sprite sprite)
    {
        Sprites.Add(sprite);
        if (spritesByName.TryAdd(sprite.Name, sprite))
            return;

        var other = XmlSource.PathOf(spritesByName[sprite.Name].Element);
        throw new ContentException(sprite.Element, $"the sprite '{sprite.Name}' is already in {other}");
    }

    static ILookup<string, XElement> ById(IEnumerable<XElement> files) =>
        files.Descendants().Attributes("id").ToLookup(id => id.Value, id => id.Parent!);
}
