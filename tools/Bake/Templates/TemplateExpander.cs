using System.Text.RegularExpressions;
using System.Xml;
using Scope = System.Collections.Generic.Dictionary<string, Bake.Templates.TemplateExpander.Parameter>;
using Settings = System.Collections.Generic.OrderedDictionary<string, string>;

namespace Bake.Templates;

/// <summary>Works the styles, parameters and <c>Use</c> elements out of a template, leaving plain nodes.</summary>
/// <param name="home">The folder that the nodes' sources are named from.</param>
sealed partial class TemplateExpander(
    IReadOnlyDictionary<string, XElement> templates, IReadOnlyDictionary<string, XElement> styles, string home)
{
    const string ParameterPrefix = "p.";

    /// <summary>
    /// The attribute that names the file and line that a node was written in, for the faults that the game finds, followed by
    /// "key=file(line)" for each attribute whose value a parameter brought from elsewhere.
    /// </summary>
    public const string Source = "source";

    readonly HashSet<XElement> open = [];

    public static string NameOf(XElement root) => Path.GetFileNameWithoutExtension(XmlSource.PathOf(root));

    public XElement Expand(XElement root) => ExpandNode(root, []);

    /// <summary>The element that a baked attribute's value was written in: its node, a style, or where a parameter was given.</summary>
    public static XElement WrittenIn(XAttribute attribute) => attribute.Annotation<XElement>() ?? attribute.Parent!;

    /// <summary>The element that a baked attribute's name was written in: its node, or a style.</summary>
    public static XElement NamedIn(XAttribute attribute) => attribute.Annotation<Naming>()?.At ?? WrittenIn(attribute);

    /// <summary>The element that a baked element stands for: the node, the <c>Use</c> or the clip that was written.</summary>
    public static XElement WrittenIn(XElement baked) => baked.Annotation<XElement>() ?? baked;

    /// <param name="scope">The parameters in force. For the root of a template, those that were given to it.</param>
    XElement ExpandNode(XElement source, Scope scope)
    {
        var (isRoot, isUse) = (source.Parent is null, source.Name == "Use");

        // The parameters on a root are its defaults; a root that is a Use also hands all of its parameters on.
        var arguments = isRoot ? scope : [];
        List<string> written = [];
        foreach (var attribute in source.Attributes().Where(attribute => IsParameter(attribute.Name.LocalName)))
            written.Add(Bind(attribute.Name.LocalName, attribute.Value));

        Dictionary<string, XElement> writtenIn = [];
        var settings = Styled(source, scope, writtenIn);
        var namedIn = new Dictionary<string, XElement>(writtenIn);
        foreach (var (key, value) in settings.Where(setting => IsParameter(setting.Key)).ToList())
        {
            Bind(key, value);
            settings.Remove(key);
        }

        List<string> origins = [Where(source)];
        foreach (var key in settings.Keys.ToList())
        {
            settings[key] = Substitute(settings[key], scope, source, out var origin);
            if (origin is not null)
            {
                origins.Add($"{key}={Where(origin)}");
                writtenIn[key] = origin;
            }
        }
        if (isRoot)
            settings.TryAdd("name", NameOf(source));

        var node = isUse ? Include(source, settings, arguments) : new XElement(source.Name);
        foreach (var (key, value) in settings)
        {
            node.SetAttributeValue(key, Merge(key, (string?)node.Attribute(key), value));
            var attribute = node.Attribute(key)!;
            attribute.RemoveAnnotations<XElement>();
            attribute.RemoveAnnotations<Naming>();
            attribute.AddAnnotation(writtenIn.GetValueOrDefault(key, source));
            attribute.AddAnnotation(new Naming(namedIn.GetValueOrDefault(key, source)));
        }
        node.RemoveAnnotations<XElement>();
        node.AddAnnotation(source);
        node.Add(source.Elements().Select(child => ExpandNode(child, scope)));

        if (written.Find(name => !arguments[name].IsKnown) is { } unknown)
            throw new ContentException(source, $"there is no parameter '{unknown}' to set");
        // A use stands where it is written, not where its template is.
        if (source.Name.LocalName is not ("Clip" or "Track"))
        {
            var inside = ((string?)node.Attribute(Source) ?? "").Split(' ').Skip(1)
                .Where(each => !settings.ContainsKey(each.Split('=')[0]));
            node.SetAttributeValue(Source, string.Join(' ', [origins[0], .. inside, .. origins.Skip(1)]));
        }
        return node;

        string Bind(string key, string value)
        {
            var name = key[ParameterPrefix.Length..];
            arguments.TryAdd(name, new Parameter(Substitute(value, scope, source, out var origin), origin ?? source));
            arguments[name].IsKnown |= isRoot && !isUse;
            return name;
        }
    }

    XElement Include(XElement use, Settings settings, Scope arguments)
    {
        if (!settings.Remove("template", out var name) || !templates.TryGetValue(name, out var root))
            throw new ContentException(use, $"there is no template '{name}'");
        return Inside(root, use, name, () => ExpandNode(root, new Scope(arguments)));
    }

    /// <summary>The attributes of a node or style, laid over those of its styles.</summary>
    /// <param name="writtenIn">Given the node or style that each value was written in.</param>
    Settings Styled(XElement source, Scope scope, Dictionary<string, XElement> writtenIn)
    {
        Settings settings = [];
        foreach (var name in Words(Substitute((string?)source.Attribute("style") ?? "", scope, source, out _)))
        {
            var style = styles.GetValueOrDefault(name) ?? throw new ContentException(source, $"there is no style '{name}'");
            Dictionary<string, XElement> inStyle = [];
            var styled = Inside(style, source, name, () => Styled(style, scope, inStyle));
            foreach (var (key, value) in styled.Where(setting => setting.Key != "name"))
                Set(key, value, inStyle[key]);
        }

        foreach (var attribute in source.Attributes().Where(attribute => attribute.Name != "style"))
            Set(attribute.Name.LocalName, attribute.Value, source);
        return settings;

        void Set(string key, string value, XElement at)
        {
            settings[key] = Merge(key, settings.GetValueOrDefault(key), value);
            writtenIn[key] = at;
        }
    }

    T Inside<T>(XElement definition, XElement from, string name, Func<T> expand)
    {
        if (!open.Add(definition))
            throw new ContentException(from, $"'{name}' uses itself");
        try
        {
            return expand();
        }
        finally
        {
            open.Remove(definition);
        }
    }

    static bool IsParameter(string key) => key.StartsWith(ParameterPrefix, StringComparison.Ordinal);

    static string Merge(string key, string? under, string over) =>
        key == "with" ? string.Join(' ', Words($"{under} {over}").Distinct()) : over;

    /// <param name="origin">Where the value of the first parameter in the text was written, if there is one.</param>
    static string Substitute(string text, Scope scope, XElement at, out XElement? origin)
    {
        XElement? first = null;
        var result = Reference().Replace(text, reference =>
        {
            var name = reference.Groups[1].Value;
            var parameter = scope.GetValueOrDefault(name) ?? throw new ContentException(at, $"the parameter '{name}' has no value");
            parameter.IsKnown = true;
            first ??= parameter.Origin;
            return parameter.Value;
        });
        origin = first;
        return result;
    }

    string Where(XElement element) =>
        $"{Path.GetRelativePath(home, XmlSource.PathOf(element)).Replace('\\', '/')}({((IXmlLineInfo)element).LineNumber})";

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [GeneratedRegex(@"\$\(([^)]*)\)")]
    private static partial Regex Reference();

    sealed record Naming(XElement At);

    /// <param name="origin">The element that the value was written in.</param>
    internal sealed class Parameter(string value, XElement origin)
    {
        public string Value => value;

        public XElement Origin => origin;

        /// <summary>Whether some template declares or reads it. One that none does is a misspelling.</summary>
        public bool IsKnown { get; set; }
    }
}
