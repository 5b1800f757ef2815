using System.Reflection;
using System.Xml.Linq;

namespace Vantor.Engine;

/// <summary>One element of a template, read once.</summary>
sealed class Blueprint : ITreeNode<Blueprint>
{
    const BindingFlags Settable = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    /// <summary>
    /// The file and line that the bake says the element was written in, if it does, followed by "key=file(line)" for an
    /// attribute whose value was written elsewhere.
    /// </summary>
    const string SourceKey = "source";

    readonly string name;
    readonly string? source;
    readonly bool isRect;
    readonly Type[] types;
    readonly Clip[] clips;
    readonly Blueprint[] children;
    readonly List<Action<Node>> settings = [];

    /// <summary>Settings that name another node, which may not stand yet.</summary>
    readonly List<Action<Node>> links = [];

    readonly TemplateNames names;

    /// <summary>In a check, the element that it was read from, and the references to follow once the whole template is read.</summary>
    readonly XElement? checkedElement;

    List<(string Key, string Path, Type Type)>? references;

    Blueprint? parent;

    public Blueprint(XElement element, bool isInRect, TemplateNames names)
    {
        this.names = names;
        checkedElement = names.IsCheck ? element : null;
        var tag = element.Name.LocalName;
        name = (string?)element.Attribute("name") ?? tag;
        source = (string?)element.Attribute(SourceKey);
        var typeNames = Values.Words((string?)element.Attribute("with") ?? "").Prepend(tag).Except(["Node", "Rect"]);
        types = [.. typeNames.Select(each => names.ComponentType(each)
            ?? throw Error(element, $"there is no component '{each}'", each == tag ? null : "with"))];
        isRect = isInRect || tag == "Rect" || types.Any(typeof(IWidget).IsAssignableFrom);

        List<(string Key, string Clip)> clipsNamed = [];
        // A stretch is worked out from the pivot, and a size or position given beside it is the last word.
        foreach (var attribute in element.Attributes().OrderBy(each => each.Name.LocalName switch { "pivot" => 0, "stretch" => 1, _ => 2 }))
            Reading(element, attribute, () => Read(attribute.Name.LocalName, attribute.Value, clipsNamed));
        if (types.Contains(typeof(Image)) && element.Attribute("size") is null && element.Attribute("stretch") is null)
            settings.Add(node => node.Get<Image>()!.SetNativeSize());

        var read = new List<Clip>();
        foreach (var clip in element.Elements("Clip"))
            Reading(element, $"clip {clip.Attribute("name")}", () => read.Add(Clip.Parse(clip, names)), at: clip);
        clips = [.. read];
        if (clips.Length > 0 && !types.Any(typeof(Animator).IsAssignableFrom))
            throw Error(element, "it has clips but no animator");
        if (names.IsCheck)
            CheckClipNames(element, clipsNamed);
        children = [.. element.Elements().Where(child => child.Name != "Clip").Select(child => new Blueprint(child, isRect, names))];
        foreach (var child in children)
            child.parent = this;
    }

    public Node Build(Node? parent, List<(Blueprint, Node)> made)
    {
        var node = isRect ? new UiRect(name, parent) : new Node(name, parent);
        foreach (var type in types)
            node.Attach((Component)Activator.CreateInstance(type)!);
        node.Get<Animator>()?.OwnClips = clips;
        foreach (var setting in settings)
            setting(node);
        made.Add((this, node));
        foreach (var child in children)
            child.Build(node, made);
        return node;
    }

    public void Link(Node node)
    {
        foreach (var link in links)
            link(node);
    }

    /// <summary>
    /// Follows the paths of the whole template as <see cref="Link"/> and the animators would, as far as they stay inside it: its
    /// references, and the tracks of its own clips.
    /// </summary>
    public void CheckLinks()
    {
        var element = checkedElement!;
        foreach (var (key, path, type) in references ?? [])
            if (!MayReach(path, type))
                throw Error(element, $"{key}=\"{path}\": There is no {type.Name} there", key);
        foreach (var (clip, clipElement) in clips.Zip(element.Elements("Clip")))
            foreach (var (track, at) in clip.Tracks.Zip(clipElement.Elements()).Where(each => !MayReach(each.First.Path)))
                throw Error(element, $"clip {clip.Name}: path=\"{track.Path}\": There is no node there", "path", at);
        foreach (var child in children)
            child.CheckLinks();
    }

