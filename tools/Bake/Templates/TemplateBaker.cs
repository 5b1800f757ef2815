namespace Bake.Templates;

static class TemplateBaker
{
    public static void Bake(string folder, DataFolder data, Faults faults)
    {
        var bundlesFile = Path.Combine(folder, "bundles.json");
        var bundles = File.Exists(bundlesFile) ? JsonSource.Load<Dictionary<string, string>>(bundlesFile) : [];
        var files = faults.Map(Folder.Files(folder, "*.xml"), XmlSource.Load);

        var clips = Index("clip", In("clips").Elements(), NameAttribute);
        data.AddAsset("Assets", "Clips.clips", new XElement("Clips", clips.Values.Select(WithoutComments)));

        var styles = Index("style", In("styles").Elements(), NameAttribute);
        var templates = Index("template", files.Except(In("clips")).Except(In("styles")), TemplateExpander.NameOf);
        var expander = new TemplateExpander(templates, styles, Path.GetFullPath(Path.Combine(folder, "..", "..")));
        foreach (var root in templates.Values.Except(In("parts")))
        {
            faults.Guard(() => data.AddAsset(
                bundles.GetValueOrDefault(FolderOf(root))
                    ?? throw new ContentException(root, $"the folder '{FolderOf(root)}' is not in bundles.json"),
                TemplateExpander.NameOf(root) + ".prefab",
                expander.Expand(root)));
        }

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

    static string NameAttribute(XElement element) =>
        (string?)element.Attribute("name") ?? throw new ContentException(element, $"this {element.Name} needs a name");

    static XElement WithoutComments(XElement element) =>
        new(element.Name, element.Attributes(), element.Elements().Select(WithoutComments));
}
