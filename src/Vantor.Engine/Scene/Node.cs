namespace Vantor.Engine;

/// <summary>A named place in the scene. Nodes turn and scale in the x–y plane; z only adds up.</summary>
public class Node : ITreeNode<Node>
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isActive = true;

    public Node(string name, Node? parent = null)
    {
        Name = name;
        Parent = parent;
        Siblings.Add(this);
        IsLive = parent?.IsLive ?? true;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this root outlasts <see cref="Scene.Load"/>.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>The node's own switch.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            RefreshLive();
        }
    }

    /// <summary>Whether this node and all above it are active.</summary>
    public bool IsLive { get; private set; }

    public virtual Vector3 LocalPosition { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = LocalRotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(LocalRotation));
            var (scale, position) = (LocalScale, LocalPosition);
            return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Min(value, Siblings.Count), this);
        }
    }

    /// <summary>What the node shows; it has one picture at most.</summary>
    internal Visual? Visual { get; private set; }

    List<Node> Siblings => Parent?.children ?? Stage.Scene.RootList;
    float Depth => LocalPosition.Z + (Parent?.Depth ?? 0);

    public Vector3 ToWorld(Vector3 local) => new(Vector2.Transform(local.XY(), WorldMatrix), local.Z + Depth);

    public Vector3 ToLocal(Vector3 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? new(Vector2.Transform(world.XY(), inverse), world.Z - Depth) : default;

    /// <summary>Moves the node to the end of another's children, keeping its local placement.</summary>
    public void SetParent(Node? parent)
    {
        if (IsDestroyed)
            return;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        RefreshLive();
    }

    /// <summary>Follows a path of child names, in which ".." is the parent and "" the node itself.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var leaves = false;
        return TreePath.Follow(this, path, ref leaves);
    }

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Node> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    /// <summary>The component on this node or the nearest above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The components on this node and all below it, active or not, depth first.</summary>
    public IEnumerable<T> GetBelow<T>() where T : class => Subtree().SelectMany(node => node.components.OfType<T>());

    /// <summary>Takes the node and all below it out of the scene at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsActive = false;
        Siblings.Remove(this);
        MarkDestroyed();
    }

    public void DestroyAfterFrame() => Stage.Scene.Doomed.Add(this);

    public override string ToString() => Path;

    /// <summary>Adds a component without waking it, so that a template can finish the whole tree first.</summary>
    internal void Attach(Component component)
    {
        component.Node = this;
        components.Add(component);
        Visual ??= component as Visual;
    }

    /// <summary>Sets a new node's switch without waking its components, which do not have their values yet.</summary>
    internal void StartActive(bool active) => (isActive, IsLive) = (active, active && IsLive);

    void MarkDestroyed()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        VisitChildren(static child => child.MarkDestroyed());
        foreach (var component in components)
            World.Guard(component, static component => component.Release());
    }

    void RefreshLive()
    {
        var live = isActive && !IsDestroyed && (Parent?.IsLive ?? true);
        if (live == IsLive)
            return;
        IsLive = live;
        for (var i = 0; i < components.Count; i++)
            components[i].Refresh();
        VisitChildren(static child => child.RefreshLive());
    }

    /// <summary>Starts again when a visit has shifted the children, as a handler that destroys one does. A second visit is idle.</summary>
    void VisitChildren(Action<Node> visit)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            visit(child);
            if (i >= children.Count || children[i] != child)
                i = -1;
        }
    }
}