    /// <summary>Reads a shared clip as the game does, and checks that the clip that it names next is shared too.</summary>
    public static void CheckSharedClip(XElement element, TemplateNames names)
    {
        Clip? clip = null;
        Reading(element, $"clip {element.Attribute("name")}", () => clip = Clip.Parse(element, names));
        if (clip!.Next is { } next && !names.IsSharedClip(next))
            throw Error(element, $"next=\"{next}\": There is no such shared clip", "next");
    }

    /// <param name="key">The attribute at fault, if it is one.</param>
    /// <param name="at">The element at fault, when it is not the node: a clip of the node's.</param>
    static InvalidDataException Error(
        XElement element, string problem, string? key = null, XElement? at = null, bool isKeyUnknown = false)
    {
        var path = element.AncestorsAndSelf().Reverse().Select(each => (string?)each.Attribute("name") ?? each.Name.LocalName);
        return new TemplateFault(at ?? element, key, problem, isKeyUnknown)
            .Told($"{SourceOf(element, key)}Template {string.Join('/', path)}: {problem}.");
    }

    static string SourceOf(XElement element, string? key = null) => Place((string?)element.Attribute(SourceKey), key);

    /// <returns>Where the attribute, or else the element, was written, followed by ": "; nothing when that is not known.</returns>
    static string Place(string? source, string? key)
    {
        if (source is null)
            return "";
        var places = source.Split(' ');
        var own = places.Skip(1).FirstOrDefault(place => place.StartsWith($"{key}=", StringComparison.Ordinal));
        return $"{(own is null ? places[0] : own[(key!.Length + 1)..])}: ";
    }

    static void Reading(XElement element, XAttribute attribute, Action read) =>
        Reading(element, attribute.ToString(), read, attribute.Name.LocalName);

    static void Reading(XElement element, string what, Action read, string? key = null, XElement? at = null)
    {
        try
        {
            read();
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidCastException or OverflowException
            or InvalidDataException)
        {
            throw Error(element, $"{what}: {error.Message.TrimEnd('.')}", key, at, error is UnknownKeyException);
        }
    }

    /// <param name="clipsNamed">Given the names of clips that the node's components are to play.</param>
    void Read(string key, string text, List<(string Key, string Clip)> clipsNamed)
    {
        switch (key)
        {
            case "name" or "with" or SourceKey: break;
            case "active": Set<Node, bool>(text, (node, active) => node.StartActive(active)); break;
            case "layer": Set<Node, string>(text, (node, layer) => node.Layer = Stage.Scene.Layer(layer)); break;
            case "tag": Set<Node, string>(text, (node, tag) => node.Tag = tag); break;
            case "scale": Set<Node, Vector2>(text, (node, scale) => node.LocalScale = scale); break;
            case "rotation": Set<Node, float>(text, (node, rotation) => node.LocalRotation = rotation); break;
            case "pos" when isRect: Set<UiRect, Vector2>(text, (rect, position) => rect.AnchoredPosition = position); break;
            case "pos": Set<Node, Vector3>(text, (node, position) => node.LocalPosition = position); break;
            case "size" when isRect: Set<UiRect, Vector2>(text, (rect, size) => rect.ExtraSize = size); break;
            case "pivot" when isRect: Set<UiRect, Vector2>(text, (rect, pivot) => rect.Pivot = pivot); break;
            case "stretch" when isRect: Set<UiRect, Margins>(text, (rect, margins) => rect.Stretch(margins)); break;
            case "anchor" when isRect: ReadAnchor(Values.Numbers(text)); break;
            default: ReadMember(key, text, clipsNamed); break;
        }
    }

