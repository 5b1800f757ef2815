namespace Vantor.Engine;

/// <summary>A node of a tree that paths of child names lead through: of the scene, or of a template before it is made.</summary>
interface ITreeNode<T> where T : class, ITreeNode<T>
{
    string Name { get; }

    T? Parent { get; }

    IReadOnlyList<T> Children { get; }
}

static class TreePath
{
    /// <summary>
    /// Follows a path of child names, in which ".." is the parent and "" the node itself. Of children with one name, the first
    /// that the rest of the path leads through is taken.
    /// </summary>
    /// <param name="leaves">Set when the path goes above the root of the tree.</param>
    public static T? Follow<T>(T from, ReadOnlySpan<char> path, ref bool leaves) where T : class, ITreeNode<T>
    {
        if (path.IsEmpty)
            return from;
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        if (head is "..")
        {
            leaves |= from.Parent is null;
            return from.Parent is { } parent ? Follow(parent, rest, ref leaves) : null;
        }
        // By index, as an enumerator of the interface would be made anew for each step.
        var children = from.Children;
        for (var i = 0; i < children.Count; i++)
            if (head.SequenceEqual(children[i].Name) && Follow(children[i], rest, ref leaves) is { } found)
                return found;
        return null;
    }
}
