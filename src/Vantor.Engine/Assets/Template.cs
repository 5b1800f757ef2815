using System.Xml.Linq;

namespace Vantor.Engine;

/// <summary>A tree of nodes that can be made again and again. docs/content.md has the format.</summary>
public sealed class Template
{
    readonly Blueprint root;

    Template(Blueprint root) => this.root = root;

    public static Template Parse(string xml) => new(new(XElement.Parse(xml), isInRect: false));

    /// <summary>Makes the tree with its own local placement. Its components wake once all of it stands.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var made = new List<(Blueprint Blueprint, Node Node)>();
        var node = root.Build(parent, made);
        foreach (var each in made)
            each.Blueprint.Link(each.Node);
        foreach (var each in made)
            for (var i = 0; i < each.Node.Components.Count; i++)
                each.Node.Components[i].Refresh();
        return node;
    }
}