    void Set<TNode, TValue>(string text, Action<TNode, TValue> set) where TNode : Node
    {
        var value = Values.Read<TValue>(text, names.Sprite);
        settings.Add(node => set((TNode)node, value));
    }

    void ReadAnchor(float[] numbers)
    {
        if (numbers.Length is not (2 or 4))
            throw new FormatException("Expected two or four numbers.");
        var (min, max) = (new Vector2(numbers[0], numbers[1]), new Vector2(numbers[^2], numbers[^1]));
        settings.Add(node => (((UiRect)node).AnchorMin, ((UiRect)node).AnchorMax) = (min, max));
    }

    void ReadMember(string key, string text, List<(string Key, string Clip)> clipsNamed)
    {
        var (owner, member) = key.Split('.') is [var first, var second] ? (first, second) : (null, key);
        for (var i = 0; i < types.Length; i++)
        {
            if (owner is not null && names.ComponentType(owner) != types[i] || Member(types[i], member) is not var (type, set, info))
                continue;
            var index = i;
            if (typeof(Node).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type))
            {
                links.Add(node => set(node.Components[index], Follow(node, text, type, key, Place(source, key))));
                if (names.IsCheck)
                    (references ??= []).Add((key, text, type));
            }
            else if (Values.Read(text, type, names.Sprite) is var value)
                settings.Add(node => set(node.Components[index], value));
            if (info.IsDefined(typeof(ClipNameAttribute)))
                clipsNamed.Add((key, text));
            return;
        }
        throw new UnknownKeyException();
    }

    /// <summary>A clip is looked for among the node's own clips, and then among the shared ones.</summary>
    void CheckClipNames(XElement element, List<(string Key, string Clip)> named)
    {
        bool IsKnown(string clip) => Array.Exists(clips, own => own.Name == clip) || names.IsSharedClip(clip);

        if (named.Find(each => !IsKnown(each.Clip)) is (var key, { } missing))
            throw Error(element, $"{key}=\"{missing}\": There is no such clip", key);
        foreach (var (clip, at) in clips.Zip(element.Elements("Clip")))
            if (clip.Next is { } next && !IsKnown(next))
                throw Error(element, $"clip {clip.Name}: next=\"{next}\": There is no such clip", "next", at);
    }

    internal static (Type Type, Action<object, object?> Set, MemberInfo Info)? Member(Type component, string name)
    {
        // A class cannot have a member of its own name.
        if (component == typeof(Text) && name == "text")
            name = nameof(Text.Value);
        return component.GetProperty(name, Settable) is { SetMethod.IsPublic: true } property
            ? (property.PropertyType, property.SetValue, property)
            : component.GetField(name, Settable) is { } field ? (field.FieldType, field.SetValue, field)
            : null;
    }

    static object Follow(Node from, string path, Type type, string key, string source)
    {
        var node = from.Find(path);
        var problem = $"there is no {type.Name} at '{path}'";
        return (type.IsInstanceOfType(node) ? (object?)node : node?.Components.FirstOrDefault(type.IsInstanceOfType))
            ?? throw new TemplateFault(Element: null, key, problem, IsKeyUnknown: false).Told($"{source}{from.Path}: {problem}.");
    }

    /// <returns>False when the path leads to no node, or to one without a <paramref name="type"/>, inside the template.</returns>
    bool MayReach(string path, Type? type = null)
    {
        // The nodes above the template are not known, so a path that goes there may reach what it names.
        var leaves = false;
        var found = TreePath.Follow(this, path, ref leaves);
        return leaves || found is not null && (type is null || found.Holds(type));
    }

    string ITreeNode<Blueprint>.Name => name;

    Blueprint? ITreeNode<Blueprint>.Parent => parent;

    IReadOnlyList<Blueprint> ITreeNode<Blueprint>.Children => children;

    bool Holds(Type type) => type.IsAssignableFrom(isRect ? typeof(UiRect) : typeof(Node)) || types.Any(type.IsAssignableFrom);

    sealed class UnknownKeyException() : FormatException("No component of the node has it.");
}
