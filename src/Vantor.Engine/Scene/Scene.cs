using System.Reflection;
using System.Runtime.Loader;

namespace Vantor.Engine;

public sealed class Scene
{
    readonly List<Script> scripts = [];
    readonly List<string> layers = ["Default"];
    readonly Dictionary<string, Type> componentTypes = new() { ["Sprite"] = typeof(SpriteRenderer) };

    public Scene() => AddComponentTypes(typeof(Scene).Assembly);

    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>Among sprites of one order, those further along this axis are drawn first.</summary>
    public Vector3 SortAxis { get; set; } = Vector3.UnitZ;

    /// <summary>How many bones may move a vertex. Figures are rigid, one bone to a part, so any value draws them alike.</summary>
    public int BoneWeights { get; set; } = 1;

    internal List<Node> RootList { get; } = [];
    internal List<Node> Doomed { get; } = [];
    internal List<Camera> Cameras { get; } = [];

    /// <summary>The first live node at this path, which may start at any depth.</summary>
    public Node? Find(string path)
    {
        var steps = path.Split('/', 2);
        return All().Where(node => node.Name == steps[0])
            .Select(node => steps is [_, var rest] ? node.Find(rest) : node)
            .FirstOrDefault(node => node is { IsLive: true });
    }

    public IEnumerable<Node> All() => RootList.SelectMany(root => root.Subtree());

    /// <summary>Replaces all but the persistent roots by a template.</summary>
    public Node Load(string template)
    {
        foreach (var root in RootList.FindAll(root => !root.IsPersistent))
            root.Destroy();
        return Stage.Assets.Instantiate(template);
    }

    /// <summary>The number of a layer; a new name gets the next.</summary>
    public int Layer(string name)
    {
        if (!layers.Contains(name))
            layers.Add(name);
        return layers.IndexOf(name);
    }

    public int LayerMask(string name) => 1 << Layer(name);

    /// <summary>
    /// Lets templates name the components of an assembly and of each that it is built on, as the game is built on its start, so
    /// that whatever knows the game knows them all.
    /// </summary>
    public void AddComponentTypes(Assembly assembly)
    {
        var engine = typeof(Scene).Assembly.GetName().Name;
        var context = AssemblyLoadContext.GetLoadContext(assembly) ?? AssemblyLoadContext.Default;
        foreach (var reference in assembly.GetReferencedAssemblies().Where(reference => reference.Name != engine))
        {
            var below = context.LoadFromAssemblyName(reference);
            if (below.GetReferencedAssemblies().Any(each => each.Name == engine))
                AddComponentTypes(below);
        }
        foreach (var type in assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component))))
            componentTypes[type.Name] = type;
    }

    /// <summary>The component that templates name so; <c>Sprite</c> is short for <see cref="SpriteRenderer"/>.</summary>
    public Type? ComponentType(string name) => componentTypes.GetValueOrDefault(name);

    internal void Enlist(Script script)
    {
        script.IsListed = true;
        scripts.Add(script);
    }

    internal void Step(Action<Script> step)
    {
        // By index: a step may wake further scripts, which then take this step too.
        for (var i = 0; i < scripts.Count; i++)
        {
            var script = scripts[i];
            if (script is { IsLive: true, IsStarted: false })
            {
                script.IsStarted = true;
                World.Guard(script, static script => script.OnStart());
            }
            if (script.IsLive)
                World.Guard(script, step);
        }
    }

    internal void EndFrame()
    {
        for (var i = 0; i < Doomed.Count; i++)
            World.Guard(Doomed[i], static node => node.Destroy());
        Doomed.Clear();
        scripts.RemoveAll(static script => !(script.IsListed = script.IsLive));
    }
}
