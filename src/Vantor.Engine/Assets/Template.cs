using System.Xml.Linq;

namespace Vantor.Engine;

/// <summary>A tree of nodes that can be made again and again. docs/content.md has the format.</summary>
public sealed class Template
{
    readonly Blueprint root;

    Template(Blueprint root) => this.root = root;

    /// <summary>The file of the data folder that it was read from, for the faults that it meets when it is made.</summary>
    internal string? File { get; init; }

    /// <exception cref="InvalidDataException">It cannot be read. The exception tells of a <see cref="TemplateFault"/>.</exception>
    public static Template Parse(string xml) => Parse(xml, file: null);

    /// <summary>Whether a template's key of this component names a sprite: a component draws one through a member of that type.</summary>
    public static bool NamesSprite(Type component, string key) => Blueprint.Member(component, key)?.Type == typeof(Sprite);

    /// <summary>
    /// Reads a template as <see cref="Parse"/> does, but with the components that a scene knows and no world, and also follows
    /// what it names that is looked up only when it is made or played: the nodes that its references lead to, and its clips.
    /// Its sprites are not looked up.
    /// </summary>
    /// <param name="isSharedClip">Whether the shared clips hold one of this name.</param>
    /// <returns>The first thing that would fail in play, if there is one.</returns>
    public static TemplateFault? Check(XElement root, Scene scene, Func<string, bool> isSharedClip) =>
        Checking(() => new Blueprint(root, isInRect: false, new(scene, isSharedClip)).CheckLinks());

    /// <summary>Reads a shared clip as the game does, without a world, and checks that the clip that it names next is shared.</summary>
    /// <returns>What would fail in play, if anything.</returns>
    public static TemplateFault? CheckSharedClip(XElement clip, Scene scene, Func<string, bool> isSharedClip) =>
        Checking(() => Blueprint.CheckSharedClip(clip, new(scene, isSharedClip)));

    /// <param name="file">The file of the data folder that it comes from, which its faults name.</param>
    internal static Template Parse(string xml, string? file)
    {
        try
        {
            return new(new(XElement.Parse(xml), isInRect: false, TemplateNames.World)) { File = file };
        }
        catch (InvalidDataException error)
        {
            TemplateFault.NameFile(error, file);
            throw;
        }
    }

    /// <summary>Makes the tree with its own local placement. Its components wake once all of it stands.</summary>
    /// <exception cref="InvalidDataException">A reference leads to no node of its kind.</exception>
    public Node Instantiate(Node? parent = null)
    {
        var made = new List<(Blueprint Blueprint, Node Node)>();
        var node = root.Build(parent, made);
        try
        {
            foreach (var each in made)
                each.Blueprint.Link(each.Node);
        }
        catch (InvalidDataException error)
        {
            TemplateFault.NameFile(error, File);
            throw;
        }
        foreach (var each in made)
            for (var i = 0; i < each.Node.Components.Count; i++)
                each.Node.Components[i].Refresh();
        return node;
    }

    static TemplateFault? Checking(Action check)
    {
        try
        {
            check();
            return null;
        }
        catch (InvalidDataException error) when (TemplateFault.Of(error) is { } fault)
        {
            return fault;
        }
    }
}

/// <summary>What is wrong with a template, and where. The exception that a template's reader throws tells of it.</summary>
/// <param name="Element">The element at fault, as the reader was given it; not known once the template has been read.</param>
/// <param name="Key">The attribute at fault, if it is one.</param>
/// <param name="Problem">What is wrong, without the place and the path.</param>
/// <param name="IsKeyUnknown">Whether it is the attribute's name that nothing reads, rather than its value that cannot be read.</param>
public sealed record TemplateFault(XElement? Element, string? Key, string Problem, bool IsKeyUnknown)
{
    /// <summary>The file of the data folder that the template was read from, when the loader read it.</summary>
    public string? File { get; init; }

    public static TemplateFault? Of(Exception error) => error.Data[typeof(TemplateFault)] as TemplateFault;

    internal InvalidDataException Told(string message)
    {
        var error = new InvalidDataException(message);
        error.Data[typeof(TemplateFault)] = this;
        return error;
    }

    internal static void NameFile(Exception error, string? file)
    {
        if (Of(error) is { File: null } fault)
            error.Data[typeof(TemplateFault)] = fault with { File = file };
    }
}

/// <summary>Where a template's names are looked up: in play in the running world, in a check in a scene and without art.</summary>
/// <param name="isSharedClip">Given in a check, which looks for each clip that a template names.</param>
sealed class TemplateNames(Scene scene, Func<string, bool>? isSharedClip = null)
{
    public static TemplateNames World => new(Stage.Scene);

    public bool IsCheck => isSharedClip is not null;

    public Type? ComponentType(string name) => scene.ComponentType(name);

    /// <summary>In a check there are no atlases yet, and nothing is drawn: the bake knows the sprites' names itself.</summary>
    public Sprite? Sprite(string name) => IsCheck ? null : Stage.Assets.Sprite(name);

    public bool IsSharedClip(string name) => isSharedClip!(name);
}
