using System.Reflection;
using Vantor.Engine;

namespace Bake.Templates;

static class TemplateBaker
{
    /// <summary>The game, which is loaded as the tool runs; it brings the components of what it is built on.</summary>
    const string Game = "Vantor.Kresta";

    /// <returns>Every sprite that the templates and clips name, with the element that each name was written in.</returns>
    public static List<(string Name, XElement At)> Bake(string folder, DataFolder data, Faults faults)
    {
        var bundlesFile = Path.Combine(folder, "bundles.json");
        var bundles = File.Exists(bundlesFile) ? JsonSource.Load<Dictionary<string, string>>(bundlesFile) : [];
        var files = faults.Map(Folder.Files(folder, "*.xml"), XmlSource.Load);

        var clips = Index("clip", In("clips").Elements(), NameAttribute);
        data.AddAsset("Assets", "Clips.clips", new XElement("Clips", clips.Values.Select(WithoutComments)));
        var components = GameComponents();
        foreach (var clip in clips.Values)
            faults.Guard(() => ThrowIf(Template.CheckSharedClip(clip, components, clips.ContainsKey)));

        var styles = Index("style", In("styles").Elements(), NameAttribute);
        var templates = Index("template", files.Except(In("clips")).Except(In("styles")), TemplateExpander.NameOf);
        var expander = new TemplateExpander(templates, styles, Path.GetFullPath(Path.Combine(folder, "..", "..")));
        var named = clips.Values.SelectMany(clip => SpritesNamed(clip, components)).ToList();
        foreach (var root in templates.Values.Except(In("parts")))
        {
            faults.Guard(() =>
            {
                var bundle = bundles.GetValueOrDefault(FolderOf(root))
                    ?? throw new ContentException(root, $"the folder '{FolderOf(root)}' is not in bundles.json");
                var baked = expander.Expand(root);
                ThrowIf(Template.Check(baked, components, clips.ContainsKey));
                data.AddAsset(bundle, TemplateExpander.NameOf(root) + ".prefab", baked);
                named.AddRange(SpritesNamed(baked, components));
            });
        }
        return named;

        string FolderOf(XElement root) => Path.GetRelativePath(folder, XmlSource.PathOf(root)).Split(Path.DirectorySeparatorChar)[0];

        IEnumerable<XElement> In(string name) => files.Where(root => FolderOf(root) == name);

        OrderedDictionary<string, XElement> Index(string kind, IEnumerable<XElement> elements, Func<XElement, string> nameOf)
        {
            OrderedDictionary<string, XElement> index = [];
            foreach (var element in elements)
            {
                faults.Guard(() =>
                {
                    var name = nameOf(element);
                    if (!index.TryAdd(name, element))
                        throw new ContentException(element, $"the {kind} '{name}' is already in {XmlSource.PathOf(index[name])}");
                });
            }

            return index;
        }
    }

    /// <summary>The components that templates can name: the engine's, the start's and the game's, as the game has them.</summary>
    static Scene GameComponents()
    {
        var scene = new Scene();
        scene.AddComponentTypes(Assembly.Load(Game));
        return scene;
    }

    /// <summary>
    /// Tells a fault that the game's reader finds where it was written: a name that nothing reads where the name is, a value that
    /// cannot be read or leads nowhere where the value is, and anything else at the node or clip.
    /// </summary>
    static void ThrowIf(TemplateFault? fault)
    {
        if (fault is null)
            return;
        var element = fault.Element!;
        var at = fault.Key is { } key && element.Attribute(key) is { } attribute
            ? fault.IsKeyUnknown ? TemplateExpander.NamedIn(attribute) : TemplateExpander.WrittenIn(attribute)
            : TemplateExpander.WrittenIn(element);
        throw new ContentException(at, fault.Problem);
    }

    /// <summary>
    /// What the game reads as sprite names: a key of a component that it reads as a sprite, as the game does, and the keys of a
    /// clip's sprite track.
    /// </summary>
    static IEnumerable<(string Name, XElement At)> SpritesNamed(XElement baked, Scene components) =>
        from attribute in baked.DescendantsAndSelf().Attributes()
        from name in SpritesIn(attribute, components)
        select (name, TemplateExpander.WrittenIn(attribute));

    static IEnumerable<string> SpritesIn(XAttribute attribute, Scene scene)
    {
        var node = attribute.Parent!;
        if (node.Name == "Track")
        {
            return attribute.Name == "keys" && IsSprite((string?)node.Attribute("property"))
                ? TemplateExpander.Words(attribute.Value).Select(key => key.Split(':')).Where(key => key.Length == 2).Select(key => key[1])
                : [];
        }

        var key = attribute.Name.LocalName;
        var (owner, member) = key.Split('.') is [var first, var second] ? (first, second) : (null, key);
        string[] components = owner is null ? TemplateExpander.Words($"{node.Name.LocalName} {(string?)node.Attribute("with")}") : [owner];
        return attribute.Value != ""
            && components.Select(scene.ComponentType).Any(type => type is not null && Template.NamesSprite(type, member))
                ? [attribute.Value]
                : [];

        static bool IsSprite(string? name) => string.Equals(name, "sprite", StringComparison.OrdinalIgnoreCase);
    }

    static string NameAttribute(XElement element) =>
        (string?)element.Attribute("name") ?? throw new ContentException(element, $"this {element.Name} needs a name");

    static XElement WithoutComments(XElement element) =>
        new(element.Name, element.Attributes(), element.Elements().Select(WithoutComments));
}
