/*
 * Creates, updates and takes back the town's walkers. InitData must run first: it builds the two
 * parent nodes, indexes the routes and starts the walkers whose Auto is 0 through CreateNPC.
 * Update then drives the listed walkers, and one that leaves at the end of its chain calls
 * Recovery, which queues the walker object for CreateNPC to use again.
 */
namespace Vantor.Kresta;

/// <summary>The town's walkers, from the home page's load to its unload.</summary>
public sealed class AIManager : SingletonX<AIManager>
{
    static readonly Vector3 Height = new(0, 2.5f, 0), Hide = new(5000, 5000, 0);

    readonly List<AIBehaviour> npcBehaviours = [];
    readonly Queue<AIBehaviour> notActiveNPCBehavious = [];
    readonly List<(string Path, Node Character)> spareObjs = [];
    readonly Dictionary<int, Vector2[]> dicRoute = [];
    Dictionary<int, CoordinateConfig> DicRouteID = [];
    Node? NPCArea, NPCPool;

    public IReadOnlyList<AIBehaviour> NPCBehavious => npcBehaviours;

    public static Vector2 GetVec2(float[] numbers) => numbers is [var x, var y] ? new(x, y) : default;

    /// <summary>Replaces any earlier walkers by those that walk by themselves.</summary>
    public void InitData()
    {
        Dispose();
        NPCArea = new("NPCArea") { LocalPosition = Height };
        NPCPool = new("NPCPool") { LocalPosition = Hide };
        DicRouteID = CoordinateConfigMgr.m_ins.List_Datas.ToDictionary(row => row.RouteID);
        CreateInitNPC();
    }

    public override void Dispose()
    {
        npcBehaviours.ForEach(walker => walker.Dispose());
        npcBehaviours.Clear();
        notActiveNPCBehavious.Clear();
        spareObjs.Clear();
        dicRoute.Clear();
        // Walkers that have left are no longer in npcBehaviours, but their characters still hang
        // under one of these two nodes.
        NPCArea?.Destroy();
        NPCPool?.Destroy();
    }

    public AIBehaviour CreateNPC(int npcID)
    {
        var row = NPCConfigMgr.m_ins.Dic_Datas[npcID];
        var walker = GetNPCBehaviou();
        // Path must be set before GetNPCObj looks for a character, and Recovery later files the
        // character under it.
        walker.Path = NPCConfig.Template(row.FitNPCType[Stage.Random.Range(0, row.FitNPCType.Length)]);
        walker.Init(row, GetNPCObj(walker.Path));
        npcBehaviours.Add(walker);
        walker.StartUp(NPCArea!);
        return walker;
    }

    public void Update()
    {
        // If the second of three walkers leaves, the third slides to index 1; i then stays at 1,
        // so the third still gets its turn in this pass.
        for (var i = 0; i < npcBehaviours.Count;)
        {
            var walker = npcBehaviours[i];
            walker.Update();
            // One that leaves takes itself off the list.
            if (npcBehaviours.Contains(walker))
                i++;
        }
    }

    public CoordinateConfig GetRouteConfig(int routeNumber) => DicRouteID[routeNumber];

    /// <summary>
    /// Converts a route once and keeps it under row.Id. Walkers on the same route share the array,
    /// so its points must not be changed.
    /// </summary>
    public Vector2[] GetRoutes(CoordinateConfig row) =>
        dicRoute.GetValueOrDefault(row.Id) ?? (dicRoute[row.Id] = Array.ConvertAll(row.Route, GetVec2));

    /// <summary>Takes back a walker that has left.</summary>
    public void Recovery(AIBehaviour walker)
    {
        // A WaitForReuse character stays where it stands, under NPCArea, until a new walker with
        // the same Path takes it over.
        if (walker.EndState == RouteEnd.WaitForReuse)
            spareObjs.Add((walker.Path, walker.NPCObj));
        else
            walker.NPCObj.SetParent(NPCPool);
        npcBehaviours.Remove(walker);
        notActiveNPCBehavious.Enqueue(walker);
    }

    void CreateInitNPC()
    {
        foreach (var row in NPCConfigMgr.m_ins.List_Datas.Where(row => row.Auto == 0))
            CreateNPC(row.Id);
    }

    AIBehaviour GetNPCBehaviou() => notActiveNPCBehavious.TryDequeue(out var spare) ? spare : new();

    Node GetNPCObj(string path)
    {
        var index = spareObjs.FindIndex(spare => spare.Path == path);
        if (index < 0)
            return Stage.Assets.Instantiate(path, NPCPool);
        var character = spareObjs[index].Character;
        spareObjs.RemoveAt(index);
        return character;
    }
}
